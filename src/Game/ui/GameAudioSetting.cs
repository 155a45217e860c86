using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.UI.Controls;
using BubbleGrove.Game.Audio;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.UI;

/// <summary>
/// The sound switch of a settings panel. Opening the panel shows the stored choice on its
/// switches; the scene binds the switches' changes to <see cref="SetAudioEnable"/>, which applies
/// and saves the choice at once.
/// </summary>
public sealed class GameAudioSetting : Component
{
    /// <summary>The stored choice as last read by a panel.</summary>
    public static bool AudioEnabling;

    static GameAudioSetting() => GameWideState.Register(static () => AudioEnabling = true);

    public Toggle? SoundToggle;
    public CustomToggle? CustomSoundToggle;

    protected override void OnEnable()
    {
        AudioEnabling = PlayerRecords.GetAudioEnable();
        if (SoundToggle is not null)
        {
            SoundToggle.isOn = AudioEnabling;
        }
        CustomSoundToggle?.SetToggle(AudioEnabling);
    }

    public void SetAudioEnable(bool enable)
    {
        AudioHelper.SetAudioEnable(enable);
        PlayerRecords.SetAudioEnable(enable);
        PlayerRecords.SaveFileRecords();
    }
}
