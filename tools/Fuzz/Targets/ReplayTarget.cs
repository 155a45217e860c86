/*
 * Decodes the bytes to text and gives it to MatchRecording.Parse, dropping what it returns and its
 * out value. A refused recording is a normal outcome; an escaping exception is the finding.
 */
using BubbleGrove.Game.Autoplay;

namespace BubbleGrove.Fuzz.Targets;

/// <summary>The replay reader, and the checks a recording passes before it runs.</summary>
public sealed class ReplayTarget : FuzzTarget
{
    public override string Name => "replay";

    /// <summary>
    /// Between them these have both modes, LF and CRLF line ends, a negative seed, fractional and
    /// exponent numbers, and input lines with and without the extra last field.
    /// </summary>
    public override IReadOnlyList<string> Samples { get; } =
    [
        "BubbleGrove replay 1\nseed 77031\nmode PUZZLE_MODE\nlevel 3\nviewport 720 1280\ninput 0 0 0 1 0 0 - -\ninput 40 360 900 1 1 0 - -\n"
            + "input 41 360 900 1 0 0 - -\ninput 90 200.5 640.25 1 0 -1.5 3:10:20,4:1e-7:959.99994 Escape,Space\ncheck 0 0 0000000000000000\ncheck 60 120 00ff00ff00ff00ff\nend 120 340 1234abcd5678ef90\n",
        "BubbleGrove replay 1\r\nseed -1\r\nmode ENDLESS_MODE\r\nlevel 1\r\nviewport 540 960\r\nend 1 0 0\r\n",
        "BubbleGrove replay 1\nseed 5\nmode PUZZLE_MODE\nlevel 120\nviewport 720 1280\ninput 0 10 20 1 1 0 - - b0+\ninput 1 10 20 1 0 0 1:5:6 Escape b0-,kEscape+,t1+:5:6\nend 2 0 0\n",
    ];

    /// <summary>
    /// The line keywords carry their trailing space, so joined pieces can form a whole line, such
    /// as "seed ", "-5" and a newline.
    /// </summary>
    public override IReadOnlyList<string> Words { get; } =
        ["BubbleGrove replay 1\n", "seed ", "mode ", "level ", "viewport ", "input ", "check ", "end ", "PUZZLE_MODE", "ENDLESS_MODE", "2", " ", "\n", "\r",
         "0", "1", "-5", "60", "121", "999", "2147483647", "-2147483648", "NaN", "Infinity", "1e39", "-", ",", ":", "Escape", "Space", "ffffffffffffffff", "7", "b0+", "b2-", "kEscape+", "t1+:", "t9-:"];

    public override void Feed(byte[] input) => MatchRecording.Parse(System.Text.Encoding.UTF8.GetString(input), out _);
}
