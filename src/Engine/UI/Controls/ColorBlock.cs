using BubbleGrove.Engine.Mathematics;

namespace BubbleGrove.Engine.UI.Controls;

/// <summary>The tints a control's target graphic takes in each state, and how fast it changes between them.</summary>
public readonly record struct ColorBlock(
    Color normalColor,
    Color highlightedColor,
    Color pressedColor,
    Color disabledColor,
    float colorMultiplier,
    float fadeDuration)
{
    public static readonly ColorBlock Default = new(
        Color.White,
        new Color(0.96f, 0.96f, 0.96f),
        new Color(0.78f, 0.78f, 0.78f),
        new Color(0.78f, 0.78f, 0.78f, 0.5f),
        1f,
        0.1f);
}
