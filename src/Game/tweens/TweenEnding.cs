using BubbleGrove.Engine.Objects;

namespace BubbleGrove.Game.Tweens;

/// <summary>How every tween ends.</summary>
internal static class TweenEnding
{
    /// <summary>
    /// Removes the tween at once, then reports. Removing first lets the callback start a new
    /// tween of the same kind on the element without it being removed with this one.
    /// </summary>
    public static void Finish(Component tween, Action? onFinish)
    {
        EngineObject.DestroyImmediate(tween);
        onFinish?.Invoke();
    }
}
