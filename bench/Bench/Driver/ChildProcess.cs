using System.Diagnostics;
using BubbleGrove.Bench.Workloads;

namespace BubbleGrove.Bench.Driver;

/// <summary>
/// Runs one workload process, keeps everything it prints in a log file, collects its result lines
/// and notes when it first printed a given line.
/// </summary>
internal sealed class ChildProcess(string logFolder)
{
    // A guard against a hung child, not a budget: the shot benchmarks build a 400-bubble board for
    // every invocation and take about eight minutes on their own.
    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(15);
    private readonly Dictionary<string, int> _runsPerName = new();

    /// <param name="marker">A line (or part of one) whose first appearance on standard output is timed from the start.</param>
    /// <param name="environment">Variables set for the process on top of the driver's own.</param>
    public ChildRun Run(string name, string program, IEnumerable<string> arguments, string? marker = null, IReadOnlyDictionary<string, string>? environment = null)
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
        foreach (var (key, value) in environment ?? new Dictionary<string, string>())
        {
            start.Environment[key] = value;
        }

        var results = new Dictionary<string, double[]>(StringComparer.Ordinal);
        double? markedAt = null;
        string? lastError = null;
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
                    lastError = line.Length > 0 ? line : lastError;
                    return;
                }
                if (markedAt is null && marker is not null && line.Contains(marker, StringComparison.Ordinal))
                {
                    markedAt = at;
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
            string said = lastError is null ? "" : $" (its last error line: \"{lastError}\")";
            throw new InvalidOperationException($"{name} exited with code {process.ExitCode}{said}; see {logPath}.");
        }
        if (marker is not null && markedAt is null)
        {
            throw new InvalidOperationException($"{name} never printed \"{marker}\"; see {logPath}.");
        }
        return new ChildRun(results, markedAt);
    }
}
