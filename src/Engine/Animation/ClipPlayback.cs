using BubbleGrove.Engine.Objects;

namespace BubbleGrove.Engine.Animation;

/// <summary>The clock of one playing clip: advances by speed, wraps by the clip's mode, fires events and tells when it ended.</summary>
internal sealed class ClipPlayback
{
    public ClipPlayback(AnimationClip clip)
    {
        Clip = clip;
    }

    public AnimationClip Clip { get; }

    /// <summary>Unwrapped time since the start (negative speeds run it down).</summary>
    public float Time { get; set; }

    public float Speed { get; set; } = 1f;

    public bool Finished { get; set; }

    /// <summary>Advances, samples the pose and fires passed events. Returns false once the clip has run out.</summary>
    public bool Advance(GameObject root, float delta)
    {
        if (Finished)
        {
            return false;
        }
        float before = Time;
        Time += delta * Speed;
        float length = Clip.length;
        var wrap = Clip.wrapMode;
        bool ended = wrap == WrapMode.Once && (Speed >= 0 ? Time >= length : Time <= 0);
        float sampleAt = SampleTime(Time, length, wrap);
        Clip.Sample(root, sampleAt);
        if (wrap is WrapMode.Once or WrapMode.ClampForever)
        {
            Clip.FireEvents(root, Math.Clamp(before, 0, length), Math.Clamp(Time, 0, length));
        }
        else if (length > 0)
        {
            Clip.FireEvents(root, SampleTime(before, length, wrap), sampleAt);
        }
        if (ended)
        {
            Finished = true;
        }
        return !ended;
    }

    public static float SampleTime(float time, float length, WrapMode wrap)
    {
        if (length <= 0)
        {
            return 0;
        }
        switch (wrap)
        {
            case WrapMode.Loop:
                float t = time % length;
                return t < 0 ? t + length : t;
            case WrapMode.PingPong:
                float p = Math.Abs(time) % (2 * length);
                return p > length ? 2 * length - p : p;
            default:
                return Math.Clamp(time, 0, length);
        }
    }
}
