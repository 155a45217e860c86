/*
 * Runs SourceNamespaceUses over small source files written to a temporary folder. Write puts a
 * file there, Read scans the folder, and the result is compared with the exact references
 * expected. The sources are only read as text and never compiled, so the types they name need not
 * exist.
 */
namespace BubbleGrove.Game.Tests.Layering;

public sealed class SourceNamespaceUsesTests : IDisposable
{
    /// <summary>
    /// xUnit creates an instance per test, so each test scans a folder of its own, which Dispose
    /// deletes afterwards.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("layering-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Plain_static_and_alias_imports_of_the_game_are_read_and_other_imports_are_not()
    {
        Write("art/Painter.cs", """
            using System.Numerics;
            using BubbleGrove.Engine.Rendering;
            using BubbleGrove.Game.Board;
            using static BubbleGrove.Game.Scenes.GameSceneUi;
            using P = BubbleGrove.Game.Art.Grove.GrovePalette;
            using BubbleGrove.GameExtras;

            namespace BubbleGrove.Game.Art;

            public static class Painter;
            """);

        // References come in the order of the directives. A namespace import ends in ".*", while
        // static and alias imports name a type and stay as written. GameExtras is left out because
        // the prefix must be followed by a dot.
        Assert.Equal(
            [
                new("BubbleGrove.Game.Art.Painter", "BubbleGrove.Game.Board.*"),
                new("BubbleGrove.Game.Art.Painter", "BubbleGrove.Game.Scenes.GameSceneUi"),
                new("BubbleGrove.Game.Art.Painter", "BubbleGrove.Game.Art.Grove.GrovePalette"),
            ],
            SourceNamespaceUses.Read(_folder, "BubbleGrove.Game"));
    }

    [Fact]
    public void Build_output_and_files_without_a_namespace_are_left_out()
    {
        // Has both a namespace and a game import, so nothing but its obj folder can keep it out of
        // the result.
        Write("obj/Debug/Generated.cs", "using BubbleGrove.Game.Scenes;\nnamespace BubbleGrove.Game.Data;\n");
        // Without a namespace there is no name to report the import from, so the file is skipped.
        Write("Loose.cs", "using BubbleGrove.Game.Scenes;\n");

        Assert.Empty(SourceNamespaceUses.Read(_folder, "BubbleGrove.Game"));
    }

    private void Write(string relative, string text)
    {
        string path = Path.Combine(_folder, relative);
        // Creates any missing parent folders and does nothing when they already exist.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }
}
