using BubbleGrove.Engine.Objects;

namespace BubbleGrove.Game.UI;

/// <summary>A two-state switch that shows one of two groups and reports each change.</summary>
public sealed class CustomToggle : Component
{
    public bool toggleState;
    public GameObject? OnGroup;
    public GameObject? OffGroup;

    /// <summary>Raised with the new state after every <see cref="Toggle"/> and <see cref="SetToggle"/>.</summary>
    public event Action<bool>? toggleDelegate;

    public void Toggle() => SetToggle(!toggleState);

    public void SetToggle(bool enable)
    {
        toggleState = enable;
        OnGroup?.SetActive(enable);
        OffGroup?.SetActive(!enable);
        toggleDelegate?.Invoke(enable);
    }
}
