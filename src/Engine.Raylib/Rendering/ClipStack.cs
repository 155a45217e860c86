using BubbleGrove.Engine.Logging;
using BubbleGrove.Engine.Mathematics;
using BubbleGrove.Engine.Raylib.Hosting;

namespace BubbleGrove.Engine.Raylib.Rendering;

/// <summary>
/// Nested clip rectangles in whole viewport pixels: each pushed rectangle is cut to the one
/// below it, so an inner clip never draws outside an outer one.
/// </summary>
internal sealed class ClipStack
{
    private readonly Stack<PixelRect> _clips = new();

    public int Depth => _clips.Count;

    /// <summary>The rectangle drawing is limited to, or null when nothing is clipped.</summary>
    public PixelRect? Current => _clips.Count == 0 ? null : _clips.Peek();

    public PixelRect Push(RectF rect)
    {
        int left = (int)MathF.Floor(rect.x);
        int top = (int)MathF.Floor(rect.y);
        int right = (int)MathF.Ceiling(rect.x + Math.Max(rect.width, 0f));
        int bottom = (int)MathF.Ceiling(rect.y + Math.Max(rect.height, 0f));
        if (_clips.TryPeek(out var outer))
        {
            left = Math.Max(left, outer.X);
            top = Math.Max(top, outer.Y);
            right = Math.Min(right, outer.X + outer.Width);
            bottom = Math.Min(bottom, outer.Y + outer.Height);
        }

        var clip = new PixelRect(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
        _clips.Push(clip);
        return clip;
    }

    /// <summary>Removes the innermost clip; false (and an error line) when none was pushed.</summary>
    public bool Pop()
    {
        if (_clips.Count == 0)
        {
            Log.Error("PopClip called without a matching PushClip; ignored.");
            return false;
        }

        _clips.Pop();
        return true;
    }

    public void Clear() => _clips.Clear();
}
