namespace BubbleGrove.Engine.Audio;

/// <summary>How a spatial source fades with its distance from the listener.</summary>
public enum AudioRolloffMode
{
    /// <summary>Inverse distance: full volume up to minDistance, then minDistance / distance (held beyond maxDistance).</summary>
    Logarithmic,

    /// <summary>Full volume up to minDistance, falling in a straight line to silence at maxDistance.</summary>
    Linear,
}
