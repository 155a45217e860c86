/*
 * Checks where saved data and cached files go under the XDG rules, passing a dictionary lookup in
 * place of the real environment. An absolute XDG variable wins and gets the BubbleGrove folder
 * appended; if it is unset or relative, a fixed path under HOME is used.
 */
using BubbleGrove.Desktop.Options;

namespace BubbleGrove.Desktop.Tests.Options;

public class DataFolderTests
{
    [Theory]
    [InlineData("/data/xdg", "/home/ann", "/data/xdg/BubbleGrove")]
    [InlineData(null, "/home/ann", "/home/ann/.local/share/BubbleGrove")]
    [InlineData("", "/home/ann", "/home/ann/.local/share/BubbleGrove")]
    [InlineData("relative/dir", "/home/ann", "/home/ann/.local/share/BubbleGrove")] // XDG ignores relative homes
    public void The_data_folder_follows_the_XDG_data_home(string? xdgDataHome, string home, string expected)
    {
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdgDataHome, ["HOME"] = home };

        // The lookup returns null for a variable stored as null just as for a missing one, so a
        // null row stands for an unset variable.
        Assert.Equal(expected, DataFolder.Default(name => environment.GetValueOrDefault(name)));
    }

    [Theory]
    [InlineData("/cache/xdg", "/home/ann", "/cache/xdg/BubbleGrove")]
    [InlineData(null, "/home/ann", "/home/ann/.cache/BubbleGrove")]
    [InlineData("relative/dir", "/home/ann", "/home/ann/.cache/BubbleGrove")]
    public void The_cache_folder_follows_the_XDG_cache_home(string? xdgCacheHome, string home, string expected)
    {
        var environment = new Dictionary<string, string?> { ["XDG_CACHE_HOME"] = xdgCacheHome, ["HOME"] = home };

        Assert.Equal(expected, DataFolder.Cache(name => environment.GetValueOrDefault(name)));
    }
}
