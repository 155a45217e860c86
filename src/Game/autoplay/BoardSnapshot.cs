using System.Numerics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Autoplay;

/// <summary>
/// A still picture of a board for planning shots: its bubbles as a <see cref="BoardModel"/>, the
/// world centres a shot can touch (read off the live bubbles, so the contact test sees exactly the
/// numbers the board sees), the board's transform for snapping, and the heights the board catches at.
/// </summary>
public sealed class BoardSnapshot
{
    // Buckets of half a unit over the contact centres' extent: a point touches only bubbles whose
    // centres lie in its bucket or the eight around it.
    private const float Bucket = 0.5f;

    private readonly Vector2[][] _buckets;
    private readonly int _minX;
    private readonly int _minY;
    private readonly int _columns;
    private readonly int _rows;

    public BoardSnapshot(BoardModel model, Transform board, IEnumerable<Vector2> contactCentres, float lowestBubblePos, bool catchesAboveTop)
    {
        Model = model;
        Board = board;
        BoardTop = board.position.Y;
        LowestBubblePos = lowestBubblePos;
        CatchesAboveTop = catchesAboveTop;
        var centres = contactCentres.ToList();
        _minX = centres.Count == 0 ? 0 : centres.Min(c => Key(c.X)) - 1;
        _minY = centres.Count == 0 ? 0 : centres.Min(c => Key(c.Y)) - 1;
        _columns = centres.Count == 0 ? 0 : centres.Max(c => Key(c.X)) - _minX + 2;
        _rows = centres.Count == 0 ? 0 : centres.Max(c => Key(c.Y)) - _minY + 2;
        var lists = new List<Vector2>?[_columns * _rows];
        foreach (var c in centres)
        {
            (lists[(Key(c.Y) - _minY) * _columns + Key(c.X) - _minX] ??= []).Add(c);
        }
        _buckets = [.. lists.Select(l => l?.ToArray() ?? [])];
    }

    public BoardModel Model { get; }

    /// <summary>The board's transform: world and board positions convert through it as the board converts them.</summary>
    public Transform Board { get; }

    /// <summary>World y of the board's top row; a puzzle board catches a shot that rises above it.</summary>
    public float BoardTop { get; }

    /// <summary>A shot lower than one row under this height is not yet tested against the board.</summary>
    public float LowestBubblePos { get; }

    public bool CatchesAboveTop { get; }

    /// <summary>
    /// The board as it rests now. A bubble that is popping or falling has left the list already;
    /// frozen and changing bubbles keep their state, placeholders are resolved by then.
    /// </summary>
    public static BoardSnapshot Of(GridBubbleBoard board, bool endless)
    {
        var map = board.getMapData() ?? throw new InvalidOperationException("The board has no layout yet.");
        var bubbles = board.getBubbleList().Where(b => b.IsAlive()).ToList();
        int anchorRow = endless && board is BubbleBoardEndless e ? e._currentRowCount - 1 : 0;
        var model = new BoardModel(map, anchorRow, endless ? BoardModel.WidePuzzleRow - 1 : BoardModel.WidePuzzleRow);
        float lowest = board.transform.position.Y;
        var contacts = new List<Vector2>();
        foreach (var b in bubbles)
        {
            model.Add(new GridCell(b._positionX, b._positionY), new ModelBubble(b.ID, b.special, b.isFreezed, b.ShowsLook(b.TheChangingBubble)));
            var p = b.transform.position;
            lowest = MathF.Min(lowest, p.Y);
            if (b.linkedBubbles.Count <= 5)
            {
                contacts.Add(new Vector2(p.X, p.Y));
            }
        }
        return new BoardSnapshot(model, board.transform, contacts, lowest, catchesAboveTop: !endless);
    }

    /// <summary>Whether a shot at <paramref name="p"/> touches a board bubble: within 0.25 of its centre on both axes.</summary>
    public bool Touches(Vector2 p)
    {
        int kx = Key(p.X) - _minX;
        int ky = Key(p.Y) - _minY;
        for (int y = Math.Max(0, ky - 1); y <= Math.Min(_rows - 1, ky + 1); y++)
        {
            for (int x = Math.Max(0, kx - 1); x <= Math.Min(_columns - 1, kx + 1); x++)
            {
                foreach (var c in _buckets[y * _columns + x])
                {
                    if (MathF.Abs(c.Y - p.Y) < Bubble.BUBBLE_COLLIDE_RADIUS && MathF.Abs(c.X - p.X) < Bubble.BUBBLE_COLLIDE_RADIUS)
                    {
                        return true;
                    }
                }
            }
        }
        return false;
    }

    public MapData Map => Model.Map;

    private static int Key(float coordinate) => (int)MathF.Floor(coordinate / Bucket);
}
