/*
 * Runs an endless hop animation over the children of its own transform. Start launches Wave, which
 * starts a separate Hop for each child and then pauses before the next round. Hops overlap, since
 * one lasts 0.4 seconds and the next begins after 0.09.
 */
using System.Collections;
using System.Numerics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Timing;

namespace BubbleGrove.DevScenes.Startup;

/// <summary>A timed sequence that hops its child bubbles one after another, then rests.</summary>
internal sealed class BubbleWave : Component
{
    private const float HopHeight = 0.35f;
    private const float HopSeconds = 0.4f;

    protected override void Start() => StartCoroutine(Wave());

    private IEnumerator Wave()
    {
        while (true)
        {
            for (int i = 0; i < transform.childCount; i++)
            {
                StartCoroutine(Hop(transform.GetChild(i)));
                yield return new WaitForSeconds(0.09f);
            }

            // Must stay longer than HopSeconds: Hop takes the position it finds as its rest, so
            // restarting a bubble in mid-air would leave it raised.
            yield return new WaitForSeconds(1.2f);
        }
    }

    private static IEnumerator Hop(Transform bubble)
    {
        Vector3 rest = bubble.localPosition;
        for (float t = 0f; t < HopSeconds; t += Time.deltaTime)
        {
            float phase = t / HopSeconds;
            float lift = MathF.Sin(phase * MathF.PI);
            bubble.localPosition = rest + new Vector3(0f, lift * HopHeight, 0f);

            // Squash at take-off and landing, stretch in the air.
            float stretch = 1f + 0.12f * (lift - 0.5f);
            // Width mirrors height: 0.94 tall by 1.06 wide on the ground, the reverse at the peak.
            bubble.localScale = new Vector3(2f - stretch, stretch, 1f);
            yield return null;
        }

        // The loop ends without drawing phase 1, so the exact resting pose is restored here.
        bubble.localPosition = rest;
        bubble.localScale = Vector3.One;
    }
}
