using System.Numerics;
using BubbleGrove.Engine.Mathematics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Engine.Scenes;
using BubbleGrove.Engine.UI;
using BubbleGrove.Engine.UI.Controls;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Match;
using BubbleGrove.Game.Scenes;
using BubbleGrove.Game.Tests.Scene;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Tests.Match;

/// <summary>
/// The real match scene ("GameScene") of a mode and level, on a headless host with stores of its
/// own: built at once from the test's own tables, or <see cref="Loaded"/> through the scene list
/// with the packaged levels as the game loads it. Input is given the way a player gives it: pointer
/// presses at screen points, which the scene's camera turns back into the world.
/// </summary>
internal sealed class MatchScene : IDisposable
{
    /// <summary>Below the aiming area and to the right of the swap area: a press here is in no area.</summary>
    public static readonly Vector3 Nowhere = new(2.1f, -3.9f, 0);

    /// <summary>The scene built at once, before any frame, on the tables the test published.</summary>
    /// <param name="settings">Sets the player's options before the scene is built.</param>
    public MatchScene(GlobalData.GameMode mode, int level, Action? settings = null)
        : this(mode, level, "progress.txt")
    {
        settings?.Invoke();
        GameScene.Definition.Build();
    }

    private MatchScene(GlobalData.GameMode mode, int level, string fileStoreName)
    {
        Game = new HeadlessGame();
        Stores = new TemporaryStores(fileStoreName);
        GameRandom.InitState(20261230);
        GlobalData.gameMode = mode;
        GlobalData.SetCurrentLevel(level);
    }

    /// <summary>
    /// The scene loaded through the game's scene list with the packaged levels, after its first frame.
    /// <paramref name="beforeLoad"/> sets class-wide state of the run in the fresh world, before the scene is built.
    /// </summary>
    public static MatchScene Loaded(GlobalData.GameMode mode, int level = 1, Action? beforeLoad = null)
    {
        var scene = new MatchScene(mode, level, "progress.dat");
        PackagedGame.Install();
        beforeLoad?.Invoke();
        SceneManager.LoadScene(GameScene.Name);
        scene.Game.Frames(1);
        return scene;
    }

    public HeadlessGame Game { get; }

    public TemporaryStores Stores { get; }

    public GameplayController Controller => EngineObject.FindObjectOfType<GameplayController>()!;

    public GameSceneController Flow => EngineObject.FindObjectOfType<GameSceneController>()!;

    public CountDown Clock => EngineObject.FindObjectOfType<CountDown>()!;

    public TipsController Tips => EngineObject.FindObjectOfType<TipsController>()!;

    /// <summary>The board the match plays on (the scene also holds the boards' templates).</summary>
    public BubbleBoardEndless EndlessBoard => (BubbleBoardEndless)Controller._bubbleBoard!;

    public Vector3 LoadedSpot => Controller.LoadedPosition.position with { Z = 0 };

    public Vector3 WaitingSpot => Controller.WaitingPosition.position with { Z = 0 };

    /// <summary>What the file preference store has written to its file so far.</summary>
    public string SavedProgress
    {
        get
        {
            string path = Stores.FileStorePath;
            return File.Exists(path) ? File.ReadAllText(path) : "";
        }
    }

    public void Dispose() => Stores.Dispose();

    /// <summary>Runs frames until play has started (the intro played out untouched).</summary>
    public void PlayUntilStarted() => Assert.True(Game.FramesUntil(() => Controller.gameStarted), "the match never started");

    /// <summary>Runs frames until a bubble rests in the launcher and the next one waits, both still.</summary>
    public void PlayUntilLoaded() => Assert.True(
        Game.FramesUntil(() => Controller._loadedBubble is { isMoving: false } && Controller._waitingBubble is { isMoving: false }),
        "the launcher never got loaded");

    /// <summary>A press at a world point (through the camera to the screen and back, as a player's press).</summary>
    public void Press(Vector3 world)
    {
        Game.Input.PointerDown(ScreenPoint(world));
        Game.Frames(1);
    }

    /// <summary>Moves the held pointer to a world point.</summary>
    public void Drag(Vector3 world)
    {
        Game.Input.PointerMove(ScreenPoint(world));
        Game.Frames(1);
    }

    public void Release()
    {
        Game.Input.PointerUp();
        Game.Frames(1);
    }

    /// <summary>A press and release at the same point, one frame apart.</summary>
    public void Tap(Vector3 world)
    {
        Press(world);
        Release();
    }

    /// <summary>Aims at a world point and releases there: the shot is fired in the release frame.</summary>
    public Bubble Shoot(Vector3 world)
    {
        var shot = Controller._loadedBubble ?? throw new InvalidOperationException("nothing is loaded");
        Tap(world);
        return shot;
    }

    /// <summary>Where a world point is on the screen through the main camera as it stands now.</summary>
    public static Vector2 ScreenPoint(Vector3 world)
    {
        var screen = Camera.main!.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>A press and release on the middle of a button, on whichever canvas it sits.</summary>
    public void Click(Button button)
    {
        var canvas = button.GetComponentInParent<Canvas>()!;
        Vector3 middle = button.transform.position;
        var screen = canvas.renderMode == RenderMode.WorldSpace
            ? Camera.main!.WorldToScreenPoint(middle)
            : middle;
        var input = Game.Host.ScriptedInput;
        input.PointerMove(new Vector2(screen.X, screen.Y));
        Game.Frames(1);
        input.PointerDown(new Vector2(screen.X, screen.Y));
        Game.Frames(1);
        input.PointerUp();
        Game.Frames(1);
    }

    public Button ButtonNamed(string objectName, string? under = null)
    {
        var root = under is null ? null : GameObject.Find(under);
        var buttons = EngineObject.FindObjectsOfType<Button>(includeInactive: true)
            .Where(b => b.name == objectName && (root is null || b.transform.IsChildOf(root.transform)))
            .ToList();
        return Assert.Single(buttons);
    }
}
