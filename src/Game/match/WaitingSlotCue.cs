using BubbleGrove.Engine.Objects;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Match;

/// <summary>
/// Marks the waiting bubble as the next one: a light seat under it with "NEXT" while a bubble waits,
/// and a "tap to swap" hint beside it until the player has swapped once (remembered from then on).
/// </summary>
public sealed class WaitingSlotCue : Component
{
    public GameObject backing = null!;
    public GameObject swapHint = null!;

    private int _swapsSeen;

    protected override void Start() => _swapsSeen = 0;

    protected override void LateUpdate()
    {
        var c = GameplayController.instance;
        bool waiting = c.IsAlive() && c!._waitingBubble.IsAlive() && !c.gameEnded;
        backing.SetActive(waiting);
        if (c.IsAlive() && c!.swapCount != _swapsSeen)
        {
            _swapsSeen = c.swapCount;
            PlayerOptions.SwapLearned = true;
        }
        swapHint.SetActive(waiting && c!.gameStarted && c._loadedBubble.IsAlive() && !PlayerOptions.SwapLearned);
    }
}
