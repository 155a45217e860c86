using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Rendering;

namespace BubbleGrove.Engine.Animation;

/// <summary>Flip-book frames: the "sprite" property shows each frame from its time on.</summary>
public sealed class SpriteTrack(string path, params (float Time, Sprite Sprite)[] frames) : IAnimationTrack
{
    private readonly SteppedKeys<Sprite> _frames = new(frames);

    public string path { get; } = path;

    public float length => _frames.Length;

    public void Apply(GameObject target, float time) => PropertyBinding.Set(target, "sprite", _frames.At(time));
}
