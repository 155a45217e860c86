using System.Numerics;
using BubbleGrove.Engine.Mathematics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.UI.Drawing;

namespace BubbleGrove.Game.Tweens;

/// <summary>
/// Starters of the small UI tweens. Each puts the tween component on the element (reusing one
/// already there, so a second start retargets the running tween) and does nothing without an element.
/// </summary>
public static class Tween
{
    /// <summary>Slides the element's local position to <paramref name="to"/>; a higher speed closes the gap faster.</summary>
    public static TweenPosition? TweenPosition(Transform? rect, Vector3 to, float speed, Action? onFinish)
    {
        if (!rect.IsAlive())
        {
            return null;
        }
        var tween = rect!.GetComponent<TweenPosition>() ?? rect.gameObject.AddComponent<TweenPosition>();
        tween.Begin(rect, to, speed, onFinish);
        return tween;
    }

    /// <summary>Counts the number shown in <paramref name="text"/> from <paramref name="from"/> towards <paramref name="to"/>.</summary>
    public static TweenValue? TweenValue(Text? text, float from, float to, float speed, Action? onFinish)
    {
        if (!text.IsAlive())
        {
            return null;
        }
        var tween = text!.GetComponent<TweenValue>() ?? text.gameObject.AddComponent<TweenValue>();
        tween.Begin(text, from, to, speed, onFinish);
        return tween;
    }

    /// <summary>Fades the colour of <paramref name="graphic"/> to <paramref name="to"/>.</summary>
    public static TweenColor? TweenColor(Graphic? graphic, Color to, float speed, Action? onFinish)
    {
        if (!graphic.IsAlive())
        {
            return null;
        }
        var tween = graphic!.GetComponent<TweenColor>() ?? graphic.gameObject.AddComponent<TweenColor>();
        tween.Begin(graphic, to, speed, onFinish);
        return tween;
    }
}
