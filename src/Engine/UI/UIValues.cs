using BubbleGrove.Engine.Logging;
using BubbleGrove.Engine.Objects;

namespace BubbleGrove.Engine.UI;

/// <summary>Checks for values that UI properties accept.</summary>
internal static class UIValues
{
    /// <summary>Clamps to 0..1; a value that is not a number is logged and taken as 0.</summary>
    public static float Clamp01(float value, Component owner, string property)
    {
        if (float.IsNaN(value))
        {
            Log.Error($"{owner.GetType().Name} on '{owner.name}': {property} is not a number; using 0.");
            return 0f;
        }
        return Math.Clamp(value, 0f, 1f);
    }
}
