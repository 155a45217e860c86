using System.Text;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Logging;
using BubbleGrove.Engine.Mathematics;
using BubbleGrove.Engine.Storage;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Autoplay;

/// <summary>
/// Sets a run up for autoplay, recording or replay: seeds the game, puts the bot, the recorder or
/// the replayer between the host's input and the game, and at the end of the run writes the
/// recording or says whether the replay matched.
/// </summary>
public sealed class PlaySession
{
    public const int ReplayDiverged = 3;

    private readonly InputRecorder? _recorder;
    private readonly InputReplayer? _replayer;
    private readonly string? _recordPath;

    private PlaySession(IGameHost host, InputRecorder? recorder, InputReplayer? replayer, string? recordPath)
    {
        Host = host;
        _recorder = recorder;
        _replayer = replayer;
        _recordPath = recordPath;
    }

    /// <summary>The host the runtime should run on (the given one when nothing stands in for its input).</summary>
    public IGameHost Host { get; }

    /// <summary>Frames to run: a replay runs exactly as long as its recording; otherwise null.</summary>
    public int? Frames => _replayer?.Frames;

    /// <summary>
    /// Readies the run before its runtime is made. For a replay it takes the seed, mode and level
    /// from the recording. Null, with the error logged, when the recording cannot be read.
    /// </summary>
    public static PlaySession? Start(IGameHost host, PlaySessionOptions options)
    {
        if (options.ReplayPath is { } replayPath)
        {
            byte[]? content = StoredFile.Read(Path.GetFullPath(replayPath), MatchRecording.MaxFileBytes, out string? problem);
            if (content is null)
            {
                Log.Error($"Cannot read the recording \"{replayPath}\": {problem ?? "there is no such file"}");
                return null;
            }
            if (MatchRecording.Parse(Encoding.UTF8.GetString(content), out string? error) is not { } recording)
            {
                Log.Error($"The recording \"{replayPath}\" is not a match recording: {error}");
                return null;
            }
            GameRandom.InitState(recording.Seed);
            GlobalData.gameMode = recording.Mode;
            GlobalData.SetCurrentLevel(recording.Level);
            var replayer = new InputReplayer(recording, host.ViewportSize);
            Log.Info($"Replaying {replayPath}: {recording.Mode}, level {recording.Level}, seed {recording.Seed}, {replayer.Frames} frames.");
            return new PlaySession(new InputHost(host, replayer), null, replayer, null);
        }

        int seed = options.Seed ?? Environment.TickCount;
        if (options.Seed is not null || options.RecordPath is not null)
        {
            GameRandom.InitState(seed);
        }
        // The bot plays the matches; menus and pages around them stay the player's.
        IInputSource input = options.Autoplay ? new AutoplayInput(seed, AutoplayPace.Demo, DemoSkill, host.Input)
            : options.AimHints ? new AimHints(host.Input, seed)
            : host.Input;
        if (options.RecordPath is { } recordPath)
        {
            if (WhyNotWritable(recordPath) is { } why)
            {
                Log.Error($"Cannot record to \"{recordPath}\": {why}");
                return null;
            }
            var recorder = new InputRecorder(input, seed, host.ViewportSize);
            Log.Info($"Recording the match to {recordPath} (seed {seed}).");
            return new PlaySession(new InputHost(host, recorder), recorder, null, recordPath);
        }
        return new PlaySession(input == host.Input ? host : new InputHost(host, input), null, null, null);
    }

    /// <summary>Ends the run: writes the recording, or concludes the replay. The run's exit code.</summary>
    public int Finish()
    {
        if (_replayer is not null)
        {
            return _replayer.Conclude() ? 0 : ReplayDiverged;
        }
        if (_recorder is not null && _recordPath is not null)
        {
            try
            {
                File.WriteAllText(_recordPath, _recorder.Finish().Write());
                Log.Info($"Recorded the match to {_recordPath}.");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"Cannot write the recording \"{_recordPath}\": {e.Message}");
                return 1;
            }
        }
        return 0;
    }

    /// <summary>Why a file cannot be written at <paramref name="path"/> (tried with a file beside it), or null; asked before the match, not after it.</summary>
    private static string? WhyNotWritable(string path)
    {
        if (Directory.Exists(path))
        {
            return "it is a folder";
        }
        string probe = path + ".tmp";
        try
        {
            using (new FileStream(probe, FileMode.Create, FileAccess.Write))
            {
            }
            File.Delete(probe);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return e.Message;
        }
    }

    /// <summary>The demo bot plays well, so it shows the game at its best.</summary>
    private const double DemoSkill = 0.9;
}
