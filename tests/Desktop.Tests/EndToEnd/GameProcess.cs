using System.Diagnostics;

namespace BubbleGrove.Desktop.Tests.EndToEnd;

/// <summary>
/// The game executable in a window of its own, with its own data folder and data home (so the
/// platform's shared pass store is the test's), a null sound device and the given options.
/// </summary>
internal sealed class GameProcess : IDisposable
{
    private readonly Process _process;
    private readonly Task<string> _output;
    private readonly Task<string> _errors;

    public GameProcess(string folder, params string[] options)
        : this(folder, null, options)
    {
    }

    /// <param name="launcher">A program and its arguments that start the game's command (ahead of it); none to start it directly.</param>
    public GameProcess(string folder, string[]? launcher, params string[] options)
    {
        DataFolder = Path.Combine(folder, "data");
        DataHome = Path.Combine(folder, "home");
        string alsa = Path.Combine(folder, "asound.conf");
        File.WriteAllText(alsa, "pcm.!default { type null }\n");
        string dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        string[] command = [.. launcher ?? [], dotnet, Path.Combine(AppContext.BaseDirectory, "BubbleGrove.dll"), .. options, "--data-dir", DataFolder];
        var start = new ProcessStartInfo(command[0])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (string argument in command.Skip(1))
        {
            start.ArgumentList.Add(argument);
        }
        start.Environment["XDG_DATA_HOME"] = DataHome;
        start.Environment["ALSA_CONFIG_PATH"] = alsa;
        _process = Process.Start(start)!;
        _output = _process.StandardOutput.ReadToEndAsync();
        _errors = _process.StandardError.ReadToEndAsync();
    }

    public int Id => _process.Id;

    public string DataFolder { get; }

    public string DataHome { get; }

    public string LogPath => Path.Combine(DataFolder, "BubbleGrove.log");

    public string Log => File.Exists(LogPath) ? File.ReadAllText(LogPath) : "";

    /// <summary>Waits for the game to end by itself (its --frames ran out): its exit code, console output and errors.</summary>
    public (int ExitCode, string Output, string Errors) WaitForExit(TimeSpan limit)
    {
        if (!_process.WaitForExit(limit))
        {
            _process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game did not end within {limit}.");
        }
        return (_process.ExitCode, _output.Result, _errors.Result);
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill(entireProcessTree: true);
            _process.WaitForExit();
        }
        _process.Dispose();
    }
}
