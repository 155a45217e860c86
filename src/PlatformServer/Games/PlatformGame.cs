namespace BubbleGrove.PlatformServer.Games;

/// <summary>A game of the platform: the identifier its client sends, and what the init record and the lobby show of it.</summary>
/// <param name="GameId">The game identifier the client sends (application identifier without dots + "_Android").</param>
/// <param name="Name">Its name as players see it.</param>
/// <param name="PackageName">Its Android package, handed to the app launch.</param>
/// <param name="MarketPackage">The store app that opens when the game is not installed.</param>
/// <param name="DownloadUrl">Where the game can be downloaded.</param>
public sealed record PlatformGame(string GameId, string Name, string PackageName, string MarketPackage, string DownloadUrl);
