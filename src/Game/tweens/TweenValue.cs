using System.Globalization;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.UI.Drawing;

namespace BubbleGrove.Game.Tweens;

/// <summary>
/// Counts a number in a UI text towards a target: each frame it closes the fixed share
/// speed × 0.02 of the gap, and after speed / 0.02 frames it jumps to the target, reports and
/// removes itself. With speed 1 that is about 50 frames and 64 % of the way before the jump.
/// </summary>
public sealed class TweenValue : Component
{
    private const float Step = 0.02f;

    public float from;
    public float to;
    public float speed;
    public float startTime;
    public Text? text;
    public Action? onFinish;

    /// <summary>
    /// The first start fixes the text and the starting number; a later start carries the count on
    /// from where it stands towards the new target, with the new speed and callback.
    /// </summary>
    internal void Begin(Text element, float start, float target, float tweenSpeed, Action? finished)
    {
        if (text is null)
        {
            text = element;
            from = start;
        }
        to = target;
        speed = tweenSpeed;
        onFinish = finished;
        startTime = 0f;
    }

    protected override void Update()
    {
        startTime += Step;
        if (startTime < speed)
        {
            from += (to - from) * MathF.Min(1f, speed * Step);
            text!.text = Whole(from);
            return;
        }
        startTime = 0f;
        text!.text = Whole(to);
        TweenEnding.Finish(this, onFinish);
    }

    private static string Whole(float value) => ((int)value).ToString(CultureInfo.InvariantCulture);
}
