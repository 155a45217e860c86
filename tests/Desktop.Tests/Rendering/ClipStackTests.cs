using BubbleGrove.Engine.Mathematics;
using BubbleGrove.Engine.Raylib.Hosting;
using BubbleGrove.Engine.Raylib.Rendering;

namespace BubbleGrove.Desktop.Tests.Rendering;

public class ClipStackTests
{
    public static TheoryData<RectF, RectF, PixelRect> Nested => new()
    {
        { new RectF(0, 0, 100, 100), new RectF(10, 10, 20, 20), new PixelRect(10, 10, 20, 20) },
        { new RectF(0, 0, 100, 100), new RectF(80, 90, 50, 50), new PixelRect(80, 90, 20, 10) },
        { new RectF(50, 50, 10, 10), new RectF(0, 0, 20, 20), new PixelRect(50, 50, 0, 0) },    // disjoint: draws nothing
        { new RectF(0.5f, 0.5f, 10, 10), new RectF(-5, -5, 100, 100), new PixelRect(0, 0, 11, 11) }, // fractions widen to whole pixels
    };

    [Theory]
    [MemberData(nameof(Nested))]
    public void An_inner_clip_is_cut_to_the_outer_one(RectF outer, RectF inner, PixelRect expected)
    {
        var clips = new ClipStack();
        clips.Push(outer);

        Assert.Equal(expected, clips.Push(inner));
    }

    [Fact]
    public void Popping_restores_the_outer_clip_and_then_none()
    {
        var clips = new ClipStack();
        var outer = clips.Push(new RectF(0, 0, 100, 100));
        clips.Push(new RectF(10, 10, 5, 5));

        Assert.True(clips.Pop());
        Assert.Equal(outer, clips.Current);
        Assert.True(clips.Pop());
        Assert.Null(clips.Current);
    }

    [Fact]
    public void Popping_an_empty_stack_is_refused_with_an_error_line()
    {
        using var log = new TestSupport.Logging.LogCapture();

        Assert.False(new ClipStack().Pop());

        Assert.Contains(log.Errors, message => message.Contains("PopClip"));
    }
}
