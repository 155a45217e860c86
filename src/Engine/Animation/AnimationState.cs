namespace BubbleGrove.Engine.Animation;

/// <summary>Playback controls of one clip of a legacy <see cref="Animation"/>.</summary>
public sealed class AnimationState
{
    internal AnimationState(AnimationClip clip)
    {
        this.clip = clip;
    }

    public AnimationClip clip { get; }

    public string name => clip.name;

    public float length => clip.length;

    /// <summary>Negative plays backwards.</summary>
    public float speed { get; set; } = 1f;

    /// <summary>Seconds into the clip; set it before playing to start elsewhere (the end, to play backwards).</summary>
    public float time { get; set; }

    public float normalizedTime
    {
        get => length <= 0 ? 0 : time / length;
        set => time = value * length;
    }

    public bool enabled { get; internal set; }
}
