namespace BubbleGrove.Engine.Logging;

/// <summary>
/// Two-level log: ordinary lines and error lines, written to the console and,
/// once <see cref="OpenFile"/> was called, to a log file as well.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static StreamWriter? _file;

    /// <summary>Lines are also kept here when set (tests read what was logged).</summary>
    public static Action<LogLevel, string>? Listener { get; set; }

    public static bool ConsoleEnabled { get; set; } = true;

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>
    /// Size at which the log file is set aside as "NAME.1" (replacing the one set aside before) and
    /// started afresh, at opening or while writing, so the two together never grow past twice this.
    /// </summary>
    internal static long MaxFileBytes { get; set; } = 1024 * 1024;

    private static string? _path;
    private static long _fileBytes;

    public static void OpenFile(string path)
    {
        lock (Gate)
        {
            _file?.Dispose();
            _path = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
            if (File.Exists(_path) && new FileInfo(_path).Length >= MaxFileBytes)
            {
                SetAside();
            }
            Reopen();
        }
    }

    public static void CloseFile()
    {
        lock (Gate)
        {
            _file?.Dispose();
            _file = null;
            _path = null;
        }
    }

    private static void Reopen()
    {
        _file = new StreamWriter(new FileStream(_path!, FileMode.Append, FileAccess.Write, FileShare.ReadWrite))
        {
            AutoFlush = true,
        };
        _fileBytes = _file.BaseStream.Length;
    }

    private static bool SetAside()
    {
        try
        {
            File.Move(_path!, _path + ".1", overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Another process holds the old log: keep appending rather than lose lines.
            Console.Error.WriteLine($"Cannot set the log {_path} aside: {e.Message}");
            return false;
        }
    }

    private static void Write(LogLevel level, string message)
    {
        string line = $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {(level == LogLevel.Error ? "ERROR" : "INFO ")} {message}";
        lock (Gate)
        {
            if (ConsoleEnabled)
            {
                (level == LogLevel.Error ? Console.Error : Console.Out).WriteLine(line);
            }
            if (_file is not null)
            {
                _file.WriteLine(line);
                _fileBytes += System.Text.Encoding.UTF8.GetByteCount(line) + 1;
                if (_fileBytes >= MaxFileBytes)
                {
                    _file.Dispose();
                    bool setAside = SetAside();
                    Reopen();
                    if (!setAside)
                    {
                        _fileBytes = 0;
                    }
                }
            }
        }
        Listener?.Invoke(level, message);
    }
}
