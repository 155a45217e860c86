/*
 * Sets up the world the shot benchmarks build their boards in, and holds the two templates that
 * ShotBoard instantiates. The constructor's order matters: the world is reset before anything is
 * put in it, and the bubble template exists before the board template that takes it.
 */
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Hosting.Headless;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Bench.Micro;

/// <summary>A fresh headless world with a camera and the game's bubble and puzzle board templates.</summary>
internal sealed class BoardTemplates
{
    public BoardTemplates()
    {
        World.Reset();
        _ = new GameRuntime(new HeadlessHost(540, 960));
        GlobalData.gameMode = GlobalData.GameMode.PUZZLE_MODE;
        new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        Bubble = BubbleTemplateFactory.Create();
        Board = BoardTemplateFactory.CreatePuzzle(Bubble);
    }

    public GameObject Bubble { get; }

    public GameObject Board { get; }
}
