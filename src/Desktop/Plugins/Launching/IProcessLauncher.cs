namespace BubbleGrove.Desktop.Plugins.Launching;

/// <summary>
/// Starts desktop programs by name with an argument list (never through a shell), so that no text
/// from a page can change what runs. Tests put a recording launcher in its place.
/// </summary>
internal interface IProcessLauncher
{
    /// <summary>Whether <paramref name="program"/> is found on the search path.</summary>
    bool IsAvailable(string program);

    /// <summary>Starts <paramref name="program"/> without waiting for it; false when it cannot be started.</summary>
    bool Start(string program, IReadOnlyList<string> arguments);

    /// <summary>Runs <paramref name="program"/> to its end; null when it cannot be started. Cancelling ends the program.</summary>
    Task<ProcessOutcome?> RunAsync(string program, IReadOnlyList<string> arguments, CancellationToken cancellation);
}
