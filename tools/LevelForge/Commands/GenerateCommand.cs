/*
 * Makes the level files without playing them: Forge.Levels builds the levels from the seed,
 * Forge.Files combines them with the saved calibration, and Forge.WriteFiles puts the result into
 * MapData. Shots and stars are thus those last calibrated.
 */
using System.CommandLine;
using BubbleGrove.Engine.Logging;
using BubbleGrove.LevelForge.Generation;
using BubbleGrove.LevelForge.Rules;

namespace BubbleGrove.LevelForge.Commands;

/// <summary>`generate`: writes the 120 layouts and the four rule tables into the game's MapData.</summary>
internal static class GenerateCommand
{
    public static Command Create()
    {
        var command = new Command("generate", "Write the 120 layout files and the four rule tables from the design table, the calibration and the seed.")
        {
            ForgeCommand.Seed,
            ForgeCommand.Repository,
        };
        command.SetAction(Run);
        return command;
    }

    private static int Run(ParseResult result)
    {
        if (ForgeCommand.Paths(result) is not { } paths)
        {
            return ForgeCommand.BadInput;
        }
        try
        {
            var levels = Forge.Levels(paths, result.GetValue(ForgeCommand.Seed));
            // The files are made before any is written, so an error in the levels or the
            // calibration table leaves MapData untouched.
            var files = Forge.Files(levels, CalibrationTable.Load(paths.Calibration));
            int written = Forge.WriteFiles(paths.MapData, files);
            Console.WriteLine($"{levels.Count} levels, {files.Count} files checked, {written} written to {paths.MapData}");
            return 0;
        }
        catch (Exception e) when (e is FormatException or InvalidOperationException or IOException)
        {
            // These three kinds of exception become one logged line and exit code 2; any other
            // passes through this handler.
            Log.Error("generate: " + e.Message);
            return ForgeCommand.BadInput;
        }
    }
}
