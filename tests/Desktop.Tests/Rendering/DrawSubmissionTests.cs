using System.Globalization;
using BubbleGrove.Engine.Raylib.Rendering;

namespace BubbleGrove.Desktop.Tests.Rendering;

public class DrawSubmissionTests
{
    // A 100 x 300 viewport: a piece covers as many pixels, 30000.
    private const int Width = 100;
    private const int Height = 300;

    /// <summary>
    /// Draws written as texture letter and pixel area ("a20000 b15000 c100"), frames apart by "|"
    /// (the first frame tells how much a frame draws); the answer lists the draws, by their place
    /// in the whole sequence from 0, before which the frame so far is sent.
    /// </summary>
    [Theory]
    [InlineData("a100000 | a20000 a20000 a20000 a20000", "")]                // one batch is never cut
    [InlineData("a100000 | a30000 b100", "2")]                               // a viewport's worth, sent where the batch ends
    [InlineData("a100000 | a20000 b15000 c100", "3")]                        // smaller batches add up to a piece
    [InlineData("a100000 | a30000 b10000 c10000 a9000 b100", "2")]           // the count starts again after a piece
    [InlineData("a200000 | a30000 b30000 c30000", "2 3")]
    [InlineData("a100000 | a29999 b1", "")]
    [InlineData("a100000 | a-30000 b100", "2")]                              // drawn mirrored, the area is the same
    [InlineData("a100000 | a40000 | b100", "")]                              // a new frame starts with nothing pending
    [InlineData("a40000 | a30000 b10000", "")]                               // most of the frame drawn: nothing would be drawn meanwhile
    [InlineData("a30000 b100", "")]                                          // the first frame has no measure of what is to come
    public void The_frame_is_sent_in_pieces_of_a_viewport_of_pixels_where_batches_end(string draws, string sentBefore)
    {
        var submission = new DrawSubmission();
        submission.BeginFrame(Width, Height);
        var sent = new List<int>();
        int index = 0;
        foreach (string draw in draws.Split(' '))
        {
            if (draw == "|")
            {
                submission.BeginFrame(Width, Height);
                continue;
            }
            uint texture = (uint)(draw[0] - 'a' + 1);
            float area = float.Parse(draw[1..], CultureInfo.InvariantCulture);
            if (submission.SendsBefore(texture, area))
            {
                sent.Add(index);
            }
            index++;
        }

        Assert.Equal(sentBefore, string.Join(" ", sent));
    }
}
