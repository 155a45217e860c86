/*
 * Resolves a program name to a file, then starts it with a ready argument list, either detached or
 * run to its end with its output captured. Both ways go through Find and Prepare and report a
 * program that is missing or cannot be started by a log line and a false or null result, not an
 * exception. No state is kept between calls.
 */
using System.ComponentModel;
using System.Diagnostics;
using BubbleGrove.Engine.Logging;

namespace BubbleGrove.Desktop.Plugins.Launching;

/// <summary>The real launcher: programs from the search path, arguments passed one by one.</summary>
internal sealed class SystemProcessLauncher : IProcessLauncher
{
    /// <summary>Standard output beyond this is not read (a file chooser prints one path).</summary>
    private const int MaxOutputChars = 64 * 1024;

    public bool IsAvailable(string program) => Find(program) is not null;

    public bool Start(string program, IReadOnlyList<string> arguments)
    {
        if (Find(program) is not { } path)
        {
            Log.Error($"{program} is not installed; nothing was started");
            return false;
        }
        var start = Prepare(path, arguments);
        try
        {
            // The runtime reaps the child when it ends.
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Win32Exception e)
        {
            Log.Error($"{program} could not be started: {e.Message}");
            return false;
        }
    }

    public async Task<ProcessOutcome?> RunAsync(string program, IReadOnlyList<string> arguments, CancellationToken cancellation)
    {
        if (Find(program) is not { } path)
        {
            Log.Error($"{program} is not installed; nothing was started");
            return null;
        }
        // Only this path redirects the streams, because only here does someone read them; Start
        // leaves the child with the game's own.
        var start = Prepare(path, arguments);
        start.RedirectStandardOutput = true;
        // The program's own warnings are not the game's to show.
        start.RedirectStandardError = true;
        Process process;
        try
        {
            process = Process.Start(start)!;
        }
        catch (Win32Exception e)
        {
            Log.Error($"{program} could not be started: {e.Message}");
            return null;
        }
        using (process)
        {
            // Both reads begin before the wait: a child that fills a pipe nobody empties blocks on
            // its write and would never exit.
            var output = ReadBoundedAsync(process.StandardOutput);
            var warnings = ReadBoundedAsync(process.StandardError);
            try
            {
                await process.WaitForExitAsync(cancellation).ConfigureAwait(false);
            }
            catch (OperationCanceledException)
            {
                // Children the program spawned are ended too. The second wait takes no token,
                // since the cancelled one would throw again at once, and the rethrow lets callers
                // tell a cancelled run from the null of a failed start.
                process.Kill(entireProcessTree: true);
                await process.WaitForExitAsync(CancellationToken.None).ConfigureAwait(false);
                throw;
            }
            await warnings.ConfigureAwait(false);
            return new ProcessOutcome(process.ExitCode, await output.ConfigureAwait(false));
        }
    }

    private static ProcessStartInfo Prepare(string path, IReadOnlyList<string> arguments)
    {
        var start = new ProcessStartInfo(path) { UseShellExecute = false };
        foreach (string argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }
        return start;
    }

    private static async Task<string> ReadBoundedAsync(StreamReader reader)
    {
        var buffer = new char[MaxOutputChars];
        int total = 0;
        int read;
        // Stops at the end of the stream or at a full buffer. Of 70,000 characters the first
        // 65,536 are returned and the other 4,464 are read below and dropped.
        while (total < buffer.Length && (read = await reader.ReadAsync(buffer.AsMemory(total)).ConfigureAwait(false)) > 0)
        {
            total += read;
        }
        // Drain the rest so the program is never blocked on a full pipe.
        while (await reader.ReadAsync(new char[4096].AsMemory()).ConfigureAwait(false) > 0)
        {
        }
        return new string(buffer, 0, total);
    }

    private static string? Find(string program)
    {
        // A name with a slash is taken as a path and the search path is not consulted.
        if (program.Contains('/'))
        {
            return File.Exists(program) ? program : null;
        }
        string? searchPath = Environment.GetEnvironmentVariable("PATH");
        // Folders are tried in order and the first match wins; the fixed list serves only when
        // PATH is unset. Existence is the whole test, so a file that may not be executed fails
        // later, in Process.Start.
        foreach (string folder in (searchPath ?? "/usr/local/bin:/usr/bin:/bin").Split(':', StringSplitOptions.RemoveEmptyEntries))
        {
            string candidate = Path.Combine(folder, program);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }
        return null;
    }
}
