using BubbleGrove.Engine.Audio;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.UI.Controls;

namespace BubbleGrove.Game.Audio;

/// <summary>
/// A sound switch that lives on a scene's toggle: it takes its state from a stored text when it
/// starts, and while it is active it sets the listener volume from the toggle and stores the state
/// every frame, so the last state shown is the one remembered.
/// </summary>
public abstract class MusicSwitch : Component
{
    private const string On = "True";
    private const string Off = "False";

    /// <summary>The toggle on the switch's own object.</summary>
    protected abstract Toggle? SwitchToggle { get; set; }

    /// <summary>The stored text: "True", "False", empty when never stored.</summary>
    protected abstract string ReadRecord();

    protected abstract void WriteRecord(bool on);

    protected override void Start()
    {
        SwitchToggle = GetComponent<Toggle>();
        ChangeIsOn();
    }

    /// <summary>"True" or no record turns the toggle on, "False" off; any other text leaves it as the scene set it.</summary>
    public void ChangeIsOn()
    {
        if (SwitchToggle is null)
        {
            return;
        }
        string stored = ReadRecord();
        if (stored is On or "")
        {
            SwitchToggle.isOn = true;
        }
        else if (stored == Off)
        {
            SwitchToggle.isOn = false;
        }
    }

    protected override void Update()
    {
        if (SwitchToggle is null)
        {
            return;
        }
        bool on = SwitchToggle.isOn;
        AudioListener.volume = on ? 1f : 0f;
        WriteRecord(on);
    }
}
