using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Scenes;
using BubbleGrove.Engine.Timing;

namespace BubbleGrove.Engine.Tests.Core;

/// <summary>Steps per picture from real time: whole 1/60 s steps, jitter absorbed, stalls capped.</summary>
public sealed class PacingTests
{
    public static TheoryData<double[], int[]> Frames => new()
    {
        { [0.05], [3] },
        { [2.0], [StepAccumulator.MaxSteps] },
        { [1 / 60.0], [1] },
        // Timer jitter either side of a step still gives one step a picture.
        { [0.0160, 0.0173, 0.0165, 0.0168], [1, 1, 1, 1] },
        // Faster than the step: pictures without a step until a step's worth has passed.
        { [0.004, 0.004, 0.004, 0.004, 0.004], [0, 0, 0, 1, 0] },
        // A stall is capped and forgotten: the picture after it runs one step, not the rest of the stall.
        { [2.0, 1 / 60.0], [StepAccumulator.MaxSteps, 1] },
        { [0.025, 0.025, 0.025, 0.025], [1, 2, 1, 2] },
        { [-1, 1 / 60.0], [0, 1] },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void Real_time_is_paid_out_in_whole_steps(double[] elapsed, int[] steps)
    {
        var accumulator = new StepAccumulator();

        Assert.Equal(steps, elapsed.Select(accumulator.Advance));
    }

    [Theory]
    [InlineData(0.05, 90, 30)]
    [InlineData(1 / 60.0, 90, 90)]
    [InlineData(2.0, 90, 15)]
    public void The_loop_draws_once_for_all_the_steps_a_picture_takes(double pictureSeconds, int steps, int pictures)
    {
        var game = new HeadlessGame();
        game.Host.RealFrameSeconds = () => pictureSeconds;
        int stepped = 0;
        game.Runtime.FrameEnded += () => stepped++;

        int ran = game.Runtime.Run(steps);

        Assert.Equal(steps, ran);
        Assert.Equal(steps, stepped);
        Assert.Equal(steps, Time.frameCount);
        Assert.Equal(pictures, game.Host.FramesPresented);
    }

    /// <summary>
    /// A scene loaded before the loop is built at the end of the first step: that step's picture
    /// would show the empty start, so it is not presented, unless it is the only step.
    /// </summary>
    [Theory]
    [InlineData(false, 5, 5)]
    [InlineData(true, 5, 4)]
    [InlineData(true, 1, 1)]
    public void The_empty_picture_before_the_first_scene_is_not_presented(bool sceneLoaded, int steps, int pictures)
    {
        var game = new HeadlessGame();
        SceneManager.SetBuildList([new SceneDefinition("First", () => _ = new GameObject("first-object"))]);
        if (sceneLoaded)
        {
            SceneManager.LoadScene("First");
        }

        Assert.Equal(steps, game.Runtime.Run(steps));

        Assert.Equal(pictures, game.Host.FramesPresented);
        Assert.Equal(steps, Time.frameCount);
    }
}
