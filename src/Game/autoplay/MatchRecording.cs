using System.Globalization;
using System.Text;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Autoplay;

/// <summary>
/// A recorded match: what it started from (seed, mode, level, viewport) and the input of every
/// frame in which the input changed, with fingerprints of the match every second and at the end,
/// so a replay can tell exactly where it parted from the recording. Stored as text:
/// a header line, then "seed", "mode", "level", "viewport", "input", "check" and "end" lines.
/// </summary>
public sealed class MatchRecording
{
    public const string Header = "BubbleGrove replay 1";

    /// <summary>Frames between two fingerprints.</summary>
    public const int CheckEvery = 60;

    public int Seed { get; init; }

    public GlobalData.GameMode Mode { get; init; }

    public int Level { get; init; }

    public int ViewportWidth { get; init; }

    public int ViewportHeight { get; init; }

    /// <summary>The input from each frame on, until the next entry; the list starts at frame 0.</summary>
    public List<(int Frame, InputState State)> Inputs { get; } = [];

    public List<RecordedFrame> Checks { get; } = [];

    public RecordedFrame? End { get; set; }

    public string Write()
    {
        var text = new StringBuilder(Header).Append('\n');
        text.Append(CultureInfo.InvariantCulture, $"seed {Seed}\nmode {Mode}\nlevel {Level}\nviewport {ViewportWidth} {ViewportHeight}\n");
        foreach (var (frame, state) in Inputs)
        {
            text.Append(CultureInfo.InvariantCulture, $"input {frame} {state.Write()}\n");
        }
        foreach (var check in Checks)
        {
            text.Append(Line("check", check)).Append('\n');
        }
        if (End is { } end)
        {
            text.Append(Line("end", end)).Append('\n');
        }
        return text.ToString();
    }

    /// <summary>The recording in <paramref name="text"/>; null with <paramref name="error"/> naming the line when it is malformed.</summary>
    public static MatchRecording? Parse(string text, out string? error)
    {
        string[] lines = text.Split('\n');
        error = null;
        if (lines.Length == 0 || lines[0].TrimEnd('\r') != Header)
        {
            error = $"line 1: not a BubbleGrove replay (expected \"{Header}\")";
            return null;
        }
        int? seed = null, level = null, width = null, height = null;
        GlobalData.GameMode? mode = null;
        var inputs = new List<(int, InputState)>();
        var checks = new List<RecordedFrame>();
        RecordedFrame? end = null;
        for (int i = 1; i < lines.Length; i++)
        {
            string line = lines[i].TrimEnd('\r');
            if (line.Length == 0)
            {
                continue;
            }
            string[] f = line.Split(' ');
            bool ok = f[0] switch
            {
                "seed" => f.Length == 2 && Int(f[1], out seed),
                "level" => f.Length == 2 && Int(f[1], out level) && level >= 1,
                "mode" => f.Length == 2 && Enum.TryParse(f[1], out GlobalData.GameMode m) && Enum.IsDefined(m) && (mode = m) is not null,
                "viewport" => f.Length == 3 && Int(f[1], out width) && Int(f[2], out height) && width > 0 && height > 0,
                "input" => f.Length is 9 or 10 && Int(f[1], out int? frame) && frame >= (inputs.Count == 0 ? 0 : inputs[^1].Item1 + 1)
                    && InputState.Read(f.AsSpan(2)) is { } state && Add(inputs, (frame!.Value, state)),
                "check" => Frame(f) is { } c && Add(checks, c),
                "end" => end is null && Frame(f) is { } e && (end = e) is not null,
                _ => false,
            };
            if (!ok)
            {
                error = $"line {i + 1}: malformed \"{(line.Length > 40 ? line[..40] + "…" : line)}\"";
                return null;
            }
        }
        if (seed is null || mode is null || level is null || width is null || height is null)
        {
            error = "the seed, mode, level or viewport line is missing";
            return null;
        }
        var recording = new MatchRecording { Seed = seed.Value, Mode = mode.Value, Level = level.Value, ViewportWidth = width.Value, ViewportHeight = height.Value, End = end };
        recording.Inputs.AddRange(inputs);
        recording.Checks.AddRange(checks);
        return recording;
    }

    private static string Line(string kind, RecordedFrame r) =>
        string.Create(CultureInfo.InvariantCulture, $"{kind} {r.Frame} {r.Print.Score} {r.Print.Board:x16}");

    private static RecordedFrame? Frame(string[] f) =>
        f.Length == 4 && Int(f[1], out int? frame) && Int(f[2], out int? score) && ulong.TryParse(f[3], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out ulong board)
            ? new RecordedFrame(frame!.Value, new MatchFingerprint(score!.Value, board))
            : null;

    private static bool Int(string s, out int? value)
    {
        value = int.TryParse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v) ? v : null;
        return value is not null;
    }

    private static bool Add<T>(List<T> list, T item)
    {
        list.Add(item);
        return true;
    }
}
