using BubbleGrove.LevelForge.Generation;
using BubbleGrove.LevelForge.Layout;

namespace BubbleGrove.LevelForge.Tests.Support;

/// <summary>A copy of the game's MapData in a temporary folder, where a test can put its own level 1 and rules.</summary>
internal sealed class MatchFolder : IDisposable
{
    public MatchFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "forge-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
        foreach (string file in Directory.GetFiles(Repository.Paths.MapData, "*.txt"))
        {
            File.Copy(file, System.IO.Path.Combine(Path, System.IO.Path.GetFileName(file)));
        }
    }

    public string Path { get; }

    /// <summary>Makes level 1 the board of <paramref name="sketch"/> (top row first, as levels are sketched).</summary>
    public MatchFolder WithLevelOne(string sketch)
    {
        File.WriteAllText(System.IO.Path.Combine(Path, Forge.LayoutFileName(1)), LayoutFile.Write(HandSketch.Parse(sketch, "test board")));
        return this;
    }

    /// <summary>Rewrites one line of a table file.</summary>
    public MatchFolder WithLine(string file, int line, string text)
    {
        string path = System.IO.Path.Combine(Path, file);
        var lines = File.ReadAllLines(path);
        lines[line - 1] = text;
        File.WriteAllText(path, string.Join('\n', lines) + "\n");
        return this;
    }

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
