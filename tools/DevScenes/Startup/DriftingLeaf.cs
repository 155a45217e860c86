/*
 * Moves its object down at FallSpeed units per second while a sine sways and tilts it. Start takes
 * the object's X as the centre of the sway and picks a random phase, so leaves don't swing in
 * step. Below Bottom, Update returns it to Top around a new random centre.
 */
using System.Numerics;
using BubbleGrove.Engine.Mathematics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Timing;

namespace BubbleGrove.DevScenes.Startup;

/// <summary>Falls slowly, swaying and turning, and starts again above the top when it leaves the bottom.</summary>
internal sealed class DriftingLeaf : Component
{
    private const float Top = 5.6f;
    private const float Bottom = -5.6f;
    private float _swayPhase;
    private float _baseX;

    public float FallSpeed { get; set; } = 0.5f;

    protected override void Start()
    {
        _baseX = transform.position.X;
        _swayPhase = GameRandom.Range(0f, MathF.Tau);
    }

    protected override void Update()
    {
        _swayPhase += Time.deltaTime * 1.7f;
        var p = transform.position;
        float y = p.Y - FallSpeed * Time.deltaTime;
        if (y < Bottom)
        {
            y = Top;
            _baseX = GameRandom.Range(-2.4f, 2.4f);
        }

        // X is computed from the fixed centre, not the previous X, so the sway can't accumulate
        // into sideways drift.
        transform.position = new Vector3(_baseX + 0.35f * MathF.Sin(_swayPhase), y, p.Z);
        transform.localRotationZ = 25f * MathF.Sin(_swayPhase * 0.8f);
    }
}
