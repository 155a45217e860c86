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
    // Buckets of half a unit: a point touches only bubbles whose centres lie in its bucket or the eight around it.
    private const float Bucket = 0.5f;

    private readonly Dictionary<(int, int), List<Vector2>> _contacts = [];

    public BoardSnapshot(BoardModel model, Transform board, IEnumerable<Vector2> contactCentres, float lowestBubblePos, bool catchesAboveTop)
    {
        Model = model;
        Board = board;
        BoardTop = board.position.Y;
        LowestBubblePos = lowestBubblePos;
        CatchesAboveTop = catchesAboveTop;
        foreach (var c in contactCentres)
        {
            var key = Key(c);
            if (!_contacts.TryGetValue(key, out var list))
            {
                _contacts[key] = list = [];
            }
            list.Add(c);
        }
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
        var (kx, ky) = Key(p);
        for (int dx = -1; dx <= 1; dx++)
        {
            for (int dy = -1; dy <= 1; dy++)
            {
                if (!_contacts.TryGetValue((kx + dx, ky + dy), out var list))
                {
                    continue;
                }
                foreach (var c in list)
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

    private static (int, int) Key(Vector2 p) => ((int)MathF.Floor(p.X / Bucket), (int)MathF.Floor(p.Y / Bucket));
}
