/*
 * Checks the wait a frame pacer asks for after each frame, by feeding one pacer a list of finish
 * times in order and comparing every answer with the expected wait.
 */
using BubbleGrove.Engine.Raylib.Hosting;

namespace BubbleGrove.Desktop.Tests.Hosting;

public class FramePacerTests
{
    private const double Period = 0.1;

    /// <summary>Pairs of (time a frame finished, expected wait), one frame after another.</summary>
    [Theory]
    [InlineData(new[] { 0.0, 0.0, 0.02, 0.08, 0.12, 0.08 }, "the first frame starts the beat without a wait, then the beat holds")]
    [InlineData(new[] { 0.0, 0.0, 0.1, 0.0, 0.25, 0.0, 0.27, 0.03 }, "a late frame is made up by the next wait")]
    [InlineData(new[] { 0.0, 0.0, 0.1, 0.0, 0.45, 0.0, 0.5, 0.05 }, "more than a period late: a new beat, no rush of frames")]
    [InlineData(new[] { 0.0, 0.0, 0.1, 0.0, 0.3, 0.0, 0.31, 0.0, 0.38, 0.02 }, "up to a period late: still on the old beat")]
    public void Frames_keep_a_steady_beat(double[] finishedAndWait, string situation)
    {
        // One pacer serves the whole row because each wait depends on the beat left by earlier
        // frames: after a start at 0.0, a frame done at 0.02 waits 0.08 to reach 0.1.
        var pacer = new FramePacer(Period);
        for (int i = 0; i < finishedAndWait.Length; i += 2)
        {
            Assert.True(Math.Abs(finishedAndWait[i + 1] - pacer.WaitFrom(finishedAndWait[i])) < 1e-9, $"{situation}: frame {i / 2}");
        }
    }
}
