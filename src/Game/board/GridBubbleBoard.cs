using System.Numerics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Game.Audio;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Board;

/// <summary>
/// What both boards share: bubbles on the hexagonal grid with their neighbour links, the cell
/// lookup, the contact test, catching and snapping a shot, and the processing step that pops
/// matched groups and special bubbles and drops whatever no longer hangs from an anchor.
/// Scans follow list order on purpose: the order decides pop delays, links and random draws,
/// so a replay of the same shots gives the same board.
/// </summary>
public abstract class GridBubbleBoard : IBubbleBoard
{
    protected const float R = Bubble.BUBBLE_RADIUS;

    private const string RestingTag = "bubble";

    /// <summary>The bubble template every board bubble is copied from.</summary>
    public GameObject? BubblePrefab;

    internal IBoardMatch? _gameplayController;

    public MapData? mapData;

    /// <summary>Bubbles resting on the board: loaded ones appended, landed shots inserted at the front.</summary>
    internal List<Bubble> _bubbleList = [];

    /// <summary>Bubbles to pop at the next processing step, without duplicates.</summary>
    internal List<Bubble> _nextProcessList = [];

    internal List<Bubble> _connectedList = [];

    /// <summary>The shot that landed last and is not processed yet.</summary>
    internal Bubble? _lastFlyingBubble;

    // A shot crosses the field in well under this many frames; one that has not landed by then never will.
    private const int MaxFlightFrames = 2000;

    public bool needUpdateBoard = true;
    public bool needUpdateMoving = true;
    public bool didFinishLoading;
    public int currentLoadState;

    /// <summary>World y of the lowest bubble, as last measured.</summary>
    public float lowestBubblePos;

    // Mirrors _nextProcessList, so "unless already queued" costs no scan.
    private HashSet<Bubble> _queued = [];

    // Bubbles taken off the board whose removal from _bubbleList is still due: removed in one pass
    // rather than one search of the list each.
    private HashSet<Bubble> _leaving = [];

    public override bool isDoneLoading() => didFinishLoading;

    public override MapData? getMapData() => mapData;

    public override List<Bubble> getBubbleList() => _bubbleList;

    protected override void OnCloned(Component source)
    {
        _queued = new HashSet<Bubble>(_nextProcessList);
        _leaving = [];
    }

    protected override void Start()
    {
        needUpdateBoard = true;
        needUpdateMoving = true;
        _gameplayController = FindObjectOfType<IBoardMatch>();
    }

    /// <summary>The layout's row parity; set once the layout is loaded.</summary>
    protected MapData Map => mapData ?? throw new InvalidOperationException($"Board '{name}' has no layout yet.");

    /// <summary>Creates a bubble of value <paramref name="color"/> in cell (<paramref name="x"/>, <paramref name="y"/>), lists and links it.</summary>
    public Bubble CreateBubbleAt(int x, int y, int color)
    {
        var template = BubblePrefab ?? throw new InvalidOperationException($"Board '{name}' has no bubble template.");
        var copy = Instantiate(template, transform.position, template.transform.rotationZ, transform);
        copy.transform.localPosition = BoardGrid.CellCentre(Map, x, y);
        var bubble = copy.GetComponent<Bubble>() ?? throw new InvalidOperationException($"Bubble template '{template.name}' has no Bubble.");
        bubble.SetBubbleColor(color, false);
        bubble._positionX = x;
        bubble._positionY = y;
        _bubbleList.Add(bubble);
        SetBubbleLinks(bubble);
        return bubble;
    }

    /// <summary>Links a bubble just placed with the neighbours already on the board, each way once.</summary>
    public void SetBubbleLinks(Bubble bubble)
    {
        Span<(int X, int Y)> six = stackalloc (int X, int Y)[6];
        BoardGrid.NeighbourCells(Map, bubble._positionX, bubble._positionY, six);
        foreach (var (x, y) in six)
        {
            var neighbour = GetBubbleAtGrid(x, y);
            if (neighbour is null)
            {
                continue;
            }
            bubble.linkedBubbles.Add(neighbour);
            if (!neighbour.linkedBubbles.Contains(bubble))
            {
                neighbour.linkedBubbles.Add(bubble);
            }
        }
    }

    /// <summary>The first live bubble of the list in cell (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public Bubble? GetBubbleAtGrid(int x, int y)
    {
        foreach (var b in _bubbleList)
        {
            if (b._positionX == x && b._positionY == y && b.IsAlive())
            {
                return b;
            }
        }
        return null;
    }

    /// <summary>Whether <paramref name="pos"/> lies in the square of half-side 0.25 around a reachable bubble (one with a free side).</summary>
    public override bool MeetAnyBubble(Vector3 pos)
    {
        foreach (var b in _bubbleList)
        {
            if (!b.IsAlive() || b.linkedBubbles.Count > 5)
            {
                continue;
            }
            var p = b.transform.position;
            if (MathF.Abs(p.Y - pos.Y) < Bubble.BUBBLE_COLLIDE_RADIUS && MathF.Abs(p.X - pos.X) < Bubble.BUBBLE_COLLIDE_RADIUS)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Horizontal offset of the layout, added to the board's x when it initialises.</summary>
    public abstract float GetMapDisplacement();

    /// <summary>Snaps a shot that touched the board into the nearest free cell along its way back, links it and sets off its neighbours.</summary>
    public override void AddFlyingBubble(Bubble b)
    {
        _gameplayController?._flyingBubbles.Remove(b);
        if (BaseManager.GetInstance() is { } sounds)
        {
            AudioHelper.CreatePlayAudioObject(sounds.sfxTouched, 1);
        }
        b.isMoving = false;
        b.tag = RestingTag;
        b.transform.SetParent(transform, worldPositionStays: true);

        var (d, a) = SnapCell(b.transform.localPosition, b.velocity);
        b.transform.localPosition = BoardGrid.CellCentre(Map, d, a);
        b._positionX = d;
        b._positionY = a;
        SetBubbleLinks(b);
        _bubbleList.Insert(0, b);

        AnimateTouch(b);

        var neighbours = new List<Bubble>();
        GetConnectedBubble(b, neighbours, 1, FillCondition.AnyKind);
        foreach (var n in neighbours)
        {
            if (!n.IsAlive())
            {
                continue;
            }
            if (n.ID == BubbleKinds.Thunder)
            {
                ActiveThunderEffect(n);
            }
            else if (n.ID == BubbleKinds.Plasma)
            {
                ActivePlasmaEffect(b.ID);
                Queue(n);
            }
        }

        _lastFlyingBubble = b;
        needUpdateBoard = true;
    }

    /// <summary>
    /// The free cell a shot caught at <paramref name="local"/> (board coordinates) settles in: while its
    /// cell is taken it backs out along its path in tenths of a frame's step, bouncing off the walls.
    /// </summary>
    private (int X, int Y) SnapCell(Vector3 local, Vector2 velocity)
    {
        var step = new Vector3(velocity / 10f, 0);
        var (d, a) = BoardGrid.CellAt(Map, local);
        while (GetBubbleAtGrid(d, a) is not null)
        {
            var p = transform.TransformPoint(local) - step;
            if (p.X <= PlayField.LeftWall + R / 2)
            {
                p.X = PlayField.LeftWall + R / 2;
                step.X = -step.X;
            }
            else if (p.X >= PlayField.RightWall - R / 2)
            {
                p.X = PlayField.RightWall - R / 2;
                step.X = -step.X;
            }
            local = transform.InverseTransformPoint(p);
            (d, a) = BoardGrid.CellAt(Map, local);
        }
        return (d, a);
    }

    /// <summary>
    /// The landing of a shot by the very rules a fired bubble meets: its flight step, the board's catch
    /// test at every position it passes (from the launch on, as the board tests a flying bubble each
    /// frame) and the snap. Wall bounces along the way are added to <paramref name="bounces"/>.
    /// </summary>
    public override ShotLanding? PredictLanding(Vector3 from, Vector2 velocity, List<Vector3>? bounces = null)
    {
        if (mapData is null)
        {
            return null;
        }
        var p = from;
        for (int frame = 0; frame < MaxFlightFrames; frame++)
        {
            if (p.Y >= lowestBubblePos - R && Catches(p))
            {
                var (x, y) = SnapCell(transform.InverseTransformPoint(p), velocity);
                return new ShotLanding(x, y, transform.TransformPoint(BoardGrid.CellCentre(Map, x, y)));
            }
            float vx = velocity.X;
            if (Bubble.FlightStep(ref p, ref velocity, PlayField.WallCode) == 4)
            {
                return null;
            }
            if (velocity.X != vx)
            {
                bounces?.Add(p);
            }
        }
        return null;
    }

    /// <summary>
    /// Depth-first fill from <paramref name="bubble"/> along its links, <paramref name="times"/> links
    /// deep (−1 without limit), appending what it reaches to <paramref name="container"/> and setting
    /// each one's pop delay. The start bubble is not added by the fill itself.
    /// </summary>
    public void GetConnectedBubble(Bubble bubble, List<Bubble> container, int times, FillCondition condition)
        => Fill(bubble, container, new HashSet<Bubble>(container), times, condition);

    /// <summary>Pops the root's whole row, spreading from the root at one step per cell.</summary>
    public void ActiveThunderEffect(Bubble root)
    {
        foreach (var b in _bubbleList)
        {
            if (b._positionY == root._positionY)
            {
                b.dieDelayCount = Math.Abs(b._positionX - root._positionX);
                Queue(b);
            }
        }
    }

    /// <summary>Pops every bubble of <paramref name="color"/>, one step apart in list order.</summary>
    public void ActivePlasmaEffect(int color)
    {
        int delay = 0;
        foreach (var b in _bubbleList)
        {
            if (b.ID == color)
            {
                b.dieDelayCount = ++delay;
                Queue(b);
            }
        }
    }

    /// <summary>Every bubble falls; no squirrel is counted and no reward given.</summary>
    public override void DropEveryThing()
    {
        var all = _bubbleList.ToArray();
        _bubbleList.Clear();
        foreach (var b in all)
        {
            if (!b.IsAlive())
            {
                continue;
            }
            b.DisconnectBubble(false);
            _gameplayController?.AddBubbleToDropList(b);
        }
    }

    /// <summary>
    /// The processing step after a shot: match or set off the last shot, pop the queue, then drop
    /// every bubble that no longer hangs from an anchor.
    /// </summary>
    public void UpdateProcessList()
    {
        if (_lastFlyingBubble is { } shot)
        {
            ProcessShot(shot);
            AfterShotProcessed();
        }

        var batch = _nextProcessList.ToArray();
        _nextProcessList.Clear();
        _queued.Clear();
        foreach (var b in batch)
        {
            if (!b.IsAlive())
            {
                continue;
            }
            // A bubble still frozen here was caught by thunder, plasma or a bomb; it pops like the rest.
            _leaving.Add(b);
            if (b.special == BubbleKinds.Squirrel)
            {
                IncreaseSquirrel();
            }
            b.DisconnectBubble(true);
            _gameplayController?.AddBubbleToKillList(b);
        }
        RemoveLeaving();
        if (batch.Length == 0)
        {
            return;
        }
        needUpdateBoard = true;

        DropOrphans();
        if (_gameplayController is not null)
        {
            _gameplayController.needUpdateBullet = true;
        }
    }

    /// <summary>Whether <paramref name="b"/> holds up everything connected to it.</summary>
    protected abstract bool IsAnchor(Bubble b);

    /// <summary>The touch animation of a shot that just snapped and of its neighbourhood.</summary>
    protected abstract void AnimateTouch(Bubble shot);

    /// <summary>Told whether a colour or bomb shot popped a group, for the board's combo count.</summary>
    protected abstract void OnShotMatched(bool matched);

    /// <summary>Runs at the end of the shot phase of every processing step that had a shot.</summary>
    protected virtual void AfterShotProcessed()
    {
    }

    /// <summary>Catches at most one flying bubble per frame: the first, in flight order, that reaches the board.</summary>
    protected void UpdateFlyingBubble()
    {
        if (_gameplayController is null)
        {
            return;
        }
        Bubble? caught = null;
        foreach (var b in _gameplayController._flyingBubbles)
        {
            if (!b.IsAlive())
            {
                continue;
            }
            var p = b.transform.position;
            if (p.Y < lowestBubblePos - R)
            {
                continue;
            }
            if (Catches(p))
            {
                caught = b;
                break;
            }
        }
        if (caught is not null)
        {
            AddFlyingBubble(caught);
        }
    }

    /// <summary>Whether a flying bubble at <paramref name="position"/> (not below the lowest row) is taken by the board.</summary>
    protected abstract bool Catches(Vector3 position);

    /// <summary>Adds <paramref name="b"/> to the pop queue unless it is already there.</summary>
    protected void Queue(Bubble b)
    {
        if (_queued.Add(b))
        {
            _nextProcessList.Add(b);
        }
    }

    protected bool IsQueued(Bubble b) => _queued.Contains(b);

    private void ProcessShot(Bubble shot)
    {
        switch (shot.ID)
        {
            case >= BubbleKinds.FirstColour and <= BubbleKinds.LastColour:
                ProcessColourShot(shot);
                break;
            case BubbleKinds.Wildcard:
                ProcessWildcardShot(shot);
                break;
            case BubbleKinds.Bomb:
                ProcessBombShot(shot);
                break;
        }
    }

    private void ProcessColourShot(Bubble shot)
    {
        StartGroup(shot, -1, FillCondition.SameColour);
        bool matched = _connectedList.Count >= 3;
        OnShotMatched(matched);
        if (matched)
        {
            QueueGroup();
        }
        _connectedList.Clear();
        _lastFlyingBubble = null;
    }

    // A wildcard shot takes the colour of the first plain neighbour whose group it would complete;
    // it is then processed as a colour shot in the next step. Otherwise it simply turns into a colour.
    private void ProcessWildcardShot(Bubble shot)
    {
        int colour = -1;
        foreach (var n in shot.linkedBubbles)
        {
            if (!n.IsAlive() || !BubbleKinds.IsPlainColour(n.ID))
            {
                continue;
            }
            _connectedList.Clear();
            GetConnectedBubble(n, _connectedList, -1, FillCondition.SameColour);
            colour = n.ID;
            if (_connectedList.Count >= 2)
            {
                shot.ID = n.ID;
                _connectedList.Clear();
                break;
            }
        }
        if (shot.ID == BubbleKinds.Wildcard)
        {
            if (colour == -1)
            {
                colour = GetRandomColor();
            }
            shot.ID = colour;
            shot.SetBubbleColor(colour, true);
            _lastFlyingBubble = null;
        }
        needUpdateBoard = true;
    }

    private void ProcessBombShot(Bubble shot)
    {
        StartGroup(shot, 2, FillCondition.AnyKind);
        OnShotMatched(true);
        QueueGroup();
        _connectedList.Clear();
        _lastFlyingBubble = null;
    }

    /// <summary>Fills <see cref="_connectedList"/> from the shot, the shot first with no delay.</summary>
    private void StartGroup(Bubble shot, int times, FillCondition condition)
    {
        _connectedList.Clear();
        shot.dieDelayCount = 0;
        shot.rootDelay = shot;
        _connectedList.Add(shot);
        GetConnectedBubble(shot, _connectedList, times, condition);
    }

    private void QueueGroup()
    {
        _gameplayController?.GiveComboReward(false, 1);
        foreach (var b in _connectedList)
        {
            Queue(b);
        }
    }

    private void DropOrphans()
    {
        var held = new List<Bubble>();
        var heldSet = new HashSet<Bubble>();
        foreach (var anchor in _bubbleList.Where(b => b.IsAlive() && IsAnchor(b)).ToArray())
        {
            held.Add(anchor);
            heldSet.Add(anchor);
            Fill(anchor, held, heldSet, -1, FillCondition.AnyKind);
        }

        var orphans = _bubbleList.Where(b => b.IsAlive() && !heldSet.Contains(b)).ToArray();
        if (orphans.Length == 0)
        {
            return;
        }
        _gameplayController?.GiveComboReward(true, orphans.Length);
        foreach (var orphan in orphans)
        {
            // Sequential on purpose: a rescued squirrel may drop the whole board in the middle.
            _leaving.Add(orphan);
            if (orphan.special == BubbleKinds.Squirrel)
            {
                IncreaseSquirrel();
            }
            orphan.DisconnectBubble(false);
            _gameplayController?.AddBubbleToDropList(orphan);
        }
        RemoveLeaving();
    }

    /// <summary>Takes the leaving bubbles off the list in one pass, keeping the order of the rest.</summary>
    private void RemoveLeaving()
    {
        if (_leaving.Count > 0)
        {
            _bubbleList.RemoveAll(_leaving.Contains);
            _leaving.Clear();
        }
    }

    /// <summary>Counts a rescued squirrel with the list up to date: reaching the target drops everything still on it.</summary>
    private void IncreaseSquirrel()
    {
        RemoveLeaving();
        _gameplayController?.IncreaseSquirrel();
    }

    private static void Fill(Bubble bubble, List<Bubble> container, HashSet<Bubble> members, int times, FillCondition condition)
    {
        if (times == 0)
        {
            return;
        }
        foreach (var n in bubble.linkedBubbles)
        {
            if (!n.IsAlive() || members.Contains(n))
            {
                continue;
            }
            if (condition == FillCondition.SameColour && (n.ID != bubble.ID || n.isFreezed))
            {
                continue;
            }
            SetPopDelay(bubble, n);
            container.Add(n);
            members.Add(n);
            Fill(n, container, members, times - 1, condition);
        }
    }

    /// <summary>A bubble reached from <paramref name="from"/> waits its grid distance from the fill's root; without a root it becomes its own.</summary>
    private static void SetPopDelay(Bubble from, Bubble to)
    {
        if (from.rootDelay.IsAlive())
        {
            var root = from.rootDelay!;
            to.dieDelayCount = Math.Abs(root._positionX - to._positionX) + Math.Abs(root._positionY - to._positionY);
            to.rootDelay = root;
        }
        else
        {
            to.dieDelayCount = 0;
            to.rootDelay = to;
        }
    }
}
