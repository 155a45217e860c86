namespace BubbleGrove.Engine.Logging;

/// <summary>
/// Two-level log: ordinary lines and error lines, written to the console and,
/// once <see cref="OpenFile"/> was called, to a log file as well. A message longer than
/// <see cref="MaxMessageLength"/> is cut, with its length noted, so no outside value can flood the log.
/// </summary>
public static class Log
{
    public const int MaxMessageLength = 2000;

    private static readonly object Gate = new();
    private static StreamWriter? _file;

    /// <summary>Lines are also kept here when set (tests read what was logged).</summary>
    public static Action<LogLevel, string>? Listener { get; set; }

    public static bool ConsoleEnabled { get; set; } = true;

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Appends the log to <paramref name="path"/> too; when it cannot be opened, says so and logs to the console only (false).</summary>
    public static bool OpenFile(string path)
    {
        lock (Gate)
        {
            _file?.Dispose();
            _file = null;
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
                _file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite))
                {
                    AutoFlush = true,
                };
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                ConsoleEnabled = true;
                Console.Error.WriteLine($"Cannot open the log file {path} ({e.Message}); the log goes to the console only.");
                return false;
            }
        }
        return true;
    }

    public static void CloseFile()
    {
        lock (Gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }

    private static void Write(LogLevel level, string message)
    {
        if (message.Length > MaxMessageLength)
        {
            message = $"{message[..MaxMessageLength]}… (cut: {message.Length} characters)";
        }
        string line = $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {(level == LogLevel.Error ? "ERROR" : "INFO ")} {message}";
        lock (Gate)
        {
            if (ConsoleEnabled)
            {
                (level == LogLevel.Error ? Console.Error : Console.Out).WriteLine(line);
            }
            _file?.WriteLine(line);
        }
        Listener?.Invoke(level, message);
    }
}
