using System.Diagnostics;
using System.Globalization;
using BubbleGrove.Engine.Logging;

namespace BubbleGrove.LevelForge.Verification;

/// <summary>
/// Plays a batch of bot matches over the cores. The game keeps class-wide state (one world, one
/// clock, one set of tables), so each core gets a worker process of its own that runs its share of
/// the matches one after the other and reports every result as a line.
/// </summary>
internal static class ParallelPlay
{
    public static List<MatchResult> Run(PlayJob job, int workers, string title)
    {
        workers = Math.Clamp(workers, 1, Math.Max(1, job.Matches));
        var progress = new ProgressBar(title, job.Matches);
        var results = new List<MatchResult>();
        var gate = new object();
        var errors = new List<string>();
        var processes = Enumerable.Range(0, workers).Select(shard => Start(job, shard, workers, errors)).ToList();
        var readers = processes.Select(p => Task.Run(() =>
        {
            while (p.StandardOutput.ReadLine() is { } line)
            {
                if (ResultLine.Read(line) is { } result)
                {
                    lock (gate)
                    {
                        results.Add(result);
                        progress.Advance();
                    }
                }
            }
        })).ToArray();
        Task.WaitAll(readers);
        foreach (var p in processes)
        {
            p.WaitForExit();
            if (p.ExitCode != 0)
            {
                Log.Error($"A play worker ended with exit code {p.ExitCode}.");
            }
            p.Dispose();
        }
        lock (errors)
        {
            foreach (string line in errors)
            {
                Log.Error("play worker: " + line);
            }
        }
        if (results.Count != job.Matches)
        {
            throw new InvalidOperationException($"{results.Count} of {job.Matches} matches reported back from the play workers.");
        }
        return [.. results.OrderBy(r => r.Level).ThenBy(r => r.Run)];
    }

    private const int ErrorLinesKept = 20;

    private static Process Start(PlayJob job, int shard, int shards, List<string> errors)
    {
        var start = new ProcessStartInfo
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // Workers run the forge's own assembly on the runtime host that runs this process (or the one on PATH).
        start.FileName = DotnetHost();
        start.ArgumentList.Add(typeof(ParallelPlay).Assembly.Location);
        foreach (string arg in PlayCommandArguments(job, shard, shards))
        {
            start.ArgumentList.Add(arg);
        }
        var process = Process.Start(start) ?? throw new InvalidOperationException("A play worker could not be started.");
        // Read the error stream as it comes, so a talkative worker never blocks on a full pipe.
        process.ErrorDataReceived += (_, e) =>
        {
            lock (errors)
            {
                if (e.Data is { Length: > 0 } line && errors.Count < ErrorLinesKept)
                {
                    errors.Add(line);
                }
            }
        };
        process.BeginErrorReadLine();
        return process;
    }

    private static string DotnetHost()
    {
        if (Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host)
        {
            return host;
        }
        string? self = Environment.ProcessPath;
        return self is not null && Path.GetFileNameWithoutExtension(self) == "dotnet" ? self : "dotnet";
    }

    private static IEnumerable<string> PlayCommandArguments(PlayJob job, int shard, int shards)
    {
        string N(long v) => v.ToString(CultureInfo.InvariantCulture);
        yield return "play";
        yield return "--levels";
        yield return string.Join(',', job.Levels.Select(l => N(l)));
        yield return "--runs";
        yield return N(job.Runs);
        yield return "--bot-seed";
        yield return N(job.Seed);
        yield return "--frames";
        yield return N(job.FrameCap);
        yield return "--map";
        yield return job.MapData;
        yield return "--shard";
        yield return $"{N(shard)}/{N(shards)}";
        if (job.ShotsInPlay is { } shots)
        {
            yield return "--shots";
            yield return N(shots);
        }
    }
}
