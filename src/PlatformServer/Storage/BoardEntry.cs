namespace BubbleGrove.PlatformServer.Storage;

/// <summary>One line of a leaderboard: a player's best score in that match type or cup round.</summary>
public sealed record BoardEntry(int Rank, long PlayerId, string Nickname, string? AvatarId, long Best);
