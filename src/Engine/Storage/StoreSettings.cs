namespace BubbleGrove.Engine.Storage;

/// <summary>Where the stores live and how the encrypted store derives its keys; set by the game at start-up.</summary>
/// <param name="DataFolder">The user's writable data folder of the app.</param>
/// <param name="FileStoreName">File name of the file preference store inside <paramref name="DataFolder"/>.</param>
/// <param name="EncryptionPassword">Password of the encrypted store's key derivation.</param>
/// <param name="EncryptionSalt">Salt of the encrypted store's key derivation.</param>
/// <param name="ReadOnly">The stores read their files but never write them (another run owns the folder).</param>
/// <param name="CheckLoaded">
/// Called for every value read from a store's file with its key: returns the value to keep (the
/// same, or brought into its range), or null to drop it.
/// </param>
public sealed record StoreSettings(
    string DataFolder,
    string FileStoreName,
    string EncryptionPassword,
    string EncryptionSalt,
    bool ReadOnly = false,
    Func<string, object, object?>? CheckLoaded = null);
