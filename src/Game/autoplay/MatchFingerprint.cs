using BubbleGrove.Engine.Objects;
using BubbleGrove.Game.Match;

namespace BubbleGrove.Game.Autoplay;

/// <summary>
/// The state of a match in two numbers a replay can compare: the score, and a hash of the board
/// (every resting bubble's cell, kind and state), the bubbles in the slots, the supply and the squirrels.
/// </summary>
public readonly record struct MatchFingerprint(int Score, ulong Board)
{
    public static MatchFingerprint Now()
    {
        var c = GameplayController.instance;
        if (!c.IsAlive())
        {
            return default;
        }
        ulong hash = 14695981039346656037UL;
        void Mix(int value)
        {
            for (int i = 0; i < 4; i++)
            {
                hash = (hash ^ (byte)(value >> (8 * i))) * 1099511628211UL;
            }
        }
        Mix(c!.RemainBubbleShoot);
        Mix(c.CurrentSquirrel);
        Mix(c._loadedBubble.IsAlive() ? c._loadedBubble!.ID : -1);
        Mix(c._waitingBubble.IsAlive() ? c._waitingBubble!.ID : -1);
        foreach (var b in c._bubbleBoard?.getBubbleList() ?? [])
        {
            if (b.IsAlive())
            {
                Mix(b._positionX);
                Mix(b._positionY);
                Mix(b.ID);
                Mix(b.special);
                Mix(b.isFreezed ? 1 : 0);
            }
        }
        return new MatchFingerprint(c.CurrentScore, hash);
    }
}
