/*
 * Builds the command that regenerates the levels from the design and prints, for each wanted one,
 * a summary line followed by its layout as text. It only writes to the console; a FormatException
 * raised on the way is logged and becomes the bad-input exit code.
 */
using System.CommandLine;
using BubbleGrove.Engine.Logging;
using BubbleGrove.LevelForge.Generation;
using BubbleGrove.LevelForge.Layout;

namespace BubbleGrove.LevelForge.Commands;

/// <summary>`sketch`: prints generated levels as text sketches, the way hand-drawn levels are written.</summary>
internal static class SketchCommand
{
    public static Command Create()
    {
        var levels = new Argument<int[]>("levels") { Description = "Level numbers (all when none is given).", Arity = ArgumentArity.ZeroOrMore };
        var command = new Command("sketch", "Print levels as text sketches (top row first, indented rows half a cell in).")
        {
            levels,
            ForgeCommand.Seed,
            ForgeCommand.Repository,
        };
        command.SetAction(result =>
        {
            if (ForgeCommand.Paths(result) is not { } paths)
            {
                return ForgeCommand.BadInput;
            }
            try
            {
                int[] wanted = result.GetValue(levels) ?? [];
                // An empty list selects everything. The output follows the order of the generated
                // levels, not of the arguments, so a number given twice prints once, and a number
                // without a level prints nothing and is no error.
                foreach (var level in Forge.Levels(paths, result.GetValue(ForgeCommand.Seed)).Where(l => wanted.Length == 0 || wanted.Contains(l.Design.Level)))
                {
                    var d = level.Design;
                    Console.WriteLine($"Level {d.Level} — {d.Name}: {d.Shape} / {d.Colouring} / {string.Join(", ", d.Mechanics)}; {level.Squirrels} squirrels, {d.Require} to rescue, {level.Layout.Rows} rows");
                    Console.WriteLine(HandSketch.Write(level.Layout));
                }
                return 0;
            }
            catch (FormatException e)
            {
                Log.Error("sketch: " + e.Message);
                return ForgeCommand.BadInput;
            }
        });
        return command;
    }
}
