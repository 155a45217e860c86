using BubbleGrove.Engine.Objects;
using BubbleGrove.Game.Art;
using BubbleGrove.Game.Art.Sound;
using BubbleGrove.Game.Audio;

namespace BubbleGrove.Game.Scenes;

/// <summary>The sound holder, made by the first match of a run from the synthesised sounds and kept from then on.</summary>
internal static class GameSceneSounds
{
    // One bank per run, whatever becomes of the holder: a clip read on its first play stays read.
    private static readonly Lazy<SoundBank> Bank = new(() => new SoundBank());

    public static void EnsureHolder()
    {
        if (BaseManager.GetInstance() is not null)
        {
            return;
        }
        var bank = Bank.Value;
        var holder = new GameObject("BaseManager").AddComponent<BaseManager>();
        holder.menuMusic = bank.MenuMusic;
        holder.gameMusic = bank.GameMusic;
        holder.fadeClip = MusicFadeClip.Create();
        holder.sfxButton = bank.Button;
        holder.sfxBomb = bank.Bomb;
        holder.sfxSwap = bank.Swap;
        holder.sfxTouched = bank.Touched;
        holder.sfxDrop = bank.Drop;
        holder.sfxReadyGo = bank.ReadyGo;
        holder.sfxThrow = bank.Throw;
        holder.sfxVictory = bank.Victory;
        holder.sfxFailed = bank.Failed;
    }
}
