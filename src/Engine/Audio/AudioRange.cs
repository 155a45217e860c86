using BubbleGrove.Engine.Logging;

namespace BubbleGrove.Engine.Audio;

/// <summary>Range checks shared by the audio settings: out-of-range values clamp, NaN is refused with an error.</summary>
internal static class AudioRange
{
    public static bool TryClamp(float value, float min, float max, string setting, out float clamped)
    {
        if (float.IsNaN(value))
        {
            Log.Error($"{setting} ignored: NaN is not a valid value.");
            clamped = 0f;
            return false;
        }
        clamped = Math.Clamp(value, min, max);
        return true;
    }
}
