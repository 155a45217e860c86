using BubbleGrove.Engine.Mathematics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Engine.UI.Drawing;

namespace BubbleGrove.Game.Tweens;

/// <summary>
/// Fades a UI graphic's colour towards a target the way <see cref="TweenPosition"/> moves: each
/// frame it closes the fraction frame time × speed of the gap; once every channel is within 1/255
/// of the target it takes the target exactly, reports and removes itself.
/// </summary>
public sealed class TweenColor : Component
{
    private const float SnapDifference = 1f / 255f;

    public Color to;
    public float speed;
    public Graphic? graphic;
    public Action? onFinish;

    internal void Begin(Graphic element, Color target, float tweenSpeed, Action? finished)
    {
        graphic ??= element;
        to = target;
        speed = tweenSpeed;
        onFinish = finished;
    }

    protected override void Update()
    {
        var color = graphic!.color;
        if (!IsClose(color, to))
        {
            graphic.color = Color.Lerp(color, to, Time.deltaTime * speed);
            return;
        }
        graphic.color = to;
        TweenEnding.Finish(this, onFinish);
    }

    private static bool IsClose(Color a, Color b) =>
        MathF.Abs(a.r - b.r) <= SnapDifference && MathF.Abs(a.g - b.g) <= SnapDifference
        && MathF.Abs(a.b - b.b) <= SnapDifference && MathF.Abs(a.a - b.a) <= SnapDifference;
}
