using BubbleGrove.Desktop.Plugins.Launching;
using BubbleGrove.Engine.Logging;
using BubbleGrove.Engine.Plugins;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Game.Data.Language;
using BubbleGrove.Game.Services;

namespace BubbleGrove.Desktop.Plugins.Sharing;

/// <summary>
/// The share and app-launch service of the desktop. A share opens the social network's web share
/// address with the text in the system browser; an image share also saves the picture into the
/// player's pictures and says where. Starting an app starts the platform game of that package when
/// it is installed here, else opens its store page. Addresses must be https and package names
/// well formed; programs get their arguments one by one, never through a shell.
/// </summary>
internal sealed class DesktopShareLauncher
{
    public const string Browser = "xdg-open";

    private const int MaxTextLength = 4096;

    private readonly IProcessLauncher _launcher;
    private readonly ShareLaunchSettings _settings;
    private readonly PlatformGames _games;
    private readonly Action<string> _tell;

    public DesktopShareLauncher(IProcessLauncher launcher, ShareLaunchSettings settings, PlatformGames games, Action<string> tell)
    {
        _launcher = launcher;
        _settings = settings;
        _games = games;
        _tell = tell;
    }

    public PluginClassBinding Binding() =>
        new PluginClassBinding(ShareManager.PluginClassName)
            .WithStatic("shareText", args => ShareText(Text(args, 0), Text(args, 1), Text(args, 2)))
            .WithStatic("shareImage", args => ShareImage(Text(args, 0), Text(args, 1), Text(args, 2), Text(args, 3)))
            .WithStatic("startApp", args => StartApp(Text(args, 0), Text(args, 1)));

    /// <summary>Opens <paramref name="webAddress"/> with <paramref name="content"/>; false when the address is not https.</summary>
    public bool ShareText(string content, string appName, string webAddress)
    {
        if (ShareAddress(content, appName, webAddress) is not { } address)
        {
            return false;
        }
        Log.Info($"Share to {appName}: opening {address}");
        return _launcher.Start(Browser, [address]);
    }

    /// <summary>Saves the picture at <paramref name="imagePath"/> for the player, then shares the text.</summary>
    public bool ShareImage(string content, string imagePath, string appName, string webAddress)
    {
        if (SavePicture(imagePath) is { } saved)
        {
            _tell(Texts.Format("share.saved", saved));
        }
        return ShareText(content, appName, webAddress);
    }

    /// <summary>Starts the installed game of <paramref name="appPkg"/>, else opens its store page.</summary>
    public bool StartApp(string appPkg, string marketPkg)
    {
        if (!PlatformGames.IsPackageName(appPkg) || (marketPkg.Length > 0 && !PlatformGames.IsPackageName(marketPkg)))
        {
            Log.Error($"App launch refused: \"{Clip(appPkg)}\" / \"{Clip(marketPkg)}\" are not package names");
            return false;
        }
        // Installed as the pass store's page sees it: the page asks that before it starts a game.
        if (_games.Find(appPkg) is not null)
        {
            return _games.Start(appPkg);
        }
        string store = string.Format(System.Globalization.CultureInfo.InvariantCulture, _settings.StorePageAddress, appPkg);
        if (!IsHttps(store, out Uri? storePage))
        {
            Log.Error($"App launch: the store page address {store} is not https; not opened");
            return false;
        }
        Log.Info($"{appPkg} is not installed; opening its store page {storePage!.AbsoluteUri}");
        return _launcher.Start(Browser, [storePage.AbsoluteUri]);
    }

    private string? ShareAddress(string content, string appName, string webAddress)
    {
        if (!IsHttps(webAddress, out Uri? address))
        {
            Log.Error($"Share to {Clip(appName)} refused: \"{Clip(webAddress)}\" is not an https address");
            return null;
        }
        if (content.Length > MaxTextLength)
        {
            Log.Error($"Share to {Clip(appName)} refused: the text has {content.Length} characters, more than {MaxTextLength}");
            return null;
        }
        // The link-sharing page takes the link as "u"; the others take the whole text.
        string field = appName == "facebook" ? "u" : "text";
        // The opener is a shell script: hand it the address in its escaped form only.
        string page = address!.GetLeftPart(UriPartial.Query);
        string joiner = address.Query.Length > 0 ? "&" : "?";
        return page + joiner + field + "=" + Uri.EscapeDataString(content);
    }

    /// <summary>Copies the share picture into the player's pictures; the saved file, or null.</summary>
    private string? SavePicture(string imagePath)
    {
        string source = imagePath.StartsWith("file://", StringComparison.Ordinal) ? imagePath["file://".Length..] : imagePath;
        if (!File.Exists(source))
        {
            Log.Error($"Share picture {imagePath} is missing; the text is shared alone");
            return null;
        }
        try
        {
            Directory.CreateDirectory(_settings.PictureFolder);
            string target = Path.Combine(_settings.PictureFolder, $"BubbleGrove-share-{WallClock.Now:yyyyMMdd-HHmmss}.png");
            File.Copy(source, target, overwrite: true);
            Log.Info($"Share picture saved to {target}");
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Share picture not saved to {_settings.PictureFolder}: {e.Message}");
            return null;
        }
    }

    /// <summary>An absolute https address with a host, without user information, spaces or control characters.</summary>
    private static bool IsHttps(string text, out Uri? address) =>
        Uri.TryCreate(text, UriKind.Absolute, out address)
        && address.Scheme == Uri.UriSchemeHttps
        && address.UserInfo.Length == 0
        && address.Host.Length > 0
        && !text.Any(c => char.IsControl(c) || char.IsWhiteSpace(c));

    private static string Clip(string text) => text.Length <= 80 ? text : text[..80] + "…";

    private static string Text(object?[] args, int index) =>
        index < args.Length && args[index] is string text ? text : throw new ArgumentException($"argument {index + 1} must be a text");
}
