namespace BubbleGrove.Game.Platform;

/// <summary>
/// Settings of the build for the platform client and the device services (filled from the
/// executable's build properties). Addresses of the servers are set at start-up in <see cref="NetworkPath"/>.
/// </summary>
/// <param name="ApplicationIdentifier">The app's application identifier (a.b.c); the game identifier is derived from it.</param>
/// <param name="AppVersion">The app's version, a decimal number such as 1.0 (the version check compares it).</param>
/// <param name="AdsChannelId">Channel identifier handed to the advert service (10 characters).</param>
/// <param name="AdsAppId">Application identifier handed to the advert service (21 characters).</param>
/// <param name="AttributionDevKey">Developer key of the install attribution client.</param>
/// <param name="FacebookShareUrl">Web share address used for "facebook" shares.</param>
/// <param name="TwitterShareUrl">Web share address used for "twitter" shares.</param>
public sealed record PlatformSettings(
    string ApplicationIdentifier,
    string AppVersion,
    string AdsChannelId,
    string AdsAppId,
    string AttributionDevKey,
    string FacebookShareUrl,
    string TwitterShareUrl)
{
    /// <summary>The settings of this run; the defaults serve tests and tools that set none.</summary>
    public static PlatformSettings Current { get; set; } = new(
        "com.bubblegrove.game", "1.0", "BGDESKTOP1", "bubblegrove-desktop-1", "bg-attribution-dev",
        "https://www.facebook.com/sharer/sharer.php", "https://twitter.com/intent/tweet");
}
