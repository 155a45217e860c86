using System.Numerics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.UI.Drawing;
using BubbleGrove.Engine.UI.Events;
using BubbleGrove.Engine.UI.EventSystems;

namespace BubbleGrove.Engine.UI.Controls;

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/> set along a horizontal
/// track: a press or a drag puts it under the pointer, and while the keys or the gamepad focus
/// it, left and right move it by <see cref="keyStep"/>. The fill image fills and the handle slides
/// to the value; <see cref="onValueChanged"/> reports each change.
/// </summary>
public sealed class Slider : Selectable, IPointerDownHandler, IDragHandler, IAdjustHandler
{
    private float _value;

    public float minValue { get; set; }

    public float maxValue { get; set; } = 1f;

    /// <summary>Values snap to whole numbers.</summary>
    public bool wholeNumbers { get; set; }

    /// <summary>How far one press of a sideways key moves the value.</summary>
    public float keyStep { get; set; } = 0.1f;

    /// <summary>A filled image whose fill amount shows the value.</summary>
    public Image? fillImage { get; set; }

    /// <summary>Placed at the value.</summary>
    public RectTransform? handleRect { get; set; }

    public UIEvent<float> onValueChanged { get; private set; } = new();

    public float value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>Where the value lies between the ends, 0..1.</summary>
    public float normalizedValue => maxValue > minValue ? (_value - minValue) / (maxValue - minValue) : 0f;

    /// <summary>Sets the value without raising <see cref="onValueChanged"/> (showing a stored choice).</summary>
    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    void IPointerDownHandler.OnPointerDown(PointerEventData eventData)
    {
        OnPointerDown(eventData);
        if (eventData.button == InputButton.Left)
        {
            FollowPointer(eventData.position);
        }
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (eventData.button == InputButton.Left)
        {
            FollowPointer(eventData.position);
        }
    }

    public void OnAdjust(int direction)
    {
        if (IsInteractable())
        {
            value = _value + Math.Sign(direction) * keyStep;
        }
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        ShowValue();
    }

    /// <summary>A copy gets listeners of its own, starting as the template's.</summary>
    protected internal override void OnCloned(Component source)
    {
        base.OnCloned(source);
        onValueChanged = new UIEvent<float>(onValueChanged);
    }

    private void FollowPointer(Vector2 screen)
    {
        if (!IsInteractable() || transform is not RectTransform rect || UIGeometry.ScreenBounds(rect) is not { width: > 0 } track)
        {
            return;
        }
        float along = Math.Clamp((screen.X - track.x) / track.width, 0f, 1f);
        value = minValue + along * (maxValue - minValue);
    }

    private void Set(float wanted, bool notify)
    {
        if (float.IsNaN(wanted))
        {
            return;
        }
        float next = Math.Clamp(wholeNumbers ? MathF.Round(wanted) : wanted, Math.Min(minValue, maxValue), Math.Max(minValue, maxValue));
        if (next == _value)
        {
            return;
        }
        _value = next;
        ShowValue();
        if (notify)
        {
            onValueChanged.Invoke(next);
        }
    }

    private void ShowValue()
    {
        float at = normalizedValue;
        if (fillImage.IsAlive())
        {
            fillImage!.fillAmount = at;
        }
        if (handleRect.IsAlive())
        {
            handleRect!.anchorMin = new Vector2(at, handleRect.anchorMin.Y);
            handleRect.anchorMax = new Vector2(at, handleRect.anchorMax.Y);
        }
    }
}
