namespace BubbleGrove.Engine.Hosting;

/// <summary>The running app: its writable data folder and quitting.</summary>
public static class Application
{
    private static string? _persistentDataPath;

    /// <summary>The user's data folder for this game (created on first use).</summary>
    public static string persistentDataPath
    {
        get
        {
            _persistentDataPath ??= Path.Combine(
                Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create),
                "BubbleGrove");
            Directory.CreateDirectory(_persistentDataPath);
            return _persistentDataPath;
        }
        set => _persistentDataPath = value;
    }

    /// <summary>The user's cache folder for this game: work kept between runs that can always be made again (null: none is kept).</summary>
    public static string? temporaryCachePath { get; set; }

    /// <summary>The folder of the files packaged beside the program (pages shown in the web view).</summary>
    public static string streamingAssetsPath { get; set; } = Path.Combine(AppContext.BaseDirectory, "StreamingAssets");

    public static bool isQuitting { get; internal set; }

    /// <summary>Ends the app once the current frame is over.</summary>
    public static void Quit()
    {
        isQuitting = true;
        GameRuntime.Current?.Host.RequestClose();
    }
}
