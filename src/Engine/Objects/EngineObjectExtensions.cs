namespace BubbleGrove.Engine.Objects;

public static class EngineObjectExtensions
{
    /// <summary>"Does it still exist": not null and not destroyed. Works on null references.</summary>
    public static bool IsAlive(this EngineObject? obj) => obj is not null && !obj.IsDestroyed;
}
