namespace BubbleGrove.Engine.Animation;

/// <summary>How a curve moves from one key to the next.</summary>
public enum Interpolation
{
    Linear,

    /// <summary>Slow out of a key and slow into the next (smoothstep).</summary>
    Smooth,

    /// <summary>Holds a key's value until the next key.</summary>
    Constant,
}
