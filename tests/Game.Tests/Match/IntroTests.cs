/*
 * Measures in frames how long the intro lasts, from the board having loaded to the start of play,
 * and how a press during the camera sweep shortens it. One theory covers each kind of press: it
 * waits for loading, lets 59 frames pass, presses according to the case name, releases after one
 * frame and waits for the start. Only a new press inside the aiming area should speed the sweep
 * up.
 */
using System.Numerics;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Tests.Match;

public sealed class IntroTests : IDisposable
{
    private const int Level = 7;
    /// <summary>
    /// Odd, and with an empty first cell in the bottom row, because LevelTables.Layout throws
    /// otherwise.
    /// </summary>
    private const int Rows = 21;

    // Half a second of pause, a sweep of 21 rows × 0.15 s, then half a second of ready-go.
    private const int UntouchedFrames = 30 + 189 + 1 + 30;

    private readonly LevelTables _tables = new LevelTables().Layout(Level, TallLayout()).Publish();
    private readonly MatchScene _scene = new(GlobalData.GameMode.PUZZLE_MODE, Level);

    public void Dispose()
    {
        _scene.Dispose();
        _tables.Dispose();
    }

    /// <summary>
    /// A press on frame 60 comes 30 frames into the sweep. The remaining 159 of its 189 frames at
    /// 2.5 times the speed take about 64, and ready-go adds 30, giving 154 instead of 250.
    /// </summary>
    public static TheoryData<string, int> Taps => new()
    {
        { "none", UntouchedFrames },
        { "mouse inside the aiming area", 60 + 64 + 30 },
        { "mouse on the swap area", UntouchedFrames },
        { "mouse outside every area", UntouchedFrames },
        { "first new finger inside", 60 + 64 + 30 },
        { "first new finger outside, second inside", UntouchedFrames },
        { "mouse inside before the board has loaded", UntouchedFrames },
    };

    [Theory]
    [MemberData(nameof(Taps))]
    public void A_tap_in_the_aiming_area_during_the_sweep_finishes_it_two_and_a_half_times_faster(string tap, int framesToPlay)
    {
        var game = _scene.Game;
        var input = game.Input;
        if (tap == "mouse inside before the board has loaded")
        {
            // This press is held through loading into the sweep, so it is not new there and must
            // change nothing.
            input.PointerDown(MatchScene.ScreenPoint(new Vector3(0, 1, 0)));
        }
        Assert.True(game.FramesUntil(() => _scene.Controller.allLoadingDone));
        int introStart = Engine.Timing.Time.frameCount;
        game.Frames(59);
        switch (tap)
        {
            case "mouse inside the aiming area":
                input.PointerDown(MatchScene.ScreenPoint(new Vector3(0.5f, 1, 0)));
                break;
            case "mouse on the swap area":
                input.PointerDown(MatchScene.ScreenPoint(_scene.WaitingSpot));
                break;
            case "mouse outside every area":
                input.PointerDown(MatchScene.ScreenPoint(MatchScene.Nowhere));
                break;
            case "first new finger inside":
                input.TouchDown(3, MatchScene.ScreenPoint(new Vector3(0, 1, 0)));
                break;
            case "first new finger outside, second inside":
                input.TouchDown(1, MatchScene.ScreenPoint(MatchScene.Nowhere));
                input.TouchDown(2, MatchScene.ScreenPoint(new Vector3(0, 1, 0)));
                break;
        }
        game.Frames(1);
        input.PointerUp();
        input.TouchUp(1);
        input.TouchUp(2);
        input.TouchUp(3);

        Assert.True(game.FramesUntil(() => _scene.Controller.gameStarted));

        // Two frames of slack either way still keep the two outcomes apart, 154 against 250.
        Assert.InRange(Engine.Timing.Time.frameCount - introStart, framesToPlay - 2, framesToPlay + 2);
        Assert.Equal(0f, Camera.main!.transform.position.Y);
        Assert.True(_scene.Controller.ReadyGoText.IsPlaying("ReadyGoAppear"));
    }

    /// <summary>Twenty-one full rows: the board starts with its bottom row at −0.2 and the camera 5.3 up.</summary>
    private static string[] TallLayout() =>
        Enumerable.Range(0, Rows).Select(depth => depth == Rows - 1
            ? ". 1 2 3 1 2 3 1 2 3 1"
            : string.Join(' ', Enumerable.Range(depth, depth % 2 == 0 ? 11 : 10).Select(x => 1 + x % 3))).ToArray();
}
