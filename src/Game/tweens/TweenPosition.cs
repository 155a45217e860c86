using System.Numerics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Timing;

namespace BubbleGrove.Game.Tweens;

/// <summary>
/// Eases a UI element's local position towards a target each frame, closing the fraction frame
/// time × speed of the gap; within 1.5 units it snaps, reports and removes itself.
/// </summary>
public sealed class TweenPosition : Component
{
    private const float SnapDistance = 1.5f;

    public Vector3 to;
    public float speed;
    public Transform? rt;
    public Action? onFinish;

    /// <summary>The first start fixes the element; every start replaces target, speed and callback.</summary>
    internal void Begin(Transform element, Vector3 target, float tweenSpeed, Action? finished)
    {
        rt ??= element;
        to = target;
        speed = tweenSpeed;
        onFinish = finished;
    }

    protected override void Update()
    {
        var position = rt!.localPosition;
        if (Vector3.Distance(position, to) > SnapDistance)
        {
            rt.localPosition = Vector3.Lerp(position, to, MathF.Min(1f, Time.deltaTime * speed));
            return;
        }
        rt.localPosition = to;
        TweenEnding.Finish(this, onFinish);
    }
}
