namespace BubbleGrove.Engine.Physics;

public enum ForceMode2D
{
    /// <summary>Applied over one physics step: Δv = F / m × step.</summary>
    Force,

    /// <summary>Applied at once: Δv = F / m.</summary>
    Impulse,
}
