using BubbleGrove.Desktop.Plugins.Launching;

namespace BubbleGrove.Desktop.Tests.Plugins;

/// <summary>A launcher that starts nothing: it records what it was asked to start and answers runs with a scripted outcome.</summary>
internal sealed class RecordingLauncher : IProcessLauncher
{
    public HashSet<string> Installed { get; } = ["xdg-open", "zenity"];

    public List<(string Program, string[] Arguments)> Started { get; } = [];

    /// <summary>What a program run to its end gives; null when it cannot be started.</summary>
    public Func<string, ProcessOutcome?> Outcome { get; set; } = _ => null;

    public bool IsAvailable(string program) => Installed.Contains(program);

    public bool Start(string program, IReadOnlyList<string> arguments)
    {
        lock (Started)
        {
            Started.Add((program, [.. arguments]));
        }
        return Installed.Contains(program);
    }

    public Task<ProcessOutcome?> RunAsync(string program, IReadOnlyList<string> arguments, CancellationToken cancellation)
    {
        lock (Started)
        {
            Started.Add((program, [.. arguments]));
        }
        return Task.FromResult(Outcome(program));
    }
}
