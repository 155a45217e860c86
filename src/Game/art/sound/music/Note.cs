namespace BubbleGrove.Game.Art.Sound.Music;

/// <summary>One note of a tune: when (in beats from the loop start), how long, which MIDI pitch, how hard.</summary>
internal readonly record struct Note(double Beat, double Beats, int Midi, float Velocity = 1f);
