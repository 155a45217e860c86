namespace BubbleGrove.Game;

/// <summary>
/// Settings of the build that the game needs at start-up. The desktop layer fills them from the
/// executable's build properties, so no secret is a constant of the game's code.
/// </summary>
/// <param name="FileStoreName">File name of the file preference store (the puzzle progress) in the data folder.</param>
/// <param name="StorePassword">Password of the encrypted preference store.</param>
/// <param name="StoreSalt">Salt of the encrypted preference store.</param>
public sealed record GameSettings(string FileStoreName, string StorePassword, string StoreSalt);
