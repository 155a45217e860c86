namespace BubbleGrove.Game.Board;

/// <summary>The shape of a glide: linear progress plus an arc that rises and falls once over the glide.</summary>
public static class GlideCurve
{
    public static float Clamp01(float value) => Math.Clamp(value, 0f, 1f);

    /// <summary>Rises from 0 to <paramref name="length"/> and falls back to 0, with period 2 × <paramref name="length"/>.</summary>
    public static float PingPong(float t, float length)
    {
        if (length <= 0)
        {
            return 0;
        }
        float period = 2 * length;
        float repeated = t - MathF.Floor(t / period) * period;
        return length - MathF.Abs(repeated - length);
    }
}
