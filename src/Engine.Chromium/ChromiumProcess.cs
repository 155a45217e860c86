using System.Diagnostics;
using BubbleGrove.Engine.Logging;

namespace BubbleGrove.Engine.Chromium;

/// <summary>
/// One run of the headless browser, started as the leader of its own process group (through
/// setsid) so that ending the group ends every helper and renderer with it.
/// </summary>
internal sealed class ChromiumProcess : IDisposable
{
    private const string EndpointPrefix = "DevTools listening on ";
    private const int KeptErrorLines = 20;

    private readonly Process _process;
    private readonly TaskCompletionSource<string> _endpoint = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly Queue<string> _lastErrorLines = new();
    private int _disposed;

    private ChromiumProcess(Process process)
    {
        _process = process;
    }

    public int Id { get; private set; }

    public bool HasExited => _process.HasExited;

    /// <summary>The flags the browser runs with (besides the DevTools port and the profile).</summary>
    public static IReadOnlyList<string> Flags(bool asRoot)
    {
        var flags = new List<string>
        {
            "--headless",
            "--disable-gpu",
            "--disable-quic",
            "--no-first-run",
            "--no-default-browser-check",
            "--disable-background-networking",
            "--disable-component-update",
            "--disable-sync",
            "--password-store=basic",
            "--hide-scrollbars",
            "--mute-audio",
        };
        if (asRoot)
        {
            // Chromium refuses to start its sandbox as root.
            flags.Add("--no-sandbox");
        }
        return flags;
    }

    /// <summary>
    /// Starts the browser and waits for its DevTools address. <paramref name="started"/> learns of
    /// the process as soon as it runs, so that a game quitting meanwhile can end it.
    /// </summary>
    public static async Task<(ChromiumProcess Process, string Endpoint)> StartAsync(ChromiumOptions options, Action<ChromiumProcess> started, CancellationToken cancellation)
    {
        Directory.CreateDirectory(options.ProfileFolder);
        EndStaleBrowser(options.ProfileFolder);
        var start = new ProcessStartInfo
        {
            FileName = File.Exists("/usr/bin/setsid") ? "/usr/bin/setsid" : "setsid",
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(options.ExecutablePath);
        foreach (string flag in Flags(Environment.IsPrivilegedProcess))
        {
            start.ArgumentList.Add(flag);
        }
        start.ArgumentList.Add("--remote-debugging-port=0");
        start.ArgumentList.Add("--user-data-dir=" + options.ProfileFolder);
        start.ArgumentList.Add("about:blank");

        var process = new Process { StartInfo = start, EnableRaisingEvents = true };
        var chromium = new ChromiumProcess(process);
        process.ErrorDataReceived += (_, e) => chromium.OnErrorLine(e.Data);
        process.OutputDataReceived += (_, _) => { };
        process.Exited += (_, _) => chromium._endpoint.TrySetException(new IOException($"the browser exited at start ({chromium.LastErrors()})"));
        if (!process.Start())
        {
            throw new IOException("the browser did not start");
        }
        // setsid execs the browser in place when it is not a group leader already, so the id is the browser's.
        chromium.Id = process.Id;
        started(chromium);
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
        try
        {
            string endpoint = await chromium._endpoint.Task.WaitAsync(options.LaunchTimeout, cancellation);
            return (chromium, endpoint);
        }
        catch
        {
            chromium.Dispose();
            throw;
        }
    }

    /// <summary>Ends the browser and all its processes, and waits briefly until they are gone.</summary>
    public void Dispose()
    {
        if (Interlocked.Exchange(ref _disposed, 1) == 1)
        {
            return;
        }
        ProcessGroup.Kill(Id);
        try
        {
            if (!_process.HasExited)
            {
                _process.Kill();
            }
            _process.WaitForExit(2000);
        }
        catch (InvalidOperationException)
        {
            // Never started, or already reaped.
        }
        for (int i = 0; i < 40 && ProcessGroup.IsAlive(Id); i++)
        {
            Thread.Sleep(25);
        }
        _process.Dispose();
    }

    private void OnErrorLine(string? line)
    {
        if (line is null)
        {
            return;
        }
        int at = line.IndexOf(EndpointPrefix, StringComparison.Ordinal);
        if (at >= 0)
        {
            _endpoint.TrySetResult(line[(at + EndpointPrefix.Length)..].Trim());
            return;
        }
        lock (_lastErrorLines)
        {
            _lastErrorLines.Enqueue(line.Length > 300 ? line[..300] : line);
            while (_lastErrorLines.Count > KeptErrorLines)
            {
                _lastErrorLines.Dequeue();
            }
        }
    }

    private string LastErrors()
    {
        lock (_lastErrorLines)
        {
            return _lastErrorLines.Count == 0 ? "no output" : string.Join(" | ", _lastErrorLines);
        }
    }

    /// <summary>
    /// A browser left running on this profile by a game that was killed would take the new start
    /// over and leave it without a DevTools address: end it first. Its lock names its process; one
    /// whose game still runs (a second copy of the game) is left alone.
    /// </summary>
    private static void EndStaleBrowser(string profileFolder)
    {
        try
        {
            string? owner = new FileInfo(Path.Combine(profileFolder, "SingletonLock")).LinkTarget;
            int dash = owner?.LastIndexOf('-') ?? -1;
            if (dash < 0 || !int.TryParse(owner![(dash + 1)..], out int id) || CommandLine(id) is not { } commandLine
                || !commandLine.Contains("--user-data-dir=" + profileFolder, StringComparison.Ordinal))
            {
                return;
            }
            if (ProcessGroup.Status(id) is { Parent: > 1 } status
                && CommandLine(status.Parent)?.Contains(AppDomain.CurrentDomain.FriendlyName, StringComparison.Ordinal) == true)
            {
                Log.Error($"Web view: another copy of the game uses the browser profile {profileFolder}");
                return;
            }
            Log.Error($"Web view: ending a browser left running on the profile (process {id})");
            ProcessGroup.Kill(id);
            for (int i = 0; i < 40 && ProcessGroup.IsAlive(id); i++)
            {
                Thread.Sleep(25);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Web view: cannot check the profile's lock: {e.Message}");
        }
    }

    private static string? CommandLine(int id)
    {
        string path = $"/proc/{id}/cmdline";
        return File.Exists(path) ? File.ReadAllText(path).Replace('\0', ' ') : null;
    }
}
