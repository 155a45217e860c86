/*
 * Supplies the toggle and the stored record that the inherited Start and per-frame Update work on.
 */
using BubbleGrove.Engine.UI.Controls;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Audio;

/// <summary>The start screen's sound switch, remembered as "StartMusic".</summary>
public sealed class StartVoiceController : MusicSwitch
{
    /// <summary>
    /// The inherited Start overwrites any earlier value with GetComponent's result.
    /// </summary>
    public Toggle? startVoiceToggle;

    protected override Toggle? SwitchToggle
    {
        get => startVoiceToggle;
        set => startVoiceToggle = value;
    }

    protected override string ReadRecord() => PlayerRecords.GetStartMusic();

    /// <summary>
    /// Update calls this every frame, even when the state is unchanged.
    /// </summary>
    protected override void WriteRecord(bool on) => PlayerRecords.SetStartMusic(on);
}
