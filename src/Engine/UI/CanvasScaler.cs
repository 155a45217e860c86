using System.Numerics;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Logging;
using BubbleGrove.Engine.Objects;

namespace BubbleGrove.Engine.UI;

/// <summary>
/// Scales a screen overlay canvas so that a layout made for <see cref="referenceResolution"/> fills
/// the screen. Between width and height the scale is blended in log space by
/// <see cref="matchWidthOrHeight"/> (0 follows the width, 1 the height).
/// </summary>
public sealed class CanvasScaler : Component
{
    private Vector2 _referenceResolution = ReferenceScreen.Size;
    private float _match = 0.5f;

    public Vector2 referenceResolution
    {
        get => _referenceResolution;
        set
        {
            if (!(value.X > 0 && value.Y > 0))
            {
                Log.Error($"CanvasScaler on '{name}': reference resolution {value} is not positive; keeping {_referenceResolution}.");
                return;
            }
            _referenceResolution = value;
            RefitCanvas();
        }
    }

    public float matchWidthOrHeight
    {
        get => _match;
        set
        {
            _match = UIValues.Clamp01(value, this, nameof(matchWidthOrHeight));
            RefitCanvas();
        }
    }

    protected internal override void OnEnable() => RefitCanvas();

    protected internal override void OnDisable() => RefitCanvas();

    /// <summary>Screen pixels per canvas unit on a screen of the given size (1 on an empty screen).</summary>
    public float ScaleFor(int screenWidth, int screenHeight)
    {
        if (screenWidth <= 0 || screenHeight <= 0)
        {
            return 1f;
        }
        float logWidth = MathF.Log2(screenWidth / _referenceResolution.X);
        float logHeight = MathF.Log2(screenHeight / _referenceResolution.Y);
        return MathF.Pow(2f, logWidth + (logHeight - logWidth) * _match);
    }

    /// <summary>Scene code reads positions right after building, so the canvas takes a new scale at once.</summary>
    private void RefitCanvas()
    {
        if (gameObject is not null && gameObject.GetComponent<Canvas>() is { } canvas)
        {
            canvas.FitToScreen();
        }
    }
}
