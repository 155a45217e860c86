namespace BubbleGrove.PlatformServer.Storage;

/// <summary>A player of the platform as the pages show them; the pass is never part of it.</summary>
public sealed record Player(long Id, string Nickname, string? AvatarId, long Points);
