using BubbleGrove.Engine.Logging;
using BubbleGrove.Engine.Plugins;
using BubbleGrove.Engine.Storage;

namespace BubbleGrove.Desktop.Plugins;

/// <summary>
/// The platform's pass store on the desktop: one file that every game of the platform on this
/// desktop reads and writes, so a player known to one is known to all. Only the user may read it;
/// it is replaced atomically. It also finds and starts the platform's other games.
/// </summary>
internal sealed class PassStorePlugin
{
    public const string ClassName = "com.android.plexasdk.cookie.MyCookie";

    /// <summary>Largest pass record read back; a record of a hundred passes is a few kilobytes.</summary>
    public const int MaxRecordBytes = 256 * 1024;

    private const UnixFileMode OwnerOnlyFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const UnixFileMode OwnerOnlyFolder = OwnerOnlyFile | UnixFileMode.UserExecute;

    private readonly string _path;
    private readonly PlatformGames _games;

    public PassStorePlugin(string path, PlatformGames games)
    {
        _path = path;
        _games = games;
    }

    /// <summary>The shared file: the data home's "BubbleGrovePlatform/passes.json".</summary>
    public static string SharedPath(string dataHome) => Path.Combine(dataHome, "BubbleGrovePlatform", "passes.json");

    public PluginClassBinding Binding() => new PluginClassBinding(ClassName)
        .WithConstructor(_ => new PluginMethodTable(ClassName)
            .On("SetCookie", arguments => Write(Text(arguments, 1)))
            .On("GetCookie", _ => Read()))
        .WithStatic("isAvilible", arguments => _games.Find(Text(arguments, 1)) is not null)
        .WithStatic("startActivityForPackage", arguments => _games.Start(Text(arguments, 1)));

    private void Write(string token)
    {
        string? folder = Path.GetDirectoryName(_path);
        if (folder is not null && !Directory.Exists(folder))
        {
            if (OperatingSystem.IsWindows())
            {
                Directory.CreateDirectory(folder);
            }
            else
            {
                Directory.CreateDirectory(folder, OwnerOnlyFolder);
            }
        }
        AtomicFile.TryWriteAllText(_path, token, OwnerOnlyFile);
    }

    /// <summary>The stored record, or "" when there is none or it cannot be read (logged).</summary>
    private string Read()
    {
        try
        {
            var file = new FileInfo(_path);
            if (!file.Exists)
            {
                return "";
            }
            if (file.Length > MaxRecordBytes)
            {
                Log.Error($"The platform's pass store {_path} holds {file.Length} bytes, more than {MaxRecordBytes}; it is not read");
                return "";
            }
            return File.ReadAllText(_path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Cannot read the platform's pass store {_path}: {e.Message}");
            return "";
        }
    }

    private static string Text(object?[] arguments, int index) =>
        arguments.Length > index && arguments[index] is string text ? text : "";
}
