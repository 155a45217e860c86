using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.UI.Drawing;
using BubbleGrove.Engine.UI.Events;
using BubbleGrove.Engine.UI.EventSystems;

namespace BubbleGrove.Engine.UI.Controls;

/// <summary>
/// An on/off switch: a click flips <see cref="isOn"/>, which shows <see cref="graphic"/> when on
/// and raises <see cref="onValueChanged"/> with the new state. In a <see cref="ToggleGroup"/> at
/// most one is on.
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn = true;
    private Graphic? _graphic;
    private ToggleGroup? _group;

    public UIEvent<bool> onValueChanged { get; private set; } = new();

    public bool isOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    /// <summary>The mark enabled while the toggle is on.</summary>
    public Graphic? graphic
    {
        get => _graphic;
        set
        {
            _graphic = value;
            ShowGraphic();
        }
    }

    public ToggleGroup? group
    {
        get => _group;
        set
        {
            if (_group == value)
            {
                return;
            }
            _group?.Unregister(this);
            _group = value;
            if (isActiveAndEnabled)
            {
                _group?.Register(this);
            }
        }
    }

    /// <summary>Sets the state without raising <see cref="onValueChanged"/> (restoring a stored choice).</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button == InputButton.Left && IsInteractable())
        {
            isOn = !isOn;
        }
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        _group?.Register(this);
        ShowGraphic();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        _group?.Unregister(this);
    }

    /// <summary>A copy gets listeners of its own, starting as the template's.</summary>
    protected internal override void OnCloned(Component source)
    {
        base.OnCloned(source);
        onValueChanged = new UIEvent<bool>(onValueChanged);
    }

    internal void Set(bool value, bool notify)
    {
        if (_isOn == value)
        {
            return;
        }
        var activeGroup = _group is { isActiveAndEnabled: true } && isActiveAndEnabled ? _group : null;
        if (!value && activeGroup is { allowSwitchOff: false } && !activeGroup.AnyOtherOn(this))
        {
            return;
        }
        _isOn = value;
        if (value)
        {
            activeGroup?.NotifyToggleOn(this, notify);
        }
        ShowGraphic();
        if (notify)
        {
            onValueChanged.Invoke(value);
        }
    }

    private void ShowGraphic()
    {
        if (_graphic.IsAlive())
        {
            _graphic!.enabled = _isOn;
        }
    }
}
