using BubbleGrove.Engine.Logging;
using BubbleGrove.Engine.Plugins;

namespace BubbleGrove.Desktop.Plugins;

/// <summary>
/// The platform's updater on the desktop: the player has chosen to update, so the update's web
/// address goes to the system's opener. Only http and https addresses are handed on.
/// </summary>
internal sealed class UpdaterPlugin
{
    public const string ClassName = "com.morlend.plexaandroid_update.UpdateGame";

    private readonly string _opener;
    private readonly PluginMethodTable _updater;

    /// <param name="opener">The program that opens an address with the user's choice of application.</param>
    public UpdaterPlugin(string opener = "xdg-open")
    {
        _opener = opener;
        _updater = new PluginMethodTable(ClassName).On("GoUpdate", arguments => GoUpdate(arguments.Length > 2 ? arguments[2] as string : null));
    }

    public PluginClassBinding Binding() => new PluginClassBinding(ClassName).WithStatic("getInstance", _ => _updater);

    /// <summary>An absolute http(s) address without spaces or control characters; anything else is refused.</summary>
    public static bool IsUpdateLink(string? link, out Uri? address) =>
        Uri.TryCreate(link, UriKind.Absolute, out address)
        && (address.Scheme == Uri.UriSchemeHttp || address.Scheme == Uri.UriSchemeHttps)
        && !string.IsNullOrEmpty(address.Host)
        && !link!.Any(c => char.IsControl(c) || char.IsWhiteSpace(c));

    private void GoUpdate(string? link)
    {
        if (!IsUpdateLink(link, out Uri? address))
        {
            Log.Error($"The update link is not an http or https address; it is not opened: \"{DesktopLaunch.Printable(link)}\"");
            return;
        }
        DesktopLaunch.Start(_opener, [address!.AbsoluteUri], $"{_opener} for the update page {address.AbsoluteUri}");
    }
}
