using BubbleGrove.Engine.Mathematics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Engine.UI.Drawing;
using BubbleGrove.Engine.UI.EventSystems;

namespace BubbleGrove.Engine.UI.Controls;

/// <summary>
/// The base of controls the pointer works: it follows hover and press, tints its target graphic
/// for the state (normal, highlighted, pressed, disabled) and shrinks a little while pressed. The
/// shrink is shown only; layout and hit area keep their size, so the release still lands on it.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    /// <summary>How fast the shown scale follows a press, in scale units per second (a 5 % shrink takes 3 frames).</summary>
    private const float PressScaleSpeed = 1f;

    private Graphic? _targetGraphic;
    private bool _pointerDown;
    private bool _pointerInside;
    private bool _snapTint = true;
    private Color _fadeFrom;
    private Color _fadeTo;
    private float _fadeElapsed;

    /// <summary>Whether the control reacts; a non-interactable control shows the disabled colour.</summary>
    public bool interactable { get; set; } = true;

    /// <summary>The graphic tinted by state; a graphic on the same object when none is set.</summary>
    public Graphic? targetGraphic
    {
        get => _targetGraphic;
        set
        {
            if (_targetGraphic == value)
            {
                return;
            }
            if (_targetGraphic.IsAlive())
            {
                _targetGraphic!.tint = Color.White;
            }
            _targetGraphic = value;
            _snapTint = true;
        }
    }

    public Transition transition { get; set; } = Transition.ColorTint;

    public ColorBlock colors { get; set; } = ColorBlock.Default;

    /// <summary>Keys or the gamepad have focused the control: it wears a ring and takes their click.</summary>
    public bool hasFocus { get; internal set; }

    /// <summary>Shown size while pressed, as a fraction of the normal size (1 for none).</summary>
    public float pressedScale { get; set; } = 0.95f;

    public SelectionState currentSelectionState
    {
        get
        {
            if (!IsInteractable())
            {
                return SelectionState.Disabled;
            }
            if (_pointerDown && _pointerInside)
            {
                return SelectionState.Pressed;
            }
            return _pointerInside || hasFocus ? SelectionState.Highlighted : SelectionState.Normal;
        }
    }

    /// <summary>The press shrink the canvas applies when drawing this object's subtree.</summary>
    internal float visualScale { get; private set; } = 1f;

    /// <summary>Interactable, and no enclosing canvas group switches interaction off.</summary>
    public bool IsInteractable()
    {
        if (!interactable)
        {
            return false;
        }
        for (var t = transform; t is not null; t = t.parent)
        {
            foreach (var c in t.gameObject.components)
            {
                if (c is CanvasGroup { enabled: true, interactable: false })
                {
                    return false;
                }
            }
        }
        return true;
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.button == InputButton.Left)
        {
            _pointerDown = true;
        }
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.button == InputButton.Left)
        {
            _pointerDown = false;
        }
    }

    public void OnPointerEnter(PointerEventData eventData) => _pointerInside = true;

    public void OnPointerExit(PointerEventData eventData) => _pointerInside = false;

    protected internal override void Awake() => _targetGraphic ??= GetComponent<Graphic>();

    protected internal override void OnEnable() => _snapTint = true;

    protected internal override void OnDisable()
    {
        ResetPointerState();
        if (_targetGraphic.IsAlive())
        {
            _targetGraphic!.tint = Color.White;
        }
    }

    protected internal override void OnCloned(Component source) => ResetPointerState();

    protected internal override void Update()
    {
        var state = currentSelectionState;
        UpdateTint(state);
        float target = state == SelectionState.Pressed ? pressedScale : 1f;
        float step = PressScaleSpeed * Time.unscaledDeltaTime;
        visualScale = MathF.Abs(target - visualScale) <= step ? target : visualScale + MathF.Sign(target - visualScale) * step;
    }

    private void ResetPointerState()
    {
        hasFocus = false;
        _pointerDown = false;
        _pointerInside = false;
        _snapTint = true;
        visualScale = 1f;
    }

    private void UpdateTint(SelectionState state)
    {
        if (!_targetGraphic.IsAlive())
        {
            return;
        }
        var target = transition == Transition.ColorTint ? StateColor(state) : Color.White;
        if (_snapTint)
        {
            _snapTint = false;
            _fadeTo = target;
            _targetGraphic!.tint = target;
            return;
        }
        if (target != _fadeTo)
        {
            _fadeFrom = _targetGraphic!.tint;
            _fadeTo = target;
            _fadeElapsed = 0f;
        }
        if (_targetGraphic!.tint == _fadeTo)
        {
            return;
        }
        _fadeElapsed += Time.unscaledDeltaTime;
        float duration = colors.fadeDuration;
        _targetGraphic.tint = _fadeElapsed >= duration ? _fadeTo : Color.Lerp(_fadeFrom, _fadeTo, _fadeElapsed / duration);
    }

    private Color StateColor(SelectionState state)
    {
        var block = colors;
        var c = state switch
        {
            SelectionState.Highlighted => block.highlightedColor,
            SelectionState.Pressed => block.pressedColor,
            SelectionState.Disabled => block.disabledColor,
            _ => block.normalColor,
        };
        float k = block.colorMultiplier;
        return new Color(c.r * k, c.g * k, c.b * k, c.a * k);
    }
}
