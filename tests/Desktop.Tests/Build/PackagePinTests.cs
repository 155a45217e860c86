/*
 * Compares the package names pinned in Directory.Packages.props with those referenced by the
 * project files under four top folders, and fails on a pin that none of them uses. Both lists are
 * read as plain XML, so conditions and imports are not evaluated.
 */
using System.Xml.Linq;

namespace BubbleGrove.Desktop.Tests.Build;

/// <summary>The central package list pins only what a project of the repository uses.</summary>
public sealed class PackagePinTests
{
    [Fact]
    public void Every_pinned_package_is_referenced_by_a_project()
    {
        string root = RepositoryRoot();
        var pinned = Items(Path.Combine(root, "Directory.Packages.props"), "PackageVersion");
        var referenced = new[] { "src", "tests", "bench", "tools" }
            .SelectMany(folder => Directory.EnumerateFiles(Path.Combine(root, folder), "*.csproj", SearchOption.AllDirectories))
            .SelectMany(project => Items(project, "PackageReference"))
            .ToHashSet(StringComparer.OrdinalIgnoreCase);

        // An empty list would let the next check pass without comparing anything.
        Assert.NotEmpty(pinned);
        Assert.Empty(pinned.Except(referenced, StringComparer.OrdinalIgnoreCase));
    }

    /// <summary>
    /// An item without an Include attribute yields null, which OfType drops.
    /// </summary>
    private static List<string> Items(string file, string kind) =>
        [.. XDocument.Load(file).Descendants(kind).Select(item => (string?)item.Attribute("Include")).OfType<string>()];

    private static string RepositoryRoot()
    {
        // Climbs from the test output folder until the solution file is found; Parent is null
        // above the drive's root, which ends the loop.
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "BubbleGrove.slnx")))
        {
            folder = folder.Parent;
        }
        return folder?.FullName ?? throw new InvalidOperationException($"{AppContext.BaseDirectory} is not inside a BubbleGrove checkout.");
    }
}
