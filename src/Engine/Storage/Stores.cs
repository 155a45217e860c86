namespace BubbleGrove.Engine.Storage;

/// <summary>
/// The three preference stores of the app, configured once at start-up. Tests point them at a
/// temporary folder with <see cref="Configure"/> and drop them again with <see cref="Reset"/>.
/// </summary>
public static class Stores
{
    /// <summary>File name of the engine's own preference store inside the data folder.</summary>
    public const string PreferenceFileName = "preferences.json";

    private static PreferenceStore? _preferences;
    private static FilePreferenceStore? _file;
    private static EncryptedPreferenceStore? _encrypted;

    public static PreferenceStore Preferences => _preferences ?? throw NotConfigured();

    public static FilePreferenceStore File => _file ?? throw NotConfigured();

    public static EncryptedPreferenceStore Encrypted => _encrypted ?? throw NotConfigured();

    public static void Configure(StoreSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentException.ThrowIfNullOrEmpty(settings.DataFolder);
        ArgumentException.ThrowIfNullOrEmpty(settings.FileStoreName);

        _preferences?.Flush();
        var loading = new StoreLoading(settings.ReadOnly, settings.CheckLoaded);
        var preferences = new PreferenceStore(Path.Combine(settings.DataFolder, PreferenceFileName), loading);
        var encrypted = new EncryptedPreferenceStore(preferences, settings.EncryptionPassword, settings.EncryptionSalt);
        var file = new FilePreferenceStore(Path.Combine(settings.DataFolder, settings.FileStoreName), loading);
        (_preferences, _file, _encrypted) = (preferences, file, encrypted);
    }

    /// <summary>Forgets the stores, once the preferences' last change is on disk; unflushed values of the file store are dropped.</summary>
    public static void Reset()
    {
        _preferences?.Flush();
        _preferences = null;
        _file = null;
        _encrypted = null;
    }

    private static InvalidOperationException NotConfigured() =>
        new("The preference stores are used before Stores.Configure was called");
}
