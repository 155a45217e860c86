using System.Numerics;
using BubbleGrove.Engine.Mathematics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Physics;
using BubbleGrove.Engine.UI;

namespace BubbleGrove.Game.Match;

/// <summary>A falling star of a UI effect: starts over at the top, at a random size and sideways push, once it has fallen out of sight.</summary>
public sealed class StarParticle : Component
{
    private const float OutOfSightY = -800f;
    private const int LowestStartY = 200;
    private const int HighestStartY = 300;
    private const int MaxSidewaysForce = 80;
    private const float HeaviestMass = 0.5f;
    private const float LargestSize = 50f;

    public RectTransform rtransform = null!;

    protected override void Start() => StartOver();

    protected override void Update()
    {
        if (rtransform.anchoredPosition.Y < OutOfSightY)
        {
            StartOver();
        }
    }

    private void StartOver()
    {
        float r = GameRandom.value;
        var body = GetComponent<Rigidbody2D>();
        if (body is not null)
        {
            body.mass = (1f - r) * HeaviestMass;
            body.AddForce(new Vector2(GameRandom.Range(-MaxSidewaysForce, MaxSidewaysForce), 0));
        }
        rtransform.anchoredPosition = new Vector2(0, GameRandom.Range(LowestStartY, HighestStartY));
        float size = MathF.Floor(r * LargestSize);
        rtransform.sizeDelta = new Vector2(size, size);
    }
}
