using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Rendering;

namespace BubbleGrove.Engine.Animation;

/// <summary>Flip-book frames: the "sprite" property shows each frame from its time on.</summary>
public sealed class SpriteTrack(string path, params (float Time, Sprite Sprite)[] frames) : IAnimationTrack
{
    private readonly (float Time, Sprite Sprite)[] _frames = frames.OrderBy(f => f.Time).ToArray();

    public string path { get; } = path;

    public float length => _frames[^1].Time;

    public void Apply(GameObject target, float time)
    {
        var current = _frames[0].Sprite;
        foreach (var (t, sprite) in _frames)
        {
            if (time + 1e-5f >= t)
            {
                current = sprite;
            }
        }
        PropertyBinding.Set(target, "sprite", typeof(Sprite), current);
    }
}
