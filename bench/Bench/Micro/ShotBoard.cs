using System.Numerics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Match;

namespace BubbleGrove.Bench.Micro;

/// <summary>
/// A puzzle board of a given number of bubbles, built so that each shot does one known thing.
/// Rows of ten hang from row 0; below them a neck of two colour-5 bubbles holds up a blob of the
/// rest, whose partial bottom row ends in two colour-6 bubbles. Everything else is colours 1 to 4.
/// A colour-5 shot beside the neck pops three and drops the blob (half the board); a colour-6 shot
/// at the end of the bottom row pops three and drops nothing.
/// </summary>
internal sealed class ShotBoard
{
    private const int Width = 10;
    private const int NeckColour = 5;
    private const int EndColour = 6;

    private readonly BoardTemplates _templates;
    private readonly GameplayController _controller;
    private BubbleBoard? _board;
    private int _neckRow;
    private int _bottomRow;
    private int _bottomCount;

    /// <summary>A board with a match controller of its own, so boards side by side never share its lists.</summary>
    public ShotBoard(BoardTemplates templates)
    {
        _templates = templates;
        _controller = new GameObject("Gameplay").AddComponent<GameplayController>();
    }

    public BubbleBoard Board => _board ?? throw new InvalidOperationException("No board has been built.");

    /// <summary>Throws the last board away and builds one of <paramref name="count"/> bubbles.</summary>
    public void Build(int count)
    {
        if (_board is not null)
        {
            EngineObject.DestroyImmediate(_board.gameObject);
        }
        _controller.KillList.Clear();
        _controller.DropList.Clear();
        _controller._flyingBubbles.Clear();

        _board = EngineObject.Instantiate(_templates.Board).GetComponent<BubbleBoard>()!;
        _board.transform.position = Vector3.Zero;
        _board.mapData = new MapData { isStartWithLeft = true };
        _board.didFinishLoading = true;
        _board._gameplayController = _controller;
        _controller._bubbleBoard = _board;

        int upperRows = UpperRows(count);
        for (int i = 0; i < upperRows * Width; i++)
        {
            Place(i % Width, -(i / Width));
        }
        _neckRow = -upperRows;
        _board.CreateBubbleAt(5, _neckRow, NeckColour);
        _board.CreateBubbleAt(5, _neckRow - 1, NeckColour);

        int blob = count - upperRows * Width - 2;
        int blobTop = _neckRow - 2;
        for (int i = 0; i < blob; i++)
        {
            Place(i % Width, blobTop - i / Width);
        }
        _bottomRow = blobTop - (blob - 1) / Width;
        _bottomCount = (blob - 1) % Width + 1;
        if (_bottomCount > Width - 1 || _bottomCount < 2)
        {
            throw new ArgumentOutOfRangeException(nameof(count), $"{count} bubbles leave no room at the end of the bottom row.");
        }
        Recolour(_bottomCount - 2, _bottomRow, EndColour);
        Recolour(_bottomCount - 1, _bottomRow, EndColour);
    }

    /// <summary>Checks that each shot does what the benchmarks say it does on a board of <paramref name="count"/>.</summary>
    public void Verify(int count)
    {
        Expect(count, ShotAtBottomEnd, popped: 3, dropped: 0);
        int blob = count - UpperRows(count) * Width - 2;
        Expect(count, ShotBesideNeck, popped: 3, dropped: blob);
    }

    /// <summary>A colour-5 shot in flight over the free cell beside the lower neck bubble.</summary>
    public Bubble ShotBesideNeck() => Shot(NeckColour, 6, _neckRow - 1);

    /// <summary>A colour-6 shot in flight over the free cell at the end of the bottom row.</summary>
    public Bubble ShotAtBottomEnd() => Shot(EndColour, _bottomCount, _bottomRow);

    // About half the board above the neck, in an even number of rows so that the shots' rows have
    // the same parity, and so the same kind of neighbourhood, on every board size.
    private static int UpperRows(int count) => count / (2 * Width) / 2 * 2;

    private void Expect(int count, Func<Bubble> shot, int popped, int dropped)
    {
        Build(count);
        Board.AddFlyingBubble(shot());
        Board.UpdateProcessList();
        if (_controller.KillList.Count != popped || _controller.DropList.Count != dropped)
        {
            throw new InvalidOperationException(
                $"On {count} bubbles a shot popped {_controller.KillList.Count} and dropped {_controller.DropList.Count}, not {popped} and {dropped}.");
        }
    }

    private Bubble Shot(int colour, int x, int y)
    {
        var centre = Board.transform.position + BoardGrid.CellCentre(Board.mapData!, x, y);
        var shot = EngineObject.Instantiate(_templates.Bubble, centre with { Z = 0 }).GetComponent<Bubble>()!;
        shot.SetBubbleColor(colour, false);
        shot.velocity = new Vector2(0, 1 / 7f);
        shot.isMoving = true;
        shot.tag = "flyingbubble";
        _controller._flyingBubbles.Add(shot);
        return shot;
    }

    private void Place(int x, int y) => Board.CreateBubbleAt(x, y, 1 + ((x + (y & 3)) & 3));

    private void Recolour(int x, int y, int colour) => Board.GetBubbleAtGrid(x, y)!.SetBubbleColor(colour, false);
}
