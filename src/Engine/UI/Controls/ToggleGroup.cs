using BubbleGrove.Engine.Objects;

namespace BubbleGrove.Engine.UI.Controls;

/// <summary>Keeps at most one of its enabled toggles on; without <see cref="allowSwitchOff"/> exactly one.</summary>
public sealed class ToggleGroup : Component
{
    private List<Toggle> _toggles = new();

    /// <summary>Whether the toggle that is on may be switched off, leaving none on.</summary>
    public bool allowSwitchOff { get; set; }

    public bool AnyTogglesOn() => _toggles.Exists(t => t.isOn);

    public IEnumerable<Toggle> ActiveToggles() => _toggles.Where(t => t.isOn);

    internal bool AnyOtherOn(Toggle toggle) => _toggles.Exists(t => t != toggle && t.isOn);

    internal void Register(Toggle toggle)
    {
        if (_toggles.Contains(toggle))
        {
            return;
        }
        _toggles.Add(toggle);
        if (toggle.isOn && isActiveAndEnabled)
        {
            NotifyToggleOn(toggle, notify: true);
        }
    }

    internal void Unregister(Toggle toggle) => _toggles.Remove(toggle);

    /// <summary>Switches every other toggle off.</summary>
    internal void NotifyToggleOn(Toggle on, bool notify)
    {
        foreach (var t in _toggles.ToArray())
        {
            if (t != on)
            {
                t.Set(false, notify);
            }
        }
    }

    /// <summary>A group that may not be empty starts with its first toggle on if none is.</summary>
    protected internal override void Start()
    {
        if (!allowSwitchOff && !AnyTogglesOn() && _toggles.Count > 0)
        {
            _toggles[0].isOn = true;
        }
    }

    /// <summary>The copy's toggles register themselves as they are enabled.</summary>
    protected internal override void OnCloned(Component source) => _toggles = new List<Toggle>();
}
