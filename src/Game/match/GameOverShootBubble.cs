using BubbleGrove.Engine.Input;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Game.Board;

namespace BubbleGrove.Game.Match;

/// <summary>
/// After a match has ended, every press from 4 s on sends whatever still sits in the launcher and
/// the waiting slot flying off upward, worth nothing.
/// </summary>
public sealed class GameOverShootBubble : Component
{
    /// <summary>Seconds after the end before a press launches the bubbles.</summary>
    public const float Delay = 4f;

    // Game time is summed frame by frame; this absorbs its rounding.
    private const float Tolerance = 1e-4f;

    public GameplayController? gameplayController;

    /// <summary>Game time of the first frame in which the match was seen ended; negative while it runs.</summary>
    private float _endedAt = -1f;

    protected override void Start() => gameplayController = FindObjectOfType<GameplayController>();

    protected override void Update()
    {
        if (gameplayController is not { } controller || !(controller.gameEnded || controller.isEndNow || controller.isOk))
        {
            _endedAt = -1f;
            return;
        }
        if (_endedAt < 0f)
        {
            _endedAt = Time.time;
        }
        if (Time.time - _endedAt >= Delay - Tolerance && GameInput.GetMouseButtonDown(0))
        {
            controller._loadedBubble = Launch(controller._loadedBubble);
            controller._waitingBubble = Launch(controller._waitingBubble);
        }
    }

    /// <summary>Sends a slot's bubble off once; the slot is left empty so a later press cannot kick it again.</summary>
    private static Bubble? Launch(Bubble? bubble)
    {
        if (bubble.IsAlive())
        {
            bubble!.StartCoroutine(bubble.shootUp(0));
        }
        return null;
    }
}
