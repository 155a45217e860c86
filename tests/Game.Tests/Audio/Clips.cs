using BubbleGrove.Engine.Audio;

namespace BubbleGrove.Game.Tests.Audio;

internal static class Clips
{
    /// <summary>A silent mono clip of an exact length (1000 samples a second).</summary>
    public static AudioClip OfLength(float seconds, string name = "clip") =>
        AudioClip.Create(name, new float[(int)MathF.Round(seconds * 1000)], 1, 1000);
}
