using System.Numerics;
using BubbleGrove.Engine.Mathematics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Board;

/// <summary>
/// The puzzle board: lays out the current level, places itself and the camera so the level fits
/// between the two limits, glides as the level is cleared, catches shots, changes its changing
/// bubbles after every shot, offers the shooter the colours it holds and declares the end.
/// </summary>
public class BubbleBoard : GridBubbleBoard
{
    /// <summary>Entries of the layout placed per loading frame.</summary>
    public int bubbleCreatePerFrame = 9999;

    /// <summary>Grid y of the lowest bubble, as last measured.</summary>
    public float lowestBubbleY;

    /// <summary>World units per frame of the board's vertical glide.</summary>
    public float movingspeed = 0.03f;

    /// <summary>Loads the current level's layout and places the board and the camera; the bubbles appear in the next update.</summary>
    public override void InitBubbleBoard()
    {
        didFinishLoading = false;
        mapData = new MapData();
        if (!mapData.LoadData(GlobalData.GetCurrentLevel()))
        {
            // The loader has logged why; without a layout the board never reports that it loaded.
            return;
        }

        var p = transform.position;
        float y = MathF.Max(PlayField.TopLimit, PlayField.BotLimit + R * (mapData.MapSizeY - 1));
        transform.position = new Vector3(p.X + GetMapDisplacement(), y, p.Z);
        if (Camera.main is { } camera)
        {
            var c = camera.transform.position;
            camera.transform.position = c with { Y = MathF.Max(0, y - PlayField.TopLimit) };
        }
        currentLoadState = 0;
    }

    /// <summary>
    /// A colour in proportion to how many bubbles of each colour rest on the board; −1 when it is
    /// empty. When only special kinds remain, one of the basic colours, so the player can still
    /// set them off.
    /// </summary>
    public override int GetRandomColor()
    {
        if (_bubbleList.Count == 0)
        {
            return -1;
        }
        if (!_bubbleList.Exists(b => BubbleKinds.IsPlainColour(b.ID)))
        {
            return GameRandom.Range(BubbleKinds.FirstColour, BubbleKinds.BasicColours + 1);
        }
        while (true)
        {
            int id = _bubbleList[GameRandom.Range(0, _bubbleList.Count)].ID;
            if (BubbleKinds.IsPlainColour(id))
            {
                return id;
            }
        }
    }

    /// <summary>
    /// 0 when the layout uses the full width of its left-aligned rows; otherwise half a cell toward
    /// the side the layout leaves free.
    /// </summary>
    public override float GetMapDisplacement()
    {
        var map = Map;
        bool Any(bool leftAligned, int x) => map.BubbleData.Exists(e => map.IsRowLeftAligned(e[1]) == leftAligned && e[0] == x);
        if (map.isStartWithLeft)
        {
            return Any(leftAligned: true, 10) ? 0 : Any(leftAligned: false, 0) ? R / 2 : -R / 2;
        }
        return Any(leftAligned: true, 0) ? R / 2 : 0;
    }

    protected override void Update()
    {
        if (_gameplayController is { gameStarted: true, gameEnded: false } controller)
        {
            if (needUpdateBoard)
            {
                needUpdateBoard = false;
                needUpdateMoving = true;
                UpdateProcessList();
                UpdateWinLose(controller);
            }
            bool inFlight = controller._flyingBubbles.Count > 0;
            if (inFlight || needUpdateMoving)
            {
                UpdateBoardedBubbles(controller);
                if (needUpdateMoving)
                {
                    UpdateMoving();
                    controller.needUpdateArrowPosition = true;
                }
            }
            if (inFlight)
            {
                UpdateBoardedBubbles(controller);
                UpdateFlyingBubble();
            }
        }
        if (!didFinishLoading)
        {
            UpdateLoadingMap();
        }
    }

    /// <summary>The top row holds the puzzle board up.</summary>
    protected override int AnchorRow => 0;

    protected override void AnimateTouch(Bubble shot)
    {
        shot.PlayOwnTouchedState();
        foreach (var b in _touched)
        {
            if (b.IsAlive())
            {
                b.PlayTouchAnimation();
            }
        }
    }

    protected override void OnShotMatched(bool matched) => _gameplayController?.SetComboCount(matched ? _gameplayController.ComboCount + 1 : 0);

    /// <summary>Changing bubbles that are neither popping nor queued take a new colour and play their touch.</summary>
    protected override void AfterShotProcessed()
    {
        if (!MayHoldChanging)
        {
            return;
        }
        foreach (var b in _bubbleList)
        {
            if (b.IsAlive() && b.ShowsLook(b.TheChangingBubble) && !b.markedToKill && !IsQueued(b))
            {
                b.SetBubbleColor(GetRandomColor() + BubbleKinds.Changing * 100, true);
            }
        }
    }

    /// <summary>Above the top row, or touching a bubble.</summary>
    protected override bool Catches(Vector3 position) => position.Y > transform.position.Y || MeetAnyBubble(position);

    /// <summary>Places up to <see cref="bubbleCreatePerFrame"/> entries of the layout, resolving colour placeholders.</summary>
    private void UpdateLoadingMap()
    {
        if (mapData is null || bubbleCreatePerFrame < 1)
        {
            return;
        }
        var entries = mapData.BubbleData;
        for (int placed = 0; placed < bubbleCreatePerFrame && currentLoadState < entries.Count; placed++)
        {
            var entry = entries[currentLoadState];
            CreateBubbleAt(entry[0], entry[1], entry[2] == BubbleKinds.Placeholder ? PlaceholderColour(entries) : entry[2]);
            currentLoadState++;
            if (currentLoadState >= entries.Count)
            {
                didFinishLoading = true;
            }
        }
    }

    /// <summary>
    /// The colour of a uniformly drawn plain-colour cell of the layout, so colours come weighted by
    /// how many cells hold them; a layout without plain colours gets one of the basic colours.
    /// </summary>
    private static int PlaceholderColour(List<int[]> entries)
    {
        if (!entries.Exists(e => BubbleKinds.IsPlainColour(e[2])))
        {
            return GameRandom.Range(BubbleKinds.FirstColour, BubbleKinds.BasicColours + 1);
        }
        while (true)
        {
            int value = entries[GameRandom.Range(0, entries.Count)][2];
            if (BubbleKinds.IsPlainColour(value))
            {
                return value;
            }
        }
    }

    /// <summary>Finds the lowest bubble and tells the match controller its height.</summary>
    private void UpdateBoardedBubbles(IBoardMatch controller)
    {
        lowestBubblePos = transform.position.Y;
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
        }
        controller.LowestBubblePos = lowestBubblePos;
    }

    /// <summary>One fixed step toward the resting height: the lowest bubble at the bottom limit, or the top row at the top limit.</summary>
    private void UpdateMoving()
    {
        float target = MathF.Max(PlayField.TopLimit, PlayField.BotLimit - R * lowestBubbleY);
        var p = transform.position;
        if (MathF.Abs(p.Y - target) > movingspeed)
        {
            transform.position = p with { Y = p.Y + MathF.Sign(target - p.Y) * movingspeed };
        }
        else
        {
            transform.position = p with { Y = target };
            needUpdateMoving = false;
        }
    }

    private void UpdateWinLose(IBoardMatch controller)
    {
        if (_bubbleList.Count == 0)
        {
            controller.AnnounceVictory();
        }
        else if (!controller.HasAnyChance())
        {
            controller.AnnounceDefeated();
        }
    }
}
