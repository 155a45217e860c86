using BenchmarkDotNet.Attributes;
using BubbleGrove.Game.Board;

namespace BubbleGrove.Bench.Micro;

/// <summary>
/// The three steps of resolving one shot on puzzle boards of growing size: snapping the shot into
/// its cell, a processing step that pops a group and drops nothing, and one that pops a group and
/// drops half the board. Every invocation gets a freshly built board.
/// </summary>
public class ShotResolutionBenchmarks
{
    private const int WarmCalls = 40;

    private ShotBoard _fixture = null!;
    private Bubble _shot = null!;

    [Params(100, 200, 400)]
    public int Bubbles { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _fixture = new ShotBoard();
        // Each invocation runs the step once; enough calls beforehand let the runtime compile it
        // fully, so the measured steps do not start out on the quick first compilation.
        for (int i = 0; i < WarmCalls; i++)
        {
            _fixture.Verify(Bubbles);
        }
    }

    [IterationSetup(Target = nameof(Snap))]
    public void BeforeSnap()
    {
        _fixture.Build(Bubbles);
        _shot = _fixture.ShotBesideNeck();
    }

    [IterationSetup(Target = nameof(Match))]
    public void BeforeMatch()
    {
        _fixture.Build(Bubbles);
        _fixture.Board.AddFlyingBubble(_fixture.ShotAtBottomEnd());
    }

    [IterationSetup(Target = nameof(MatchAndDrop))]
    public void BeforeMatchAndDrop()
    {
        _fixture.Build(Bubbles);
        _fixture.Board.AddFlyingBubble(_fixture.ShotBesideNeck());
    }

    [Benchmark]
    public void Snap() => _fixture.Board.AddFlyingBubble(_shot);

    [Benchmark]
    public void Match() => _fixture.Board.UpdateProcessList();

    [Benchmark]
    public void MatchAndDrop() => _fixture.Board.UpdateProcessList();
}
