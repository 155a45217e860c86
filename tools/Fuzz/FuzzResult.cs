namespace BubbleGrove.Fuzz;

/// <summary>What a target's run found: how many inputs, how long, the most memory the process held, and the first failure.</summary>
public sealed record FuzzResult(string Target, long Inputs, TimeSpan Time, long PeakWorkingSetBytes, string? Exception, string? Hang)
{
    public bool Clean => Exception is null && Hang is null;
}
