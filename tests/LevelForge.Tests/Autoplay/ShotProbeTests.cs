/*
 * Compares the landing cell that FlightProbe predicts with the cell a real shot ends in. The first
 * theory writes a fixed board as level one, waits in UntilReady for a loaded bubble, predicts from
 * a snapshot, and then fires with a pointer press and release. The second lets the bot play a
 * whole match and reads the number of mispredictions from the result. Level and aim files go into
 * a MatchFolder before the MatchRunner is made over its path.
 */
using System.Numerics;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Hosting.Headless;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Game.Autoplay;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Match;
using BubbleGrove.LevelForge.Rules;
using BubbleGrove.LevelForge.Tests.Support;
using BubbleGrove.LevelForge.Verification;

namespace BubbleGrove.LevelForge.Tests.Autoplay;

/// <summary>
/// The bot's shot probe against the real flight: on fixed boards, a shot released through the
/// player's input path lands in the cell the probe named, straight or off the walls, on a short
/// board and on a tall one that has scrolled.
/// </summary>
public sealed class ShotProbeTests : IDisposable
{
    private const int Seed = 424242;
    private readonly MatchFolder _folder = new();

    /// <summary>
    /// xUnit creates a new instance for each case, so each one gets its own folder with this aim
    /// line already in place.
    /// </summary>
    public ShotProbeTests() => _folder.WithLine(RuleTables.AimFile, 1, "1\t0\t1\t0\t0\t0");

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Gives 2 boards times 13 angles, 26 cases. Boards travel by name and are turned back into
    /// layouts inside the test.
    /// </summary>
    public static TheoryData<string, float> Shots()
    {
        var data = new TheoryData<string, float>();
        foreach (string board in new[] { nameof(Boards.Channels), nameof(Boards.Tower) })
        {
            foreach (float angle in new[] { 12f, 25f, 38f, 52f, 64f, 77f, 90f, 103f, 118f, 131f, 146f, 160f, 168f })
            {
                data.Add(board, angle);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Shots))]
    public void A_shot_lands_where_the_probe_said(string board, float angle)
    {
        _folder.WithLevelOne(board == nameof(Boards.Channels) ? Boards.Channels : Boards.Tower);
        using var runner = new MatchRunner(_folder.Path);
        var input = new ScriptedInput();
        var runtime = MatchRunner.Begin(GlobalData.GameMode.PUZZLE_MODE, 1, Seed, input);
        var c = UntilReady(runtime, input);
        var camera = Camera.main!;
        var launch = new Vector2(c._loadedBubble!.transform.position.X, c._loadedBubble.transform.position.Y);
        var aim = AimCandidates.Towards(camera, launch, c.touchableArea, angle, c._FlyingSpeedDiv);
        Assert.NotNull(aim);
        // Snapshot and prediction are taken before the shot, because the landing bubble changes
        // the board.
        var snapshot = BoardSnapshot.Of((GridBubbleBoard)c._bubbleBoard!, endless: false);
        var predicted = FlightProbe.Land(snapshot, launch, aim.Value.Velocity, out int bounces);

        // Kept in a local because the launcher's field need not refer to this bubble once it has
        // been fired.
        var shot = c._loadedBubble;
        // Press and release each get a step of their own, so the game sees the pointer down in one
        // frame and up in a later one.
        input.PointerDown(aim.Value.Screen);
        runtime.Step();
        input.PointerUp();
        runtime.Step();
        // If the shot had not left the launcher, the loop below would end at once and a resting
        // bubble would be compared.
        Assert.Contains(shot, c._flyingBubbles);
        for (int i = 0; i < 600 && c._flyingBubbles.Contains(shot); i++)
        {
            runtime.Step();
        }

        Assert.NotNull(predicted);
        Assert.Equal(predicted.Value, new GridCell(shot._positionX, shot._positionY));
        // Of the angles listed only 12 and 168 qualify; 160 is not above 160.
        if (angle is < 20 or > 160)
        {
            Assert.True(bounces > 0, "a shot this flat reaches the board off a wall");
        }
    }

    [Theory]
    [InlineData(nameof(Boards.Channels))]
    [InlineData(nameof(Boards.Tower))]
    [InlineData("shipped level 8")]
    public void Every_shot_of_a_bot_match_lands_where_the_probe_said(string board)
    {
        // The shipped level is played as number 8 and needs no board written to the folder; the
        // other two replace level one.
        if (board != "shipped level 8")
        {
            _folder.WithLevelOne(board == nameof(Boards.Channels) ? Boards.Channels : Boards.Tower);
        }
        using var runner = new MatchRunner(_folder.Path);

        var result = runner.Play(board == "shipped level 8" ? 8 : 1, 0, Seed);

        // Zero mispredictions would also be the result of a match without shots.
        Assert.True(result.Shots > 0);
        Assert.Equal(0, result.Mispredictions);
    }

    // Skips the intro with a tap in the aiming area and waits until a bubble sits ready in the launcher.
    private static GameplayController UntilReady(GameRuntime runtime, ScriptedInput input)
    {
        for (int frame = 0; frame < 2000; frame++)
        {
            runtime.Step();
            var c = GameplayController.instance;
            if (c is null || !c.IsAlive())
            {
                continue;
            }
            // Repeated on each pass until the intro phase has ended. The release is seen by the
            // step that opens the next pass.
            if (c.allLoadingDone && !c.startGamePhase1Ended)
            {
                var tap = Camera.main!.WorldToScreenPoint(c.touchableArea.transform.position);
                input.PointerDown(new Vector2(tap.X, tap.Y));
                runtime.Step();
                input.PointerUp();
            }
            // The bubble must be at rest and the board no longer scrolling, or the snapshot would
            // be out of date by the time of the shot. The type pattern also guarantees the
            // caller's cast to GridBubbleBoard.
            if (c.gameStarted && c._loadedBubble.IsAlive() && !c._loadedBubble!.isMoving && c._bubbleBoard is GridBubbleBoard { needUpdateMoving: false })
            {
                return c;
            }
        }
        throw new InvalidOperationException("The match never got a bubble ready to fire.");
    }
}
