namespace BubbleGrove.Game.Art.Sound.Music;

/// <summary>
/// Renders parts into a loop that repeats without a seam: a note ringing past the end carries on
/// at the start, and the room hears the loop's end before it plays the loop, so the echoes at the
/// start are those the end leaves behind.
/// </summary>
internal static class LoopRenderer
{
    private const double RoomMemorySeconds = 4;

    public static float[] Render(double beatsPerMinute, int beats, IEnumerable<TunePart> parts, float roomMix)
    {
        double secondsPerBeat = 60.0 / beatsPerMinute;
        var loop = new MixBuffer(Synth.Samples(beats * secondsPerBeat));
        foreach (var part in parts)
        {
            foreach (var note in part.Notes)
            {
                var sound = part.Instrument.Note(Synth.Hz(note.Midi), (float)(note.Beats * secondsPerBeat), note.Velocity);
                loop.AddWrapped(sound, Synth.Samples(note.Beat * secondsPerBeat), part.Gain);
            }
        }
        var room = new Reverb(roomSize: 0.84f, damping: 0.35f);
        // The room's echoes are below -100 dB after a few seconds, so the loop's last seconds are all it needs to hear.
        int warmUp = Math.Min(loop.Length, Synth.Samples(RoomMemorySeconds));
        room.Process(loop.Samples.AsSpan(loop.Length - warmUp));
        room.Blend(loop.Samples, roomMix);
        return Mastering.FinishLoop(loop.Samples, Mastering.MusicPeakDb);
    }
}
