using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.UI.Controls;

namespace BubbleGrove.Game.UI;

/// <summary>
/// Keeps an options switch on the true state of what it controls, also when that changed elsewhere
/// (the frame-rate readout with F3): while the panel shows, the switch follows its reading.
/// </summary>
public sealed class LiveSwitch : Component
{
    public Toggle toggle = null!;

    /// <summary>The lit look that shows "on".</summary>
    public GameObject onLook = null!;

    public Func<bool> read = () => false;

    protected override void LateUpdate()
    {
        bool truth = read();
        if (toggle.isOn != truth)
        {
            toggle.SetIsOnWithoutNotify(truth);
        }
        onLook.SetActive(truth);
    }
}
