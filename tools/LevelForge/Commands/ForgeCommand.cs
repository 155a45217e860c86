/*
 * Assembles the root command and holds what the subcommands share: exit codes, the seed and
 * repository options, and the search for the repository's paths. An option is added to a command
 * and later read from the parse result through the same static instance.
 */
using System.CommandLine;
using BubbleGrove.Engine.Logging;

namespace BubbleGrove.LevelForge.Commands;

/// <summary>The level forge's command line: generate, verify, calibrate, preview, sheet, report.</summary>
internal static class ForgeCommand
{
    /// <summary>
    /// For a run that finished but missed a goal, such as calibrate with a level that was never
    /// won.
    /// </summary>
    public const int Failed = 1;
    /// <summary>
    /// Also returned when a command stops on a format, state or file error, not just for a wrong
    /// option.
    /// </summary>
    public const int BadInput = 2;

    public static readonly Option<long> Seed = new("--seed") { Description = "Seed of the generated layouts.", DefaultValueFactory = _ => Generation.Forge.DefaultSeed };

    public static readonly Option<string> Repository = new("--repo")
    {
        Description = "The BubbleGrove repository (default: the one holding the current folder).",
        HelpName = "DIR",
        DefaultValueFactory = _ => Directory.GetCurrentDirectory(),
    };

    public static RootCommand Create()
    {
        var root = new RootCommand("BubbleGrove level forge: generates, play-tests, calibrates and previews the 120 puzzle levels.")
        {
            GenerateCommand.Create(),
            SketchCommand.Create(),
            PreviewCommand.CreatePreview(),
            PreviewCommand.CreateSheet(),
            PlayCommand.Create(),
            VerifyCommand.Create(),
            CalibrateCommand.Create(),
            TuneCommand.Create(),
        };
        return root;
    }

    /// <summary>The repository's paths, or null with the error logged.</summary>
    public static ForgePaths? Paths(ParseResult result)
    {
        // The search starts here and goes upward, so the default works from any folder inside the
        // repository.
        string start = result.GetValue(Repository)!;
        var paths = ForgePaths.Find(start);
        if (paths is null)
        {
            Log.Error($"No {ForgePaths.SolutionFile} in \"{start}\" or above it; pass --repo with the repository's folder.");
        }
        return paths;
    }
}
