namespace BubbleGrove.Engine.Storage;

/// <summary>Where the stores live and how the encrypted store derives its keys; set by the game at start-up.</summary>
/// <param name="DataFolder">The user's writable data folder of the app.</param>
/// <param name="FileStoreName">File name of the file preference store inside <paramref name="DataFolder"/>.</param>
/// <param name="EncryptionPassword">Password of the encrypted store's key derivation.</param>
/// <param name="EncryptionSalt">Salt of the encrypted store's key derivation.</param>
public sealed record StoreSettings(string DataFolder, string FileStoreName, string EncryptionPassword, string EncryptionSalt);
