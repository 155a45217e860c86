using System.Collections;
using System.Numerics;
using BubbleGrove.Engine.Animation;
using BubbleGrove.Engine.Mathematics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Match;

/// <summary>
/// A rescued little squirrel that drops to the ground line. In a puzzle match it lands anywhere;
/// in an endless match the squirrels take six places in turn and the oldest beyond six fades out.
/// </summary>
public sealed class LittleSquirrelController : Component
{
    private const float GroundY = -2.9f;
    private const float PuzzleSpread = 2f;
    private const int EndlessPlaces = 6;
    private const float FirstPlaceX = -1.74f;
    private const float PlaceSpacing = 0.7f;
    private const float DropSeconds = 3f;
    private const float ArrivalDistance = 0.05f;

    /// <summary>True while no little squirrel is on its way down.</summary>
    public static bool noSquirrelFlying;

    /// <summary>The little squirrels of the endless match, in order of arrival; cleared when an endless match starts.</summary>
    public static readonly List<LittleSquirrelController> publicList = [];

    static LittleSquirrelController() => GameWideState.Register(static () =>
    {
        noSquirrelFlying = true;
        publicList.Clear();
    });

    public Animator? animator;

    protected override void Start()
    {
        animator?.Play("Dropping");
        StartCoroutine(DropTo(Destination()));
    }

    private Vector3 Destination()
    {
        float z = transform.position.Z;
        if (GlobalData.gameMode != GlobalData.GameMode.ENDLESS_MODE)
        {
            return new Vector3(GameRandom.Range(-PuzzleSpread, PuzzleSpread), GroundY, z);
        }
        int arrived = publicList.Count;
        if (arrived >= EndlessPlaces && publicList[arrived - EndlessPlaces].IsAlive())
        {
            publicList[arrived - EndlessPlaces].animator?.Play("FadeoutAndDie");
        }
        publicList.Add(this);
        return new Vector3(arrived % EndlessPlaces * PlaceSpacing + FirstPlaceX, GroundY, z);
    }

    private IEnumerator DropTo(Vector3 destination)
    {
        noSquirrelFlying = false;
        Vector3 start = transform.position;
        float elapsed = 0f;
        while (Vector3.Distance(transform.position, destination) >= ArrivalDistance)
        {
            elapsed += Time.deltaTime;
            transform.position = Vector3.Lerp(start, destination, MathF.Min(1f, elapsed / DropSeconds));
            yield return null;
        }
        transform.position = destination;
        animator?.Play("Landing");
        noSquirrelFlying = true;
    }
}
