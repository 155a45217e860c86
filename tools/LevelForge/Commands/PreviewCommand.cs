/*
 * Builds the two picture commands, which differ only in the drawing function they hand to Write.
 * Write finds the repository, generates the levels, calls that function and saves the bytes it
 * returns. A null picture means the request could not be met and ends in the bad-input exit code
 * with no file written.
 */
using System.CommandLine;
using BubbleGrove.Engine.Logging;
using BubbleGrove.LevelForge.Generation;
using BubbleGrove.LevelForge.Preview;

namespace BubbleGrove.LevelForge.Commands;

/// <summary>`preview` (one level) and `sheet` (all levels): PNG pictures drawn with the game's bubble art.</summary>
internal static class PreviewCommand
{
    public static Command CreatePreview()
    {
        var level = new Argument<int>("level") { Description = "The level to draw." };
        var output = new Option<string>("--out") { Description = "PNG file to write.", HelpName = "FILE", DefaultValueFactory = _ => Path.Combine("artifacts", "levels", "level.png") };
        var command = new Command("preview", "Draw one level as a PNG picture.") { level, output, ForgeCommand.Seed, ForgeCommand.Repository };
        command.SetAction(result => Write(result, result.GetValue(output)!, levels =>
        {
            int wanted = result.GetValue(level);
            var found = levels.FirstOrDefault(l => l.Design.Level == wanted);
            if (found is null)
            {
                // Logged here because Write turns a null picture into an exit code without any
                // message of its own.
                Log.Error($"preview: there is no level {wanted}; the levels are 1 to {levels.Count}.");
            }
            return found is null ? null : ContactSheet.Level(found);
        }));
        return command;
    }

    public static Command CreateSheet()
    {
        var output = new Option<string>("--out") { Description = "PNG file to write.", HelpName = "FILE", DefaultValueFactory = _ => Path.Combine("artifacts", "levels", "sheet.png") };
        var command = new Command("sheet", "Draw every level on one contact sheet, a section a row, as a PNG picture.") { output, ForgeCommand.Seed, ForgeCommand.Repository };
        command.SetAction(result => Write(result, result.GetValue(output)!, ContactSheet.Sheet));
        return command;
    }

    /// <summary>
    /// Shared by both commands: draw receives all the generated levels and returns PNG bytes or
    /// null. Drawing comes before any folder or file is touched, so a failed draw leaves an earlier
    /// picture in place.
    /// </summary>
    private static int Write(ParseResult result, string output, Func<IReadOnlyList<GeneratedLevel>, byte[]?> draw)
    {
        if (ForgeCommand.Paths(result) is not { } paths)
        {
            return ForgeCommand.BadInput;
        }
        try
        {
            if (draw(Forge.Levels(paths, result.GetValue(ForgeCommand.Seed))) is not { } png)
            {
                return ForgeCommand.BadInput;
            }
            // Made absolute first, since a bare name such as "level.png" has an empty folder part,
            // which CreateDirectory would reject.
            string full = Path.GetFullPath(output);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            File.WriteAllBytes(full, png);
            Console.WriteLine($"Wrote {full}");
            return 0;
        }
        catch (Exception e) when (e is FormatException or IOException or UnauthorizedAccessException)
        {
            // The name is taken from the parsed command, so the message starts with "preview" or
            // "sheet" as fits.
            Log.Error($"{result.CommandResult.Command.Name}: {e.Message}");
            return ForgeCommand.BadInput;
        }
    }
}
