/*
 * Turns the fuzzed bytes into an argument array and hands it to DesktopCommand.Run, with a
 * callback that just returns 0 and with output and error text discarded. The exit code is ignored,
 * so a refused command line is a normal outcome and an escaping exception is the finding.
 */
using System.CommandLine;
using BubbleGrove.Desktop.Options;

namespace BubbleGrove.Fuzz.Targets;

/// <summary>The executable's command line (words split at spaces), parsed and validated up to the point where the game would start.</summary>
public sealed class CommandLineTarget : FuzzTarget
{
    public override string Name => "command-line";

    public override IReadOnlyList<string> Samples { get; } =
    [
        "--mode puzzle --level 120 --seed -7 --size 540x960 --frames 40 --record m.rec",
        "--scene LevelSelect --fullscreen --data-dir /tmp/x --screenshot a.png",
        "--replay m.rec --frames 1",
    ];

    public override IReadOnlyList<string> Words { get; } =
        [" ", "--scene", "--frames", "--screenshot", "--data-dir", "--seed", "--size", "--fullscreen", "--mode", "--level", "--autoplay", "--record", "--replay",
         "--help", "--version", "-?", "puzzle", "endless", "0", "1", "121", "-1", "99999999999", "x", "16384x16384", "90x90", "=", "\"", "@", "--"];

    public override void Feed(byte[] input)
    {
        // Split keeps empty entries: two spaces in a row give an empty argument between them, and
        // empty input gives one empty argument.
        string[] args = System.Text.Encoding.UTF8.GetString(input).Split(' ');
        DesktopCommand.Run(args, _ => 0, new InvocationConfiguration { Output = TextWriter.Null, Error = TextWriter.Null });
    }
}
