/*
 * Records matches, replays them in a new match and compares the final MatchFingerprint of both.
 * Record plays the bot through an InputRecorder, while Replay feeds the recording to an
 * InputReplayer for as many steps as it holds; one test drives the recorder with scripted keys
 * instead. Conclude is called after the last step and tells whether the replay agreed with the
 * recording. Other tests vary the clock, alter the inputs, or hand malformed text to
 * MatchRecording.Parse. The matches share the static GlobalData and GameplayController.instance,
 * so one must be finished and read before the next begins.
 */
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Hosting.Headless;
using BubbleGrove.Engine.Input;
using BubbleGrove.Game.Autoplay;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Match;
using BubbleGrove.LevelForge.Tests.Support;
using BubbleGrove.LevelForge.Verification;

namespace BubbleGrove.LevelForge.Tests.Autoplay;

/// <summary>A recorded autoplayed match replays frame-exactly; a replay that parts from its recording says so.</summary>
public sealed class ReplayTests : IDisposable
{
    /// <summary>
    /// Seeds both the bot and the match in Record, and is stored with the recording so that Replay
    /// can begin from the same number.
    /// </summary>
    private const int Seed = 77031;
    private static readonly (int, int) Viewport = (720, 1280);
    private readonly MatchFolder _folder = new();
    private readonly MatchRunner _runner;

    public ReplayTests() => _runner = new MatchRunner(_folder.Path);

    public void Dispose()
    {
        // The runner was made over the folder's path, so it is released before the folder goes.
        _runner.Dispose();
        _folder.Dispose();
    }

    [Theory]
    [InlineData(GlobalData.GameMode.PUZZLE_MODE, 3, 5000)]
    [InlineData(GlobalData.GameMode.ENDLESS_MODE, 1, 2400)]
    public void An_autoplayed_match_replays_to_the_same_score_and_board(GlobalData.GameMode mode, int level, int frames)
    {
        var recording = Record(mode, level, frames);
        // The recording goes through its text form, so the replay below also depends on nothing
        // being lost in Write and Parse.
        var written = MatchRecording.Parse(recording.Write(), out string? error);
        Assert.True(written is not null, error);

        var (replayer, end) = Replay(written);

        Assert.True(replayer.Conclude());
        Assert.Null(replayer.DivergedAt);
        Assert.Equal(recording.End!.Value.Print, end);
        // Two matches in which nothing happened would also end alike; a score above zero shows
        // that shots were really played.
        Assert.True(end.Score > 0, "the bot scored in the recorded match");
    }

    [Fact]
    public void A_recording_replays_to_the_same_board_under_a_slow_and_a_fast_clock()
    {
        var recording = Record(GlobalData.GameMode.PUZZLE_MODE, 3, 3000);
        // Only the first clock draws from this queue: six frame times, among them stalls of 2.0
        // and 0.3 seconds, and then 0.05 for the remaining frames.
        var stalls = new Queue<double>([0.05, 0.05, 2.0, 0.05, 0.3, 0.05]);
        var ends = new List<MatchFingerprint>();
        // A slow machine: pictures of 50 ms with stalls between; a fast one: 250 pictures a second.
        foreach (Func<double> clock in new Func<double>[] { () => stalls.TryDequeue(out double s) ? s : 0.05, () => 0.004 })
        {
            var replayer = new InputReplayer(recording, Viewport);
            // The runtime's host is the InputHost wrapped around the headless one, so the clock
            // has to be set on the inner host. It is set before Run, which drives the replayed
            // frames.
            var runtime = MatchRunner.Begin(recording.Mode, recording.Level, recording.Seed, replayer);
            ((HeadlessHost)((InputHost)runtime.Host).Inner).RealFrameSeconds = clock;

            // The step count must not follow the clock: a stall of two seconds may neither skip
            // recorded frames nor add any.
            Assert.Equal(replayer.Frames, runtime.Run(replayer.Frames));
            Assert.True(replayer.Conclude());
            ends.Add(MatchFingerprint.Now());
        }

        // Both runs are held against the recorded end, not just against each other, so two replays
        // that went wrong in the same way would still fail.
        Assert.Equal([recording.End!.Value.Print, recording.End!.Value.Print], ends);
    }

    [Fact]
    public void A_match_played_with_keys_and_the_gamepad_is_recorded_and_replays_to_the_same_board()
    {
        // The recorder writes down the mode and level set when it is made, as the game sets them before it.
        GlobalData.gameMode = GlobalData.GameMode.PUZZLE_MODE;
        GlobalData.SetCurrentLevel(3);
        var player = new ScriptedInput();
        var recorder = new InputRecorder(player, Seed, Viewport);
        var runtime = MatchRunner.Begin(GlobalData.GameMode.PUZZLE_MODE, 3, Seed, recorder);
        void Frames(int n)
        {
            for (int i = 0; i < n; i++)
            {
                runtime.Step();
            }
        }
        // The intro plays out untouched; then shots turned and fired by either device.
        Frames(600);
        // Each entry is the key that turns the aim, the number of frames it is held, and the key
        // that fires.
        var shots = new[]
        {
            (KeyCode.LeftArrow, 14, KeyCode.Space), (KeyCode.GamepadStickRight, 30, KeyCode.GamepadA), (KeyCode.GamepadLeftShoulder, 1, KeyCode.UpArrow),
            (KeyCode.D, 9, KeyCode.GamepadA), (KeyCode.GamepadLeft, 25, KeyCode.W), (KeyCode.GamepadDown, 1, KeyCode.Space),
        };
        foreach (var (turn, frames, fire) in shots)
        {
            // The turning key is released before the shot is tapped, and 150 frames then pass
            // before the next entry. Over the six entries that makes 600 + 80 + 900 = 1580 steps,
            // 80 being the sum of the held frames.
            player.KeyDown(turn);
            Frames(frames);
            player.KeyUp(turn);
            player.TapKey(fire);
            Frames(150);
        }
        var recording = recorder.Finish();
        // Read before Replay, which begins another match and so puts another controller in the
        // static field. The number serves only the failure message below.
        int left = GameplayController.instance!.RemainBubbleShoot;

        var (replayer, end) = Replay(MatchRecording.Parse(recording.Write(), out _)!);

        Assert.True(replayer.Conclude());
        Assert.Equal(recording.End!.Value.Print, end);
        // Shows that the gamepad stick itself reached the recording, which equal end boards alone
        // would not prove.
        Assert.Contains(recording.Inputs, i => i.State.Keys.Contains(KeyCode.GamepadStickRight));
        Assert.True(end.Score > 0, $"the key shots scored nothing ({left} shots left)");
    }

    [Fact]
    public void A_replay_whose_input_was_changed_says_where_it_diverged()
    {
        var recording = Record(GlobalData.GameMode.PUZZLE_MODE, 3, 3000);
        // From the fourth input on (after the tap that skips the intro), every shot is aimed elsewhere.
        for (int i = 3; i < recording.Inputs.Count; i++)
        {
            // The entry is a value tuple, so a changed copy is put back at its index. The frame
            // number stays and only the pointer moves, by 90 to the right: an x of 270 becomes
            // 360. The recorded end is left as it was, so the replay has something to disagree
            // with.
            var (frame, state) = recording.Inputs[i];
            recording.Inputs[i] = (frame, state with { Pointer = state.Pointer + new System.Numerics.Vector2(90, 0) });
        }
        // Opened before the replay so that an error logged during its steps is caught as well as
        // one logged by Conclude.
        using var log = new LogCapture();

        var (replayer, _) = Replay(recording);

        Assert.False(replayer.Conclude());
        Assert.NotNull(replayer.DivergedAt);
        Assert.Contains(log.Errors, e => e.StartsWith("Replay diverged at frame", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("not a replay\n", "line 1: not a BubbleGrove replay")]
    [InlineData("BubbleGrove replay 1\nseed 1\nmode PUZZLE_MODE\nlevel 1\n", "viewport line is missing")]
    [InlineData("BubbleGrove replay 1\nseed x\n", "line 2: malformed")]
    [InlineData("BubbleGrove replay 1\nmode SOMETHING\n", "line 2: malformed")]
    [InlineData("BubbleGrove replay 1\nseed 1\nmode PUZZLE_MODE\nlevel 1\nviewport 720 1280\ninput 5 1 2 1 0 0 - -\ninput 4 1 2 1 0 0 - -\n", "line 7: malformed")]
    [InlineData("BubbleGrove replay 1\nseed 1\nmode PUZZLE_MODE\nlevel 1\nviewport 720 1280\ninput 0 1 2 1 9 0 - -\n", "line 6: malformed")]
    [InlineData("BubbleGrove replay 1\nseed 1\nmode PUZZLE_MODE\nlevel 1\nviewport 720 1280\ninput 0 1 2 1 0 0 - Nokey\n", "line 6: malformed")]
    [InlineData("BubbleGrove replay 1\nseed 1\nmode PUZZLE_MODE\nlevel 1\nviewport 720 1280\nend 10 5 zz\n", "line 6: malformed")]
    [InlineData("BubbleGrove replay 1\nseed 1\nmode PUZZLE_MODE\nlevel 999\nviewport 720 1280\nend 10 5 0\n", "level 999 is not a level of the game (1 to 120)")]
    [InlineData("BubbleGrove replay 1\nseed 1\nmode ENDLESS_MODE\nlevel 121\nviewport 720 1280\nend 10 5 0\n", "level 121 is not a level of the game")]
    [InlineData("BubbleGrove replay 1\nseed 1\nmode PUZZLE_MODE\nlevel 1\nviewport 720 1280\nend 2147483647 5 0\n", "the end frame 2147483647 is outside 1 to 864000")]
    [InlineData("BubbleGrove replay 1\nseed 1\nmode PUZZLE_MODE\nlevel 1\nviewport 720 1280\nend -5 5 0\n", "the end frame -5 is outside")]
    [InlineData("BubbleGrove replay 1\nseed 1\nmode PUZZLE_MODE\nlevel 1\nviewport 720 1280\ncheck -5 0 0\nend 10 5 0\n", "the check at frame -5 is out of order")]
    [InlineData("BubbleGrove replay 1\nseed 1\nmode PUZZLE_MODE\nlevel 1\nviewport 720 1280\ncheck 20 0 0\nend 10 5 0\n", "the check at frame 20 is out of order")]
    [InlineData("BubbleGrove replay 1\nseed 1\nmode PUZZLE_MODE\nlevel 1\nviewport 720 1280\ninput 10 1 2 1 0 0 - -\nend 10 5 0\n", "an input at frame 10 comes after the end frame 10")]
    [InlineData("BubbleGrove replay 1\nseed 1\nmode PUZZLE_MODE\nlevel 1\nviewport 720 1280\n", "the end line is missing")]
    [InlineData("BubbleGrove replay 1\nseed 1\nmode PUZZLE_MODE\nlevel 1\nviewport 99999 1280\nend 10 5 0\n", "larger than 16384 on a side")]
    public void A_malformed_recording_is_refused_saying_which_line(string text, string message)
    {
        // Parse does not throw on bad text; it returns null and gives the reason through the out
        // parameter.
        Assert.Null(MatchRecording.Parse(text, out string? error));
        Assert.Contains(message, error);
    }

    [Fact]
    public void The_input_of_a_frame_reads_back_exactly()
    {
        // Values such as 270.33334 and 1e-7 come back equal only if the text keeps full float
        // precision. The negative wheel-like fraction, the touch and the two keys fill the
        // remaining fields.
        var state = new InputState(new System.Numerics.Vector2(270.33334f, 187.20001f), true, 5, -1.5f,
            [new RawTouch(3, new System.Numerics.Vector2(1e-7f, 959.99994f))], [Engine.Input.KeyCode.Escape, Engine.Input.KeyCode.Space]);

        // Read takes the fields already split, so no single field may contain a space.
        var read = InputState.Read(state.Write().Split(' '));

        Assert.NotNull(read);
        Assert.True(state.SameAs(read));
    }

    private static MatchRecording Record(GlobalData.GameMode mode, int level, int frames)
    {
        // Set ahead of the recorder, which takes mode and level from these statics when it is
        // constructed.
        GlobalData.gameMode = mode;
        GlobalData.SetCurrentLevel(level);
        var recorder = new InputRecorder(new AutoplayInput(Seed), Seed, Viewport);
        var runtime = MatchRunner.Begin(mode, level, Seed, recorder);
        for (int i = 0; i < frames; i++)
        {
            runtime.Step();
        }
        return recorder.Finish();
    }

    private static (InputReplayer Replayer, MatchFingerprint End) Replay(MatchRecording recording)
    {
        // Mode, level and seed come from the recording itself, so a caller cannot replay it under
        // other settings.
        var replayer = new InputReplayer(recording, Viewport);
        var runtime = MatchRunner.Begin(recording.Mode, recording.Level, recording.Seed, replayer);
        for (int i = 0; i < replayer.Frames; i++)
        {
            runtime.Step();
        }
        // The fingerprint describes the current world and has to be taken before another match
        // begins. Conclude is left to the caller, since one test expects it to fail.
        return (replayer, MatchFingerprint.Now());
    }
}
