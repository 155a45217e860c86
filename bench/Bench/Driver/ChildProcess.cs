using System.Diagnostics;
using BubbleGrove.Bench.Workloads;

namespace BubbleGrove.Bench.Driver;

/// <summary>
/// Runs one workload process, keeps everything it prints in a log file, collects its result lines
/// and notes when it announced its first presented frame.
/// </summary>
internal sealed class ChildProcess(string logFolder)
{
    public const string FirstFrameLine = "First frame presented.";

    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(4);
    private readonly Dictionary<string, int> _runsPerName = new();

    public ChildRun Run(string name, string program, IEnumerable<string> arguments)
    {
        int run = _runsPerName[name] = _runsPerName.GetValueOrDefault(name) + 1;
        string logPath = Path.Combine(logFolder, $"{name}-{run}.log");
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        foreach (string argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        var results = new Dictionary<string, double[]>(StringComparer.Ordinal);
        double? firstFrame = null;
        var gate = new object();
        using var log = new StreamWriter(logPath);
        log.WriteLine($"$ {program} {string.Join(' ', start.ArgumentList)}");
        void Take(string? line, bool isOutput, double at)
        {
            if (line is null)
            {
                return;
            }
            lock (gate)
            {
                log.WriteLine(line);
                if (!isOutput)
                {
                    return;
                }
                if (firstFrame is null && line.Contains(FirstFrameLine, StringComparison.Ordinal))
                {
                    firstFrame = at;
                }
                if (ResultLines.TryParse(line, out string key, out double[] values))
                {
                    results[key] = values;
                }
            }
        }

        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"Cannot start {program}.");
        process.OutputDataReceived += (_, e) => Take(e.Data, true, clock.Elapsed.TotalMilliseconds);
        process.ErrorDataReceived += (_, e) => Take(e.Data, false, clock.Elapsed.TotalMilliseconds);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        process.StandardInput.Close();
        if (!process.WaitForExit(Timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new InvalidOperationException($"{name} did not finish within {Timeout.TotalMinutes} minutes; see {logPath}.");
        }
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"{name} exited with code {process.ExitCode}; see {logPath}.");
        }
        return new ChildRun(results, firstFrame);
    }
}
