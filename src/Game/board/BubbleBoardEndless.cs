using System.Collections;
using System.Numerics;
using BubbleGrove.Engine.Mathematics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Board;

/// <summary>
/// The endless board: rows of random bubbles grow on top while the whole board sinks toward the
/// dead line; the lowest bubble staying below the line for half a second loses the match.
/// </summary>
public class BubbleBoardEndless : GridBubbleBoard
{
    /// <summary>The dead line (world y).</summary>
    public const float BottomLimit = -1.5f;

    public const float DANGER_TIME = 0.5f;
    public const float PULL_DOWN_TIME = 0.2f;

    private const int HighestBubbleTypes = 9;
    private const float StartY = 1.12f;
    private const float SinkStep = 0.001f;
    private const float PullDownStep = 0.02f;
    private const float MoveBackStep = 0.01f;

    private static readonly float[] TouchScales = [0.5f, 0.55f, 0.65f, 0.635f, 0.65f];
    private static readonly WaitForSeconds[] TouchPauses = [new(0.04f), new(0.0400001f), new(0.0400002f), new(0.0400003f)];

    /// <summary>Grid y of the next row to create; the newest row is one below it.</summary>
    public int _currentRowCount;

    public int _bubbleEachRow = 10;
    public int loadingRowsPerFrame = 1;
    public int initBubbleRow = 6;

    /// <summary>Raised on endless level-ups; the colours dealt stay the basic five.</summary>
    public int bubbleTypes = 6;

    public int lowestBubbleY;
    public float highestBubblePos;
    public float pullDownTime;
    public float moveBackTime;
    public bool onWarning;
    public float dangerTimer = DANGER_TIME;

    public override void InitBubbleBoard()
    {
        didFinishLoading = false;
        mapData = new MapData();
        mapData.LoadEndlessMapData();
        var p = transform.position;
        transform.position = new Vector3(p.X + R / 2 + 0.01f, StartY, p.Z);
        currentLoadState = 0;
        _currentRowCount = 0;
    }

    public override void increaseBubbleType() => bubbleTypes = Math.Min(HighestBubbleTypes, bubbleTypes + 1);

    /// <summary>−1 on an empty board, otherwise one of the basic colours, whatever the board holds.</summary>
    public override int GetRandomColor()
        => _bubbleList.Count == 0 ? -1 : GameRandom.Range(BubbleKinds.FirstColour, BubbleKinds.BasicColours + 1);

    public override float GetMapDisplacement() => R / 2;

    /// <summary>Creates the next row on top: <see cref="_bubbleEachRow"/> bubbles of random basic colours.</summary>
    public void CreateBubbleRow()
    {
        for (int x = 0; x < _bubbleEachRow; x++)
        {
            CreateBubbleAt(x, _currentRowCount, GameRandom.Range(BubbleKinds.FirstColour, BubbleKinds.BasicColours + 1));
        }
        _currentRowCount++;
    }

    protected override void Update()
    {
        if (_gameplayController is { } controller && IsPlaying(controller))
        {
            if (needUpdateBoard)
            {
                needUpdateBoard = false;
                needUpdateMoving = true;
                UpdateProcessList();
                UpdateWinLose(controller);
                if (!IsPlaying(controller))
                {
                    // The shot ended the match and may have dropped the whole board: nothing more grows or moves.
                    return;
                }
            }
            UpdateBoardedBubbles(controller);
            UpdateMoving(controller);
            controller.needUpdateArrowPosition = true;
            if (controller._flyingBubbles.Count > 0)
            {
                UpdateFlyingBubble();
            }
        }
        if (!didFinishLoading)
        {
            UpdateLoadingMap();
        }
    }

    private static bool IsPlaying(IBoardMatch controller)
        => controller is { gameStarted: true, gameEnded: false, gamePaused: false };

    /// <summary>The newest row holds the endless board up.</summary>
    protected override int AnchorRow => _currentRowCount - 1;

    /// <summary>The shot and everything within two links of it bounce in scale.</summary>
    protected override void AnimateTouch(Bubble shot)
    {
        StartCoroutine(BubbleTouchAnim(shot));
        foreach (var b in _touched)
        {
            StartCoroutine(BubbleTouchAnim(b));
        }
    }

    /// <summary>The endless board keeps no combo count.</summary>
    protected override void OnShotMatched(bool matched)
    {
    }

    /// <summary>Only touching a bubble catches a shot: the endless board has no ceiling.</summary>
    protected override bool Catches(Vector3 position) => MeetAnyBubble(position);

    /// <summary>The bounce of a touched bubble: its whole object, ending on the resting scale 0.65.</summary>
    private IEnumerator BubbleTouchAnim(Bubble bb)
    {
        for (int i = 0; i < TouchScales.Length; i++)
        {
            if (!bb.IsAlive())
            {
                yield break;
            }
            bb.transform.localScale = new Vector3(TouchScales[i]);
            if (i < TouchPauses.Length)
            {
                yield return TouchPauses[i];
            }
        }
    }

    private void UpdateLoadingMap()
    {
        for (int i = 0; i < loadingRowsPerFrame; i++)
        {
            CreateBubbleRow();
            currentLoadState++;
        }
        if (currentLoadState >= initBubbleRow)
        {
            didFinishLoading = true;
        }
    }

    /// <summary>Finds the lowest and highest bubbles, reports the lowest and grows a row while the top is below the top limit.</summary>
    private void UpdateBoardedBubbles(IBoardMatch controller)
    {
        lowestBubblePos = PlayField.TopWall;
        highestBubblePos = PlayField.BotWall;
        lowestBubbleY = 0;
        var board = transform.localToWorldMatrix;
        foreach (var b in _bubbleList)
        {
            if (!b.IsAlive())
            {
                continue;
            }
            float y = WorldY(b, board);
            if (y < lowestBubblePos)
            {
                lowestBubblePos = y;
                lowestBubbleY = b._positionY;
            }
            if (y > highestBubblePos)
            {
                highestBubblePos = y;
            }
        }
        controller.LowestBubblePos = lowestBubblePos;
        if (highestBubblePos < PlayField.TopLimit)
        {
            CreateBubbleRow();
        }
    }

    /// <summary>
    /// Rising, a fast pull-down, holding at the dead line while the danger timer runs, or the slow
    /// sink; the first case that applies. Steps are fixed amounts per frame.
    /// </summary>
    private void UpdateMoving(IBoardMatch controller)
    {
        float dt = Time.deltaTime;
        if (moveBackTime > 0)
        {
            MoveBy(MoveBackStep);
            moveBackTime -= dt;
            ClearWarning();
        }
        else if (pullDownTime > 0)
        {
            pullDownTime -= dt;
            MoveBy(-PullDownStep);
        }
        else if (lowestBubblePos < BottomLimit)
        {
            dangerTimer -= dt;
            if (dangerTimer <= 0)
            {
                controller.AnnounceDefeated();
            }
            onWarning = true;
        }
        else
        {
            if (lowestBubblePos > PlayField.TopLimit)
            {
                pullDownTime = PULL_DOWN_TIME;
            }
            MoveBy(-SinkStep);
            ClearWarning();
        }
    }

    private void MoveBy(float dy)
    {
        var p = transform.position;
        transform.position = p with { Y = p.Y + dy };
    }

    private void ClearWarning()
    {
        if (onWarning)
        {
            onWarning = false;
            dangerTimer = DANGER_TIME;
        }
    }

    private void UpdateWinLose(IBoardMatch controller)
    {
        if (controller.CurrentScore >= controller.EndlessTargetScore)
        {
            controller.AnnounceVictory();
        }
        else if (!controller.HasAnyChance())
        {
            controller.AnnounceDefeated();
        }
    }
}
