using BubbleGrove.Engine.Hosting;

namespace BubbleGrove.Engine.Audio;

/// <summary>The current host's sound output, for clips and sources that play through it.</summary>
public static class AudioSystem
{
    public static IAudioOutput? Output { get; internal set; }
}
