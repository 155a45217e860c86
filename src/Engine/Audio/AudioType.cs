namespace BubbleGrove.Engine.Audio;

/// <summary>The encoding of a sound file fetched from an address.</summary>
public enum AudioType
{
    UNKNOWN,
    WAV,
    OGGVORBIS,
    MPEG,
}
