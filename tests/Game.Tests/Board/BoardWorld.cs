using System.Numerics;
using BubbleGrove.Engine.Mathematics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Engine.UI.Drawing;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Match;

namespace BubbleGrove.Game.Tests.Board;

/// <summary>
/// A fresh headless world with a camera, a match controller and the bubble templates; boards are
/// real boards copied from their templates, placed at the origin unless a test moves them.
/// </summary>
internal sealed class BoardWorld : IDisposable
{
    public const float R = Bubble.BUBBLE_RADIUS;

    public BoardWorld(GlobalData.GameMode mode = GlobalData.GameMode.PUZZLE_MODE)
    {
        Game = new HeadlessGame();
        GameRandom.InitState(20261230);
        GlobalData.gameMode = mode;
        Camera = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        Controller = new GameObject("Gameplay").AddComponent<GameplayController>();
        Controller.EndlessTargetScore = GlobalData.ENDLESS_TARGET_EACHLEVEL;
        GiveTheControllerAQuietScene();
        BubbleTemplate = BubbleTemplateFactory.Create();
        // The controller's own set-up needs the whole match scene; it runs (and gives up) here, before any test looks.
        Frames(1);
    }

    public HeadlessGame Game { get; }

    public Camera Camera { get; }

    public GameplayController Controller { get; }

    public GameObject BubbleTemplate { get; }

    /// <summary>A puzzle board at the origin with an empty layout of the given row parity, ready for bubbles.</summary>
    public BubbleBoard Puzzle(bool isStartWithLeft = true)
    {
        var board = Copy<BubbleBoard>(BoardTemplateFactory.CreatePuzzle(BubbleTemplate));
        board.transform.position = Vector3.Zero;
        board.mapData = new MapData { isStartWithLeft = isStartWithLeft };
        board.didFinishLoading = true;
        Frames(1);
        return board;
    }

    /// <summary>An endless board at the origin, not loaded: its rows run with the endless parity (odd rows left-aligned).</summary>
    public BubbleBoardEndless Endless()
    {
        var board = Copy<BubbleBoardEndless>(BoardTemplateFactory.CreateEndless(BubbleTemplate));
        board.transform.position = Vector3.Zero;
        board.mapData = new MapData();
        board.mapData.LoadEndlessMapData();
        board.didFinishLoading = true;
        Frames(1);
        return board;
    }

    /// <summary>
    /// A board copied from its template, where the template puts it, not started yet. The
    /// controller is not told about it, so it plays no intro and issues no bullets.
    /// </summary>
    public static T Copy<T>(GameObject template) where T : GridBubbleBoard
        => EngineObject.Instantiate(template).GetComponent<T>()!;

    /// <summary>Places bubbles given as (x, y, value).</summary>
    public static Bubble[] Place(GridBubbleBoard board, params (int X, int Y, int Value)[] cells)
        => cells.Select(c => board.CreateBubbleAt(c.X, c.Y, c.Value)).ToArray();

    /// <summary>A fired bubble in flight at a world position.</summary>
    public Bubble Shot(int value, Vector3 position, Vector2 velocity)
    {
        var shot = EngineObject.Instantiate(BubbleTemplate, position).GetComponent<Bubble>()!;
        shot.SetBubbleColor(value, false);
        shot.velocity = velocity;
        shot.isMoving = true;
        shot.tag = "flyingbubble";
        Controller._flyingBubbles.Add(shot);
        return shot;
    }

    /// <summary>Lands a shot of <paramref name="value"/> flying straight up into the free cell (<paramref name="x"/>, <paramref name="y"/>) and processes it.</summary>
    public Bubble LandAt(GridBubbleBoard board, int value, int x, int y)
    {
        var centre = board.transform.position + BoardGrid.CellCentre(board.mapData!, x, y);
        var shot = Shot(value, centre with { Z = 0 }, new Vector2(0, 1 / 7f));
        Land(board, shot);
        return shot;
    }

    /// <summary>Lands <paramref name="shot"/> on the board and runs the processing step, as the board's update does.</summary>
    public static void Land(GridBubbleBoard board, Bubble shot)
    {
        board.AddFlyingBubble(shot);
        board.UpdateProcessList();
    }

    /// <summary>Play runs with both shooter slots filled: the shooter issues nothing and no processed shot ends the match.</summary>
    public void StartMatch()
    {
        Controller._loadedBubble ??= EngineObject.Instantiate(BubbleTemplate, new Vector3(0, -3.5f, 0)).GetComponent<Bubble>();
        Controller._waitingBubble ??= EngineObject.Instantiate(BubbleTemplate, new Vector3(-1, -3.5f, 0)).GetComponent<Bubble>();
        Controller.gameStarted = true;
    }

    /// <summary>Equal to within 0.00001 of a world unit per axis.</summary>
    public static void Near(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, 5);
        Assert.Equal(expected.Y, actual.Y, 5);
        Assert.Equal(expected.Z, actual.Z, 5);
    }

    public void Frames(int count) => Game.Frames(count);

    /// <summary>The scene parts the controller's frame step and a blank bubble's pop touch: HUD texts, star bar, a hidden aim guide and the one-shot-less notice.</summary>
    private void GiveTheControllerAQuietScene()
    {
        Controller.txtCounter = new GameObject("Squirrels").AddComponent<Text>();
        Controller.txtScore = new GameObject("Score").AddComponent<Text>();
        Controller.Starbar = new GameObject("Star bar").AddComponent<Image>();
        var guide = new GameObject("Aim guide");
        guide.SetActive(false);
        Controller._shootArrow = guide.AddComponent<ArrowController>();
        var notice = new GameObject("One shot less");
        notice.SetActive(false);
        Controller.subBubbleTextPrefab = notice;
        Controller.subTextRoot = new GameObject("Notices").transform;
    }

    public void Dispose()
    {
        // The main camera is remembered across worlds until it is destroyed (a scene may have made its own).
        EngineObject.DestroyImmediate(Camera.main?.gameObject);
        EngineObject.DestroyImmediate(Camera.gameObject);
        GlobalData.gameMode = GlobalData.GameMode.PUZZLE_MODE;
        GlobalData.SetCurrentLevel(1);
    }
}
