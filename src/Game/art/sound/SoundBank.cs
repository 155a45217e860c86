using BubbleGrove.Engine.Audio;
using BubbleGrove.Game.Art.Sound.Effects;
using BubbleGrove.Game.Art.Sound.Music;

namespace BubbleGrove.Game.Art.Sound;

/// <summary>
/// Every sound of the game, synthesised once and kept in the cache between runs, read on its first
/// play: mono, 44.1 kHz, free of clicks, each at a peak level that leaves room for what plays with
/// it. Clip names are those of the audio holder's fields.
/// </summary>
public sealed class SoundBank
{
    /// <summary>Semitones above the first pop for each step of a popping wave: up the major pentatonic, topping out an octave up.</summary>
    private static readonly int[] WaveSteps = [0, 2, 4, 7, 9, 12];

    private int _popTurn;

    public SoundBank()
    {
        MenuMusic = Clip("menuMusic", MenuTune.Render);
        GameMusic = Clip("gameMusic", MatchTune.Render);
        Button = Clip("sfxButton", InterfaceSounds.Button);
        Bomb = Clip("sfxBomb", BurstSounds.Bomb);
        Swap = Clip("sfxSwap", ShotSounds.Swap);
        Touched = Clip("sfxTouched", ShotSounds.Touched);
        Drop = Clip("sfxDrop", ShotSounds.Drop);
        ReadyGo = Clip("sfxReadyGo", RewardSounds.ReadyGo);
        Throw = Clip("sfxThrow", ShotSounds.Throw);
        Victory = Clip("sfxVictory", RewardSounds.Victory);
        Failed = Clip("sfxFailed", RewardSounds.Failed);
        Pops = Enumerable.Range(0, ShotSounds.PopVariantCount).Select(v => Clip($"sfxPop{v + 1}", () => ShotSounds.Pop(v))).ToArray();
        Star = Clip("sfxStar", RewardSounds.StarDing);
        SquirrelRescue = Clip("sfxSquirrel", RewardSounds.SquirrelRescue);
        Combo = Clip("sfxCombo", RewardSounds.Combo);
        Thunder = Clip("sfxThunder", BurstSounds.Thunder);
        Plasma = Clip("sfxPlasma", BurstSounds.Plasma);
        ClockTick = Clip("sfxClockTick", InterfaceSounds.ClockTick);
        ClockWarning = Clip("sfxClockWarning", InterfaceSounds.ClockWarning);
        All = [MenuMusic, GameMusic, Button, Bomb, Swap, Touched, Drop, ReadyGo, Throw, Victory, Failed, .. Pops, Star, SquirrelRescue, Combo, Thunder, Plasma, ClockTick, ClockWarning];
    }

    /// <summary>Calm loop for the home screen and the level map (about 27 s, seamless).</summary>
    public AudioClip MenuMusic { get; }

    /// <summary>Gentle match loop (about 20 s, seamless).</summary>
    public AudioClip GameMusic { get; }

    public AudioClip Button { get; }

    public AudioClip Bomb { get; }

    public AudioClip Swap { get; }

    /// <summary>A flying bubble lands on the board.</summary>
    public AudioClip Touched { get; }

    /// <summary>Loose bubbles fall away.</summary>
    public AudioClip Drop { get; }

    public AudioClip ReadyGo { get; }

    public AudioClip Throw { get; }

    public AudioClip Victory { get; }

    public AudioClip Failed { get; }

    /// <summary>Soft bubble pops, slightly different from one another; see <see cref="NextPop"/>.</summary>
    public IReadOnlyList<AudioClip> Pops { get; }

    /// <summary>A star lands in the win menu.</summary>
    public AudioClip Star { get; }

    public AudioClip SquirrelRescue { get; }

    public AudioClip Combo { get; }

    public AudioClip Thunder { get; }

    public AudioClip Plasma { get; }

    public AudioClip ClockTick { get; }

    /// <summary>The endless clock is about to run out.</summary>
    public AudioClip ClockWarning { get; }

    /// <summary>Every clip above, music first.</summary>
    public IReadOnlyList<AudioClip> All { get; }

    /// <summary>Playback pitch for the pop at <paramref name="waveStep"/> (0 = the first) of a popping wave, so a wave climbs a little tune.</summary>
    public static float PopPitch(int waveStep) => Synth.Ratio(WaveSteps[Math.Clamp(waveStep, 0, WaveSteps.Length - 1)]);

    /// <summary>
    /// The pop to play at <paramref name="waveStep"/> of a wave: the variants take turns, so neighbouring
    /// pops never sound identical. Play one per step: bubbles that break at the same moment share it,
    /// which keeps a big wave from piling up past full scale.
    /// </summary>
    public (AudioClip Clip, float Pitch) NextPop(int waveStep)
    {
        var clip = Pops[_popTurn];
        _popTurn = (_popTurn + 1) % Pops.Count;
        return (clip, PopPitch(waveStep));
    }

    private static AudioClip Clip(string name, Func<float[]> synthesise) => CachedSound.Clip(name, Synth.SampleRate, synthesise);
}
