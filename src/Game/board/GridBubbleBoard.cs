using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using BubbleGrove.Engine.Logging;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Game.Audio;
using BubbleGrove.Game.Board.Rules;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Board;

/// <summary>
/// What both boards share: bubbles on the hexagonal grid with their neighbour links, the cell
/// lookup, the contact test, catching and snapping a shot, and the processing step that pops
/// matched groups and special bubbles and drops whatever no longer hangs from an anchor.
/// Scans follow list order on purpose: the order decides pop delays, links and random draws,
/// so a replay of the same shots gives the same board. Cells are looked up in a grid kept beside
/// the list, walks mark the bubbles they visit by walk number, and the drop check looks only at
/// what the step's pops let go of; nothing here allocates once its buffers have grown.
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

    // A retreating shot passes a cell in a few steps; one that has found no free cell after this many never will.
    private const int MaxRetreatSteps = 10000;

    // Mirrors _nextProcessList, so "unless already queued" costs no scan.
    private HashSet<Bubble> _queued = [];

    // Each occupied cell's bubble, with what the drop walk reads of it kept in one place.
    private CellGrid<BoardCell> _cells = new();
    private readonly List<(int X, int Y)> _cellStack = [];
    private readonly List<(int X, int Y)> _cellGroup = [];

    // Cells given a second listed bubble (a layout that names a cell twice): lookups then scan the list, as that decides.
    private int _sharedCells;

    // Bubbles flagged as leaving whose removal from _bubbleList is still due, and their list orders.
    private readonly List<Bubble> _leaving = [];
    private readonly List<long> _leavingOrders = [];

    // Buffers of the sort into list order: a key is a list order above the bubble's place among those sorted.
    // Orders stay far within the 43 bits left, as one is given per bubble ever listed.
    private const int PlaceBits = 20;
    private const long PlaceMask = (1L << PlaceBits) - 1;
    private readonly List<long> _sortKeys = [];
    private readonly List<Bubble> _sortItems = [];

    // The list orders last given at the list's front and at its back.
    private long _frontOrder;
    private long _backOrder;


    // Whether every listed bubble hung from an anchor after the last drop check, or has been placed
    // since linked to one or with its cell in _unsure; the next check then only follows what the step's
    // pops let go of, the unsure cells and the cells of the anchor row that check was made for.
    private bool _everythingHangs = true;
    private int _hangsFromRow;

    // Cells of bubbles placed since the last drop check with no link, away from the anchor row; past
    // a few the next check looks at everything instead.
    private readonly List<(int X, int Y)> _unsure = [];
    private const int FewUnsure = 64;

    private int _walk;

    // At least as many as the listed bubbles showing the changing look (only a layout creates them),
    // so the puzzle board's round of changes can skip a board that has none.
    private int _changingOnBoard;

    // Buffers of the processing step, reused from step to step.
    private readonly List<Bubble> _batch = [];
    private readonly List<Bubble> _popped = [];
    private readonly List<Bubble> _orphans = [];
    private readonly List<long> _orphanOrders = [];
    private readonly List<Bubble> _walkStack = [];
    private readonly List<Bubble> _component = [];
    private readonly List<Bubble> _everything = [];

    /// <summary>The shot's neighbourhood that its touch animation plays on: two links deep, in fill order.</summary>
    protected readonly List<Bubble> _touched = [];

    public override bool isDoneLoading() => didFinishLoading;

    public override MapData? getMapData() => mapData;

    public override List<Bubble> getBubbleList() => _bubbleList;

    // Buffers of a new board start with room for a large board's step, so its first shot allocates nothing.
    private const int BufferRoom = 512;

    protected override void OnCloned(Component source)
    {
        _queued = new HashSet<Bubble>(BufferRoom);
        _queued.UnionWith(_nextProcessList);
        foreach (var buffer in (List<Bubble>[])[_nextProcessList, _connectedList, _batch, _popped, _orphans, _walkStack, _component, _touched, _everything, _leaving, _sortItems])
        {
            buffer.Capacity = Math.Max(buffer.Capacity, BufferRoom);
        }
        _leaving.Clear();
        _unsure.Capacity = FewUnsure;
        _cells = new CellGrid<BoardCell>();
        _cellStack.Capacity = Math.Max(_cellStack.Capacity, BufferRoom);
        _leavingOrders.Clear();
        _leavingOrders.Capacity = Math.Max(_leavingOrders.Capacity, BufferRoom);
        _orphanOrders.Capacity = Math.Max(_orphanOrders.Capacity, BufferRoom);
        _sortKeys.Capacity = Math.Max(_sortKeys.Capacity, BufferRoom);
        _cellGroup.Capacity = Math.Max(_cellGroup.Capacity, BufferRoom);
        _sharedCells = 0;
        _changingOnBoard = 0;
        _frontOrder = 0;
        _backOrder = 0;
        foreach (var b in _bubbleList)
        {
            Listed(b, ++_backOrder);
            Occupy(b);
        }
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
        Listed(bubble, ++_backOrder);
        Occupy(bubble);
        SetBubbleLinks(bubble);
        NoteHanging(bubble);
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
        if (_sharedCells == 0)
        {
            ref var cell = ref _cells.Find(x, y);
            if (Unsafe.IsNullRef(ref cell))
            {
                return null;
            }
            if (cell.Bubble.IsAlive())
            {
                return cell.Bubble;
            }
        }
        // A cell shared by two listed bubbles, or one whose bubble was destroyed while listed: the list decides.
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
        if (_sharedCells > 0 || mapData is null)
        {
            foreach (var b in _bubbleList)
            {
                if (Meets(b, pos))
                {
                    return true;
                }
            }
            return false;
        }
        // A centre within 0.25 on both axes lies in the row under the point or one beside it, and in
        // each of those within a cell of the point's column: nine cells hold every bubble it can meet.
        var local = transform.InverseTransformPoint(pos);
        int row = (int)MathF.Round(local.Y / R, MidpointRounding.ToEven);
        for (int y = row - 1; y <= row + 1; y++)
        {
            float offset = mapData.IsRowLeftAligned(y) ? 0 : R / 2;
            int column = (int)MathF.Round((local.X - offset) / R, MidpointRounding.ToEven);
            for (int x = column - 1; x <= column + 1; x++)
            {
                ref var cell = ref _cells.Find(x, y);
                if (!Unsafe.IsNullRef(ref cell) && Meets(cell.Bubble, pos))
                {
                    return true;
                }
            }
        }
        return false;
    }

    private static bool Meets(Bubble b, Vector3 pos)
    {
        if (!b.IsAlive() || b.linkedBubbles.Count > 5)
        {
            return false;
        }
        var p = b.transform.position;
        return MathF.Abs(p.Y - pos.Y) < Bubble.BUBBLE_COLLIDE_RADIUS && MathF.Abs(p.X - pos.X) < Bubble.BUBBLE_COLLIDE_RADIUS;
    }

    /// <summary>
    /// The world y of a listed bubble as its transform gives it, with the board's world matrix,
    /// <paramref name="board"/>, worked out once for a whole scan rather than once per bubble.
    /// </summary>
    protected float WorldY(Bubble b, in Matrix3x2 board)
    {
        var t = b.transform;
        if (t.parent != transform)
        {
            return t.position.Y;
        }
        var local = t.localPosition;
        return Vector2.Transform(new Vector2(local.X, local.Y), board).Y;
    }

    /// <summary>Horizontal offset of the layout, added to the board's x when it initialises.</summary>
    public abstract float GetMapDisplacement();

    /// <summary>Snaps a shot that touched the board into the nearest free cell along its way back, links it, animates its neighbourhood and sets off its neighbours.</summary>
    public override void AddFlyingBubble(Bubble b)
    {
        _gameplayController?._flyingBubbles.Remove(b);
        if (BaseManager.GetInstance() is { } sounds)
        {
            AudioHelper.CreatePlayAudioObject(sounds.sfxTouched, 1);
        }
        SnapShot(b);
        // The animation changes nothing the rules read, so it plays once they are done.
        AnimateTouch(b);
    }

    /// <summary>
    /// The rules of a shot reaching the board, without sound or animation: snapped, linked and listed
    /// at the front, its neighbourhood measured for the touch (which sets pop delays), its thunder and
    /// plasma neighbours set off, and the shot left for the next processing step.
    /// </summary>
    public void SnapShot(Bubble b)
    {
        b.isMoving = false;
        b.tag = RestingTag;
        b.transform.SetParent(transform, worldPositionStays: true);

        var (d, a, free) = SnapCell(b.transform.localPosition, b.velocity);
        if (!free)
        {
            Log.Error($"Board '{name}': a shot found no free cell along its way back; it stays in cell ({d}, {a}).");
        }
        b.transform.localPosition = BoardGrid.CellCentre(Map, d, a);
        b._positionX = d;
        b._positionY = a;
        SetBubbleLinks(b);
        _bubbleList.Insert(0, b);
        Listed(b, --_frontOrder);
        Occupy(b);
        NoteHanging(b);

        _touched.Clear();
        GetConnectedBubble(b, _touched, 2, FillCondition.AnyKind);

        // The direct neighbours in link order, as a fill one link deep gives them (it sets their pop delays too).
        _component.Clear();
        GetConnectedBubble(b, _component, 1, FillCondition.AnyKind);
        foreach (var n in _component)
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
    /// Not free when no free cell turned up along the way (the cell reached last is given).
    /// </summary>
    private (int X, int Y, bool Free) SnapCell(Vector3 local, Vector2 velocity)
    {
        var step = new Vector3(velocity / 10f, 0);
        var (d, a) = BoardGrid.CellAt(Map, local);
        for (int i = 0; i < MaxRetreatSteps; i++)
        {
            if (GetBubbleAtGrid(d, a) is null)
            {
                return (d, a, true);
            }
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
        return (d, a, GetBubbleAtGrid(d, a) is null);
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
        return Fly(from, velocity, lowestBubblePos, 0, catchAtLaunch: true, MaxFlightFrames, bounces, out _) is var (x, y, _)
            ? new ShotLanding(x, y, transform.TransformPoint(BoardGrid.CellCentre(Map, x, y)))
            : null;
    }

    /// <summary>
    /// A shot's flight against the board as it stands, frame by frame: the flight step with its wall
    /// bounces, the catch test (not below one row under <paramref name="lowest"/>), then the snap.
    /// Null when the shot leaves the field at the bottom or is not caught within <paramref name="frames"/>.
    /// </summary>
    /// <param name="sinkPerFrame">How far the board sinks each frame: the shot is tested where it would be against the board at rest.</param>
    /// <param name="catchAtLaunch">Whether the launch point itself is tested, as the board tests a fired bubble before its first step.</param>
    /// <param name="bounces">Where the shot bounced, added in order; <paramref name="bounceCount"/> counts them.</param>
    public (int X, int Y, bool Free)? Fly(Vector3 from, Vector2 velocity, float lowest, float sinkPerFrame, bool catchAtLaunch, int frames, List<Vector3>? bounces, out int bounceCount)
    {
        bounceCount = 0;
        var p = from;
        for (int frame = 0; frame < frames; frame++)
        {
            if (catchAtLaunch && p.Y >= lowest - R && Catches(p))
            {
                return SnapCell(transform.InverseTransformPoint(p), velocity);
            }
            float vx = velocity.X;
            if (Bubble.FlightStep(ref p, ref velocity, PlayField.WallCode) == 4)
            {
                return null;
            }
            if (velocity.X != vx)
            {
                bounceCount++;
                bounces?.Add(p);
            }
            if (!catchAtLaunch)
            {
                var q = sinkPerFrame == 0 ? p : p with { Y = p.Y + sinkPerFrame * (frame + 1) };
                if (q.Y >= lowest - R && Catches(q))
                {
                    return SnapCell(transform.InverseTransformPoint(q), velocity);
                }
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
    {
        int walk = NextWalk();
        foreach (var b in container)
        {
            b._walkMark = walk;
        }
        Fill(bubble, container, walk, times, condition);
    }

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
        var all = _everything;
        all.AddRange(_bubbleList);
        _bubbleList.Clear();
        _cells.Clear();
        _sharedCells = 0;
        _changingOnBoard = 0;
        _everythingHangs = true;
        _unsure.Clear();
        foreach (var b in all)
        {
            b._listed = false;
            if (!b.IsAlive())
            {
                continue;
            }
            b.DisconnectBubble(false);
            _gameplayController?.AddBubbleToDropList(b);
        }
        all.Clear();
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

        var batch = _batch;
        batch.AddRange(_nextProcessList);
        _nextProcessList.Clear();
        _queued.Clear();
        _popped.Clear();
        foreach (var b in batch)
        {
            if (!b.IsAlive())
            {
                continue;
            }
            // A bubble still frozen here was caught by thunder, plasma or a bomb; it pops like the rest.
            MarkLeaving(b);
            _popped.Add(b);
            if (b.special == BubbleKinds.Squirrel)
            {
                IncreaseSquirrel();
            }
            b.DisconnectBubble(true);
            _gameplayController?.AddBubbleToKillList(b);
        }
        RemoveLeaving();
        bool popped = batch.Count > 0;
        batch.Clear();
        if (!popped)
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

    /// <summary>The row that holds bubbles up: 0 on a puzzle board, the newest row on the endless board.</summary>
    protected abstract int AnchorRow { get; }

    /// <summary>Whether <paramref name="b"/> holds up everything connected to it.</summary>
    protected bool IsAnchor(Bubble b) => Anchors.Holds(b.ID, b._positionY, AnchorRow);

    /// <summary>The touch animation of a shot that just snapped and of its neighbourhood (<see cref="_touched"/>).</summary>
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

    /// <summary>False when no listed bubble can be showing the changing look.</summary>
    protected bool MayHoldChanging => _changingOnBoard > 0;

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
        var orphans = FindOrphans();
        _everythingHangs = true;
        _hangsFromRow = AnchorRow;
        _unsure.Clear();
        if (orphans.Count == 0)
        {
            return;
        }
        _gameplayController?.GiveComboReward(true, orphans.Count);
        foreach (var orphan in orphans)
        {
            // Sequential on purpose: a rescued squirrel may drop the whole board in the middle.
            MarkLeaving(orphan);
            if (orphan.special == BubbleKinds.Squirrel)
            {
                IncreaseSquirrel();
            }
            // What falls is whole groups: every neighbour of an orphan falls with it, so its links
            // only join it to its own group and go at once, unread by the bubbles that stay.
            orphan.linkedBubbles.Clear();
            _gameplayController?.AddBubbleToDropList(orphan);
        }
        orphans.Clear();
        RemoveLeaving();
    }

    /// <summary>The listed bubbles that hang from no anchor, in list order.</summary>
    private List<Bubble> FindOrphans()
    {
        int check = NextWalk();
        // A cell shared by two listed bubbles leaves the cells unsure: the links decide then.
        bool local = _everythingHangs && _sharedCells == 0;
        _orphans.Clear();
        if (local)
        {
            _orphanOrders.Clear();
            CollectLetGo(check);
            InListOrder(_orphans, _orphanOrders);
            return _orphans;
        }
        MarkHanging(check);
        foreach (var b in _bubbleList)
        {
            if (b.IsAlive() && b._walkMark != check)
            {
                _orphans.Add(b);
            }
        }
        return _orphans;
    }

    /// <summary>Marks with <paramref name="check"/> every listed bubble that hangs from an anchor.</summary>
    private void MarkHanging(int check)
    {
        var stack = _walkStack;
        stack.Clear();
        foreach (var b in _bubbleList)
        {
            if (b.IsAlive() && b._walkMark != check && IsAnchor(b))
            {
                b._walkMark = check;
                stack.Add(b);
            }
        }
        while (stack.Count > 0)
        {
            var b = stack[^1];
            stack.RemoveAt(stack.Count - 1);
            foreach (var n in b.linkedBubbles)
            {
                if (n.IsAlive() && n._walkMark != check)
                {
                    n._walkMark = check;
                    stack.Add(n);
                }
            }
        }
    }

    /// <summary>
    /// With everything hanging at the last check, a bubble can only have lost its hold through a cell
    /// beside one the step popped, a cell of the row that anchored then and anchors no more, or one
    /// of the unsure cells placed since: from each, a walk over the cells (reading no bubble) that
    /// stops at the first anchor, or at a cell an earlier walk of this check found hanging; a walk
    /// that finds neither has a whole group that hangs from nothing, whose live bubbles go to
    /// <see cref="_orphans"/>.
    /// </summary>
    private void CollectLetGo(int check)
    {
        Span<(int X, int Y)> six = stackalloc (int X, int Y)[6];
        foreach (var p in _popped)
        {
            BoardGrid.NeighbourCells(Map, p._positionX, p._positionY, six);
            foreach (var (x, y) in six)
            {
                WalkFromUnseen(x, y, check);
            }
        }
        if (_hangsFromRow != AnchorRow)
        {
            for (int x = _cells.FirstColumn; x < _cells.FirstColumn + _cells.Columns; x++)
            {
                WalkFromUnseen(x, _hangsFromRow, check);
            }
        }
        foreach (var (x, y) in _unsure)
        {
            WalkFromUnseen(x, y, check);
        }
    }

    /// <summary>Walks from cell (<paramref name="x"/>, <paramref name="y"/>) when it holds a bubble no walk of this check has met.</summary>
    private void WalkFromUnseen(int x, int y, int check)
    {
        ref var cell = ref _cells.Find(x, y);
        if (!Unsafe.IsNullRef(ref cell) && cell.Walk < check)
        {
            WalkToAnchor(x, y, check);
        }
    }

    /// <summary>Whether the bubble in cell (<paramref name="seedX"/>, <paramref name="seedY"/>) hangs; its group's live bubbles go to <see cref="_orphans"/> when it does not.</summary>
    private bool WalkToAnchor(int seedX, int seedY, int check)
    {
        int walk = NextWalk();
        var stack = _cellStack;
        var group = _cellGroup;
        stack.Clear();
        group.Clear();
        _cells.Find(seedX, seedY).Walk = walk;
        stack.Add((seedX, seedY));
        Span<(int X, int Y)> six = stackalloc (int X, int Y)[6];
        // The row below first and the row above last, so the walk climbs toward the anchors first.
        ReadOnlySpan<byte> climbing = [4, 5, 0, 3, 1, 2];
        var map = Map;
        int anchorRow = AnchorRow;
        while (stack.Count > 0)
        {
            var (x, y) = stack[^1];
            stack.RemoveAt(stack.Count - 1);
            if (Anchors.Holds(_cells.Find(x, y).Kind, y, anchorRow))
            {
                return true;
            }
            group.Add((x, y));
            BoardGrid.NeighbourCells(map, x, y, six);
            foreach (byte side in climbing)
            {
                var (nx, ny) = six[side];
                ref var next = ref _cells.Find(nx, ny);
                if (Unsafe.IsNullRef(ref next))
                {
                    continue;
                }
                int seen = next.Walk;
                if (seen == walk)
                {
                    continue;
                }
                if (seen > check)
                {
                    // Met by an earlier walk of this check, which found an anchor.
                    return true;
                }
                next.Walk = walk;
                stack.Add((nx, ny));
            }
        }
        foreach (var (x, y) in group)
        {
            ref var cell = ref _cells.Find(x, y);
            if (cell.Bubble.IsAlive())
            {
                _orphans.Add(cell.Bubble);
                _orphanOrders.Add(cell.Order);
            }
        }
        return false;
    }

    private int NextWalk() => ++_walk;

    /// <summary>Flags <paramref name="b"/> for removal from the list at the next <see cref="RemoveLeaving"/>.</summary>
    private void MarkLeaving(Bubble b)
    {
        if (!b._leavingBoard)
        {
            b._leavingBoard = true;
            _leaving.Add(b);
            _leavingOrders.Add(b._listOrder);
        }
    }

    /// <summary>
    /// Takes the leaving bubbles off the list and out of their cells, keeping the order of the rest:
    /// put in list order, they are met in one pass along the list's array up to the last of them that
    /// compares references and reads none of the bubbles staying.
    /// </summary>
    private void RemoveLeaving()
    {
        if (_leaving.Count == 0)
        {
            return;
        }
        // Those no longer listed (the whole board fell meanwhile) have nothing to take off.
        int still = 0;
        for (int i = 0; i < _leaving.Count; i++)
        {
            var b = _leaving[i];
            b._leavingBoard = false;
            if (b._listed)
            {
                _leavingOrders[still] = _leavingOrders[i];
                _leaving[still++] = b;
            }
        }
        _leaving.RemoveRange(still, _leaving.Count - still);
        _leavingOrders.RemoveRange(still, _leavingOrders.Count - still);
        InListOrder(_leaving, _leavingOrders);
        var listed = CollectionsMarshal.AsSpan(_bubbleList);
        var leaving = CollectionsMarshal.AsSpan(_leaving);
        // The runs of staying bubbles between two leaving ones move down as blocks, and the scan
        // stops at the last leaving one: what follows it moves as one block.
        int kept = 0;
        int run = 0;
        int next = 0;
        for (int i = 0; i < listed.Length && next < leaving.Length; i++)
        {
            var b = listed[i];
            if (!ReferenceEquals(b, leaving[next]))
            {
                continue;
            }
            next++;
            b._listed = false;
            Vacate(b);
            kept += MoveDown(listed, run, i, kept);
            run = i + 1;
        }
        kept += MoveDown(listed, run, listed.Length, kept);
        _bubbleList.RemoveRange(kept, listed.Length - kept);
        _leaving.Clear();
        _leavingOrders.Clear();
    }

    /// <summary>Moves <paramref name="listed"/>[<paramref name="from"/>..<paramref name="to"/>) down to <paramref name="at"/>, at or before it; the count moved.</summary>
    private static int MoveDown(Span<Bubble> listed, int from, int to, int at)
    {
        if (at != from)
        {
            listed[from..to].CopyTo(listed[at..]);
        }
        return to - from;
    }

    /// <summary>
    /// Sorts listed <paramref name="bubbles"/> into list order by their <paramref name="orders"/>, reading no
    /// bubble. Each order is packed with its bubble's place into one key, so the sort is one of plain
    /// numbers (far quicker than one that carries references along); orders are unique, so no two keys tie.
    /// </summary>
    private void InListOrder(List<Bubble> bubbles, List<long> orders)
    {
        int count = bubbles.Count;
        if (count < 2)
        {
            return;
        }
        if (count > PlaceMask)
        {
            throw new InvalidOperationException($"Board '{name}': {count} bubbles to order at once, more than a key can place.");
        }
        var keys = _sortKeys;
        keys.Clear();
        for (int i = 0; i < count; i++)
        {
            keys.Add((orders[i] << PlaceBits) | (uint)i);
        }
        var sorted = CollectionsMarshal.AsSpan(keys);
        sorted.Sort();
        var items = _sortItems;
        items.Clear();
        items.AddRange(bubbles);
        for (int i = 0; i < count; i++)
        {
            int place = (int)(sorted[i] & PlaceMask);
            bubbles[i] = items[place];
            orders[i] = sorted[i] >> PlaceBits;
        }
        items.Clear();
    }

    private static void Listed(Bubble b, long order)
    {
        b._listed = true;
        b._listOrder = order;
    }

    /// <summary>Counts a rescued squirrel with the list up to date: reaching the target drops everything still on it.</summary>
    private void IncreaseSquirrel()
    {
        RemoveLeaving();
        _gameplayController?.IncreaseSquirrel();
    }

    /// <summary>Enters a bubble just listed in its cell, unless a bubble listed before it holds the cell.</summary>
    private void Occupy(Bubble b)
    {
        if (b.ShowsLook(b.TheChangingBubble))
        {
            _changingOnBoard++;
        }
        ref var there = ref _cells.Find(b._positionX, b._positionY);
        if (!Unsafe.IsNullRef(ref there) && there.Bubble.IsAlive())
        {
            _sharedCells++;
            return;
        }
        _cells.Set(b._positionX, b._positionY, new BoardCell(b, b.ID, b._listOrder));
    }

    private void Vacate(Bubble b)
    {
        if (_changingOnBoard > 0 && b.ShowsLook(b.TheChangingBubble))
        {
            _changingOnBoard--;
        }
        ref var there = ref _cells.Find(b._positionX, b._positionY);
        if (!Unsafe.IsNullRef(ref there) && ReferenceEquals(there.Bubble, b))
        {
            _cells.Remove(b._positionX, b._positionY);
        }
    }

    /// <summary>A bubble placed without a link and away from the anchor row may hang from nothing: the next drop check walks from it.</summary>
    private void NoteHanging(Bubble b)
    {
        if (b.linkedBubbles.Count > 0 || IsAnchor(b))
        {
            return;
        }
        if (_unsure.Count < FewUnsure)
        {
            _unsure.Add((b._positionX, b._positionY));
        }
        else
        {
            _everythingHangs = false;
        }
    }

    private static void Fill(Bubble bubble, List<Bubble> container, int walk, int times, FillCondition condition)
    {
        if (times == 0)
        {
            return;
        }
        foreach (var n in bubble.linkedBubbles)
        {
            if (!n.IsAlive() || n._walkMark == walk)
            {
                continue;
            }
            if (condition == FillCondition.SameColour && (n.ID != bubble.ID || n.isFreezed))
            {
                continue;
            }
            SetPopDelay(bubble, n);
            container.Add(n);
            n._walkMark = walk;
            Fill(n, container, walk, times - 1, condition);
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
