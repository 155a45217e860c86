using BenchmarkDotNet.Attributes;
using BubbleGrove.Game.Board;

namespace BubbleGrove.Bench.Micro;

/// <summary>
/// The three steps of resolving one shot on puzzle boards of growing size: snapping the shot into
/// its cell, a processing step that pops a group and drops nothing, and one that pops a group and
/// drops half the board. Each measured invocation resolves one shot on each of a few freshly
/// built boards; the world, the templates and the match controllers stay from one invocation to
/// the next, as they do from shot to shot in a match.
/// </summary>
public class ShotResolutionBenchmarks
{
    private const int Boards = 4;

    // Each step runs once per invocation; enough calls beforehand, and a pause for the runtime's
    // background compiler, let the measured steps run fully compiled from the first.
    private const int WarmCalls = 30;
    private static readonly TimeSpan TierUpPause = TimeSpan.FromMilliseconds(500);

    private readonly Bubble[] _shots = new Bubble[Boards];
    private ShotBoard[] _boards = [];

    [Params(100, 200, 400)]
    public int Bubbles { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var templates = new BoardTemplates();
        new ShotBoard(templates).Verify(Bubbles);
        _boards = [.. Enumerable.Range(0, Boards).Select(_ => new ShotBoard(templates))];
        // The same set-ups and steps as measured, so that the code is compiled and the collector's
        // heap has grown to what the measured iterations need.
        for (int i = 0; i < WarmCalls; i++)
        {
            BeforeSnap();
            Snap();
            BeforeMatchAndDrop();
            MatchAndDrop();
        }
        Thread.Sleep(TierUpPause);
    }

    [IterationSetup(Target = nameof(Snap))]
    public void BeforeSnap()
    {
        FreshBoards();
        for (int i = 0; i < Boards; i++)
        {
            _shots[i] = _boards[i].ShotBesideNeck();
        }
    }

    [IterationSetup(Target = nameof(Match))]
    public void BeforeMatch()
    {
        FreshBoards();
        foreach (var board in _boards)
        {
            board.Board.AddFlyingBubble(board.ShotAtBottomEnd());
        }
    }

    [IterationSetup(Target = nameof(MatchAndDrop))]
    public void BeforeMatchAndDrop()
    {
        FreshBoards();
        foreach (var board in _boards)
        {
            board.Board.AddFlyingBubble(board.ShotBesideNeck());
        }
    }

    // Building a board destroys the last one at once: no frame runs here to clear it away.
    private void FreshBoards()
    {
        foreach (var board in _boards)
        {
            board.Build(Bubbles);
        }
    }

    [Benchmark(OperationsPerInvoke = Boards)]
    public void Snap()
    {
        for (int i = 0; i < Boards; i++)
        {
            _boards[i].Board.SnapShot(_shots[i]);
        }
    }

    [Benchmark(OperationsPerInvoke = Boards)]
    public void Match()
    {
        foreach (var board in _boards)
        {
            board.Board.UpdateProcessList();
        }
    }

    [Benchmark(OperationsPerInvoke = Boards)]
    public void MatchAndDrop()
    {
        foreach (var board in _boards)
        {
            board.Board.UpdateProcessList();
        }
    }
}
