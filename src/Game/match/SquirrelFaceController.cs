using System.Collections;
using System.Numerics;
using BubbleGrove.Engine.Animation;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Timing;

namespace BubbleGrove.Game.Match;

/// <summary>A rescued squirrel's face: flies to the counter in one second, plays "End", and goes.</summary>
public sealed class SquirrelFaceController : Component
{
    private const float ArrivalDistance = 0.1f;
    private const float LingerSeconds = 5f;

    /// <summary>Where the face lands, in the counter's space.</summary>
    public Vector3 targetPosition;

    protected override void OnEnable() => StartCoroutine(FlyToCounter());

    private IEnumerator FlyToCounter()
    {
        // Its creator places the face right after copying it; the flight starts from there.
        yield return null;
        Vector3 start = transform.localPosition;
        float elapsed = 0f;
        while (Vector3.Distance(transform.localPosition, targetPosition) >= ArrivalDistance)
        {
            elapsed += Time.deltaTime;
            transform.localPosition = Vector3.Lerp(start, targetPosition, MathF.Min(1f, elapsed));
            yield return null;
        }
        transform.localPosition = targetPosition;
        GetComponent<Animation>()?.Play("End");
        yield return new WaitForSeconds(LingerSeconds);
        Destroy(gameObject);
    }
}
