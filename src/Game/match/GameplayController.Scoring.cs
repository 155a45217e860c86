using System.Numerics;
using BubbleGrove.Engine.Mathematics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Game.Board;

namespace BubbleGrove.Game.Match;

/// <summary>Scoring: points, the board's pop and drop requests, combos and rescued squirrels.</summary>
public sealed partial class GameplayController
{
    private const float ScorePopupSeconds = 0.8f;
    private const float ScorePopupZ = -1f;
    private const int ComboRewardEvery = 6;

    /// <summary>Bubbles the board asked to pop and to drop; a bubble is in at most one, at most once.</summary>
    public List<Bubble> KillList = [];
    public List<Bubble> DropList = [];

    /// <summary>Template and parent of the score pop-up of a popped or fallen bubble.</summary>
    public GameObject? scorePrefab;
    public GameObject? parentPrefab;

    // The request lists are swapped out before their sequences start, so a request made meanwhile waits for the next frame.
    private readonly List<Bubble> _executing = [];

    public void GiveBubblePoint(int p)
    {
        CurrentScore += p;
        needUpdateStar = true;
        needUpdateHUD = true;
    }

    public void AddBubbleToKillList(Bubble b)
    {
        if (!IsRequested(b))
        {
            b._requested = true;
            KillList.Add(b);
        }
    }

    public void AddBubbleToDropList(Bubble b)
    {
        if (!IsRequested(b))
        {
            b._requested = true;
            DropList.Add(b);
        }
    }

    // The flag spares the scans for the many bubbles of a fall that were never asked for; the lists stay the truth.
    private bool IsRequested(Bubble b) => b._requested && (KillList.Contains(b) || DropList.Contains(b));

    /// <summary>Starts the pop of every bubble the board asked to pop, with its score pop-up, then the fall of every dropped one.</summary>
    public void ExecuteBubbleLists()
    {
        TakeRequests(KillList);
        foreach (var bubble in _executing)
        {
            if (!bubble.IsAlive())
            {
                continue;
            }
            StartCoroutine(bubble.kill());
            ShowScorePopup(bubble.transform.position);
        }
        TakeRequests(DropList);
        foreach (var bubble in _executing)
        {
            if (bubble.IsAlive())
            {
                StartCoroutine(bubble.drop());
            }
        }
        _executing.Clear();
    }

    private void TakeRequests(List<Bubble> requests)
    {
        _executing.Clear();
        _executing.AddRange(requests);
        requests.Clear();
        foreach (var b in _executing)
        {
            b._requested = false;
        }
    }

    /// <summary>A score pop-up over a bubble; it goes by itself after a moment.</summary>
    public void ShowScorePopup(Vector3 at)
    {
        if (scorePrefab is null)
        {
            return;
        }
        var popup = Instantiate(scorePrefab, new Vector3(at.X, at.Y, ScorePopupZ), 0f, parentPrefab?.transform);
        popup.transform.localScale = Vector3.One;
        Destroy(popup, ScorePopupSeconds);
    }

    /// <summary>Every sixth popping shot in a row turns the loaded bubble into colour 2 or 3.</summary>
    public void SetComboCount(int inc)
    {
        ComboCount = inc;
        if (inc > 0 && inc % ComboRewardEvery == 0 && _loadedBubble.IsAlive())
        {
            _loadedBubble!.SetBubbleColor(GameRandom.Range(2, 4), false);
        }
    }

    /// <summary>Told of every pop and fall; combos earn nothing beyond the recolour.</summary>
    public void GiveComboReward(bool drop, int size)
    {
    }

    /// <summary>A squirrel is rescued; in a puzzle level the last one needed brings the whole board down.</summary>
    public void IncreaseSquirrel()
    {
        CurrentSquirrel += 1;
        needUpdateHUD = true;
        if (!IsEndless && CurrentSquirrel >= RequiredSquirrel)
        {
            _bubbleBoard?.DropEveryThing();
        }
    }
}
