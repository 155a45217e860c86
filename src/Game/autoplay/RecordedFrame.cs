namespace BubbleGrove.Game.Autoplay;

/// <summary>The match's fingerprint as it was at the start of frame <paramref name="Frame"/> of a recording.</summary>
public readonly record struct RecordedFrame(int Frame, MatchFingerprint Print);
