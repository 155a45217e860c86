using BubbleGrove.Engine.Objects;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Autoplay;

/// <summary>
/// A still picture of a board for planning shots: its bubbles as a <see cref="BoardModel"/> for
/// playing shots on, and the live board itself, whose own flight, catch and snap rules the probe
/// runs (planning happens within one frame, while the board stands still). One snapshot is taken
/// again for every plan, reusing its storage.
/// </summary>
public sealed class BoardSnapshot
{
    private BoardModel? _model;
    private GridBubbleBoard? _board;

    public BoardModel Model => _model ?? throw new InvalidOperationException("No board has been taken yet.");

    /// <summary>The board the picture was taken of: shots are probed against it.</summary>
    public GridBubbleBoard Board => _board ?? throw new InvalidOperationException("No board has been taken yet.");

    /// <summary>A shot lower than one row under this height is not yet tested against the board.</summary>
    public float LowestBubblePos { get; private set; }

    /// <summary>How far the board sinks each frame while a shot flies (the endless board does; a puzzle board rests).</summary>
    public float SinkPerFrame { get; private set; }

    public MapData Map => Model.Map;

    /// <summary>The board as it rests now (see <see cref="Take"/>).</summary>
    public static BoardSnapshot Of(GridBubbleBoard board, bool endless, float sinkPerFrame = 0)
    {
        var snapshot = new BoardSnapshot();
        snapshot.Take(board, endless, sinkPerFrame);
        return snapshot;
    }

    /// <summary>
    /// Takes the board as it rests now, replacing the last picture. A bubble that is popping or
    /// falling has left the list already; frozen and changing bubbles keep their state,
    /// placeholders are resolved by then.
    /// </summary>
    /// <param name="sinkPerFrame">How far the board was seen to sink in the last frame.</param>
    public void Take(GridBubbleBoard board, bool endless, float sinkPerFrame = 0)
    {
        var map = board.getMapData() ?? throw new InvalidOperationException("The board has no layout yet.");
        int anchorRow = endless && board is BubbleBoardEndless e ? e._currentRowCount - 1 : 0;
        int wideRow = endless ? BoardModel.WidePuzzleRow - 1 : BoardModel.WidePuzzleRow;
        var model = _model ??= new BoardModel(map, anchorRow, wideRow);
        model.Reset(map, anchorRow, wideRow);
        float lowest = board.transform.position.Y;
        foreach (var b in board.getBubbleList())
        {
            if (!b.IsAlive())
            {
                continue;
            }
            model.Add(new GridCell(b._positionX, b._positionY), new ModelBubble(b.ID, b.special, b.isFreezed, b.ShowsLook(b.TheChangingBubble)));
            lowest = MathF.Min(lowest, b.transform.position.Y);
        }
        _board = board;
        LowestBubblePos = lowest;
        SinkPerFrame = sinkPerFrame;
    }
}
