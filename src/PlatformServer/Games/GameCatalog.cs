using BubbleGrove.Game.Platform;

namespace BubbleGrove.PlatformServer.Games;

/// <summary>The games a server knows when its operator sets none: this game and its sibling.</summary>
public static class GameCatalog
{
    private const string MarketPackage = "com.bubblegrove.market";

    /// <summary>The game identifier the client derives from an application identifier.</summary>
    public static string GameIdOf(string applicationIdentifier) => applicationIdentifier.Replace(".", "", StringComparison.Ordinal) + "_Android";

    public static string DefaultAppVersion => PlatformSettings.Current.AppVersion;

    public static string DefaultAttributionKey => PlatformSettings.Current.AttributionDevKey;

    /// <summary>Read when the options are made, so that the game's settings of this run are the ones served.</summary>
    public static IReadOnlyList<PlatformGame> DefaultGames =>
    [
        new(GameIdOf(PlatformSettings.Current.ApplicationIdentifier), "BubbleGrove", PlatformSettings.Current.ApplicationIdentifier,
            MarketPackage, "https://bubblegrove.example/download"),
        new(GameIdOf("com.bubblegrove.acorndash"), "Acorn Dash", "com.bubblegrove.acorndash",
            MarketPackage, "https://bubblegrove.example/acorn-dash"),
    ];
}
