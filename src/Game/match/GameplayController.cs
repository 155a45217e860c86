using BubbleGrove.Engine.Mathematics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Match;

/// <summary>
/// The match controller: the play-field bounds, the match state, the flight list and the pop and
/// fall requests that the boards and bubbles use. The match loop, the shooter, the HUD and the
/// end-of-match sequences are still to come; the members marked so below do only their share.
/// </summary>
public class GameplayController : Component
{
    public const float LeftWall = -2.24f;
    public const float RightWall = 2.2f;
    public const float TopWall = 4.0f;
    public const float BotWall = -4.0f;
    public const float BotLimit = -0.2f;
    public const float TopLimit = 3.0f;

    /// <summary>Every sixth consecutive popping shot recolours the loaded bubble.</summary>
    private const int ComboRewardPeriod = 6;

    public static GameplayController? instance;

    public bool gameStarted;
    public bool gameEnded;
    public bool gamePaused;
    public bool isEndNow;
    public bool isOk;
    public bool needUpdateHUD = true;
    public bool needUpdateStar = true;
    public bool needUpdateBullet;
    public bool needUpdateArrowPosition = true;

    public int CurrentScore;
    public int CurrentSquirrel;
    public int RequiredSquirrel = 1;
    public int RemainBubbleShoot = 69;
    public int ComboCount;
    public int EndlessTargetScore;

    /// <summary>World y of the lowest board bubble, written by the board whenever it measures.</summary>
    public float LowestBubblePos;

    public IBubbleBoard? _bubbleBoard;
    public Bubble? _loadedBubble;
    public Bubble? _waitingBubble;
    public List<Bubble> _flyingBubbles = [];
    public List<Bubble> KillList = [];
    public List<Bubble> DropList = [];

    /// <summary>Template and parent of the score pop-up of a popped or fallen bubble.</summary>
    public GameObject? scorePrefab;
    public GameObject? parentPrefab;

    protected override void Start() => instance = this;

    public void GiveBubblePoint(int p)
    {
        CurrentScore += p;
        needUpdateStar = true;
        needUpdateHUD = true;
    }

    /// <summary>Queues <paramref name="b"/> to pop, unless it already waits to pop or to fall.</summary>
    public void AddBubbleToKillList(Bubble b)
    {
        if (!KillList.Contains(b) && !DropList.Contains(b))
        {
            KillList.Add(b);
        }
    }

    /// <summary>Queues <paramref name="b"/> to fall, unless it already waits to pop or to fall.</summary>
    public void AddBubbleToDropList(Bubble b)
    {
        if (!KillList.Contains(b) && !DropList.Contains(b))
        {
            DropList.Add(b);
        }
    }

    /// <summary>Sets the combo count; every sixth popping shot in a row turns the loaded bubble into colour 2 or 3.</summary>
    public void SetComboCount(int inc)
    {
        ComboCount = inc;
        if (inc > 0 && inc % ComboRewardPeriod == 0 && _loadedBubble.IsAlive())
        {
            _loadedBubble!.SetBubbleColor(GameRandom.Range(2, 4), false);
        }
    }

    /// <summary>Told of every popped group (false, 1) and every fall (true, number fallen); no reward is given for either.</summary>
    public void GiveComboReward(bool drop, int size)
    {
    }

    /// <summary>Counts a rescued squirrel; in a puzzle level the last required one drops the whole board.</summary>
    public void IncreaseSquirrel()
    {
        CurrentSquirrel += 1;
        needUpdateHUD = true;
        if (GlobalData.gameMode == GlobalData.GameMode.PUZZLE_MODE && CurrentSquirrel >= RequiredSquirrel)
        {
            _bubbleBoard?.DropEveryThing();
        }
    }

    /// <summary>Whether a bubble is in flight, loaded or waiting.</summary>
    public bool HasAnyChance() => _flyingBubbles.Count > 0 || _loadedBubble.IsAlive() || _waitingBubble.IsAlive();

    /// <summary>
    /// Takes one bubble from the supply (a blank bubble popped). Still to come: the one-shot-less
    /// notice and the HUD refresh.
    /// </summary>
    public void ReduceShootTrigger() => RemainBubbleShoot = Math.Max(0, RemainBubbleShoot - 1);

    /// <summary>The board was cleared or the endless target reached. Still to come: the victory and defeat sequences this starts.</summary>
    public void AnnounceVictory()
    {
        gameEnded = true;
        if (GlobalData.gameMode == GlobalData.GameMode.ENDLESS_MODE)
        {
            gamePaused = true;
        }
    }

    /// <summary>The shooter ran dry or the endless board crossed the dead line. Still to come: holding the clock, the banner and the defeat sequence.</summary>
    public void AnnounceDefeated() => gameEnded = true;
}
