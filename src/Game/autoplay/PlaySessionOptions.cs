namespace BubbleGrove.Game.Autoplay;

/// <summary>How a run's match is played: by the player or the bot, recorded, or replayed from a recording.</summary>
/// <param name="Autoplay">The bot plays (at the pace of a demo).</param>
/// <param name="RecordPath">File the match is recorded to when the run ends.</param>
/// <param name="ReplayPath">Recording to play back instead of taking input.</param>
/// <param name="Seed">Seed of the game's random numbers; a recording picks one when none is given.</param>
/// <param name="AimHints">The player plays, and the log tells the bot's aim for each shot (<see cref="BubbleGrove.Game.Autoplay.AimHints"/>).</param>
public sealed record PlaySessionOptions(bool Autoplay, string? RecordPath, string? ReplayPath, int? Seed, bool AimHints = false);
