using BubbleGrove.Engine.Rendering;

namespace BubbleGrove.Engine.Tests.Fonts;

public sealed class FontMetricsTests
{
    [Theory]
    [InlineData(2048, 1984, -494, 1.2099609f, 0.8006457f)]
    [InlineData(1000, 1160, -288, 1.448f, 0.8011050f)]
    [InlineData(1000, 800, 0, 0.8f, 1f)]
    public void The_line_and_the_ascent_come_from_the_headers(int unitsPerEm, int ascent, int descent, float lineEms, float ascentShare)
    {
        var metrics = FontMetrics.Read(FaceBytes.With(unitsPerEm, ascent, descent));

        Assert.Equal(lineEms, metrics.LineEms, 4);
        Assert.Equal(ascentShare, metrics.AscentShare, 4);
    }

    [Theory]
    [InlineData(0, 800, -200)]
    [InlineData(1000, 0, -200)]
    [InlineData(1000, -100, -200)]
    [InlineData(1000, 30000, -200)]
    public void Headers_that_make_no_sense_give_the_typical_measures(int unitsPerEm, int ascent, int descent)
    {
        Assert.Equal(FontMetrics.Typical, FontMetrics.Read(FaceBytes.With(unitsPerEm, ascent, descent)));
    }

    [Fact]
    public void Bytes_that_are_no_font_give_the_typical_measures()
    {
        Assert.Equal(FontMetrics.Typical, FontMetrics.Read([1, 2, 3, 4, 5, 6, 7, 8]));
    }
}
