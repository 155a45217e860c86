/*
 * Builds the path of a PNG by climbing from the test binaries' folder to the nearest one holding
 * BubbleGrove.slnx, creating the target folder as needed.
 */
namespace BubbleGrove.PlatformServer.Tests.Support;

/// <summary>Where the page tests leave their screenshots: artifacts/screenshots/platform-pages in the repository.</summary>
public static class Screenshots
{
    public static string Path(string name)
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(System.IO.Path.Combine(folder.FullName, "BubbleGrove.slnx")))
        {
            folder = folder.Parent;
        }
        // With no solution file up to the drive root, the binaries' folder serves instead.
        string root = folder?.FullName ?? AppContext.BaseDirectory;
        string target = System.IO.Path.Combine(root, "artifacts", "screenshots", "platform-pages");
        Directory.CreateDirectory(target);
        return System.IO.Path.Combine(target, name + ".png");
    }
}
