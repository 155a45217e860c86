using System.Numerics;
using BubbleGrove.Engine.Audio;
using BubbleGrove.Engine.Mathematics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Match;
using BubbleGrove.Game.Scenes;

namespace BubbleGrove.Game.Tests.Match;

/// <summary>
/// The real match scene ("GameScene") of a mode and level, on a headless host with stores of its
/// own. Input is given the way a player gives it: pointer presses at screen points, which the
/// scene's camera turns back into the world.
/// </summary>
internal sealed class MatchScene : IDisposable
{
    /// <summary>Below the aiming area and to the right of the swap area: a press here is in no area.</summary>
    public static readonly Vector3 Nowhere = new(2.1f, -3.9f, 0);

    private readonly TemporaryStores _stores;

    /// <param name="settings">Sets the player's options before the scene is built.</param>
    public MatchScene(GlobalData.GameMode mode, int level, Action? settings = null)
    {
        Game = new HeadlessGame();
        _stores = new TemporaryStores("progress.txt");
        settings?.Invoke();
        GameRandom.InitState(20261230);
        GlobalData.gameMode = mode;
        GlobalData.SetCurrentLevel(level);
        AudioListener.volume = 1f;

        // The engine keeps the main camera of an earlier test's world until that camera is destroyed.
        if (Camera.main is { } stale)
        {
            EngineObject.DestroyImmediate(stale.gameObject);
        }
        GameScene.Definition.Build();
        Controller = EngineObject.FindObjectOfType<GameplayController>()!;
    }

    public HeadlessGame Game { get; }

    public GameplayController Controller { get; }

    public Vector3 LoadedSpot => Controller.LoadedPosition.position with { Z = 0 };

    public Vector3 WaitingSpot => Controller.WaitingPosition.position with { Z = 0 };

    /// <summary>What the file preference store has written to its file so far.</summary>
    public string SavedProgress
    {
        get
        {
            string path = _stores.FileStorePath;
            return File.Exists(path) ? File.ReadAllText(path) : "";
        }
    }

    public void Dispose() => _stores.Dispose();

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
}
