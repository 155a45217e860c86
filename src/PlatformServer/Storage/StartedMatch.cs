namespace BubbleGrove.PlatformServer.Storage;

/// <summary>A match the lobby started: what the "play" message carries.</summary>
public sealed record StartedMatch(int ConfId, string Type, string? CupId, int Round)
{
    public bool IsCup => Type == MatchTypes.Cup;
}
