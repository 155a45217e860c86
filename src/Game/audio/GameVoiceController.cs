/*
 * Supplies the inherited switch logic with this scene's toggle and with the game-music entry in
 * the player records, which it reads as a string and writes as a bool.
 */
using BubbleGrove.Engine.UI.Controls;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Audio;

/// <summary>The match scene's sound switch, remembered as "GameMusic".</summary>
public sealed class GameVoiceController : MusicSwitch
{
    public Toggle? gameVoiceToggle;

    protected override Toggle? SwitchToggle
    {
        get => gameVoiceToggle;
        set => gameVoiceToggle = value;
    }

    protected override string ReadRecord() => PlayerRecords.GetGameMusic();

    protected override void WriteRecord(bool on) => PlayerRecords.SetGameMusic(on);
}
