using BubbleGrove.Game.Art.Sound.Instruments;

namespace BubbleGrove.Game.Art.Sound.Music;

/// <summary>The notes one instrument plays in a tune, and its level in the mix.</summary>
internal sealed record TunePart(Instrument Instrument, IReadOnlyList<Note> Notes, float Gain);
