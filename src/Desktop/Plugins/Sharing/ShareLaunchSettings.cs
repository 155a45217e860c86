namespace BubbleGrove.Desktop.Plugins.Sharing;

/// <summary>
/// Where the share and launch service looks and writes on this desktop.
/// </summary>
/// <param name="StorePageAddress">The store page of a platform game, https, with {0} for its package name.</param>
/// <param name="PictureFolder">Where shared pictures are saved for the player.</param>
internal sealed record ShareLaunchSettings(string StorePageAddress, string PictureFolder)
{
    public const string DefaultStorePageAddress = "https://games.bubblegrove.app/store/{0}";

    /// <summary>This desktop's pictures folder, after the XDG rules.</summary>
    public static ShareLaunchSettings ForThisDesktop(Func<string, string?> environment)
    {
        string home = environment("HOME") is { Length: > 0 } h ? h : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        string pictures = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures);
        if (pictures.Length == 0)
        {
            pictures = Path.Combine(home, "Pictures");
        }
        return new ShareLaunchSettings(DefaultStorePageAddress, Path.Combine(pictures, "BubbleGrove"));
    }
}
