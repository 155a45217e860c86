using System.Numerics;
using BubbleGrove.Engine.Mathematics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Engine.Resources;
using BubbleGrove.Engine.Scenes;
using BubbleGrove.Engine.UI;
using BubbleGrove.Engine.UI.Controls;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Match;
using BubbleGrove.Game.Scenes;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Tests.Scene;

/// <summary>
/// The real "GameScene" on a headless host with packaged levels and stores of its own. Buttons are
/// pressed the way a player presses them: a pointer press and release at the button's place on screen.
/// </summary>
internal sealed class MatchSceneRun : IDisposable
{
    /// <param name="beforeLoad">Sets class-wide state of the run in the fresh world, before the scene is built.</param>
    public MatchSceneRun(GlobalData.GameMode mode, int level = 1, Action? beforeLoad = null)
    {
        Game = new HeadlessGame();
        Stores = new TemporaryStores();
        TextResources.RegisterAssembly(typeof(GameBoot).Assembly);
        GlobalData.ResetTables();
        GameRandom.InitState(20261230);
        GlobalData.gameMode = mode;
        GlobalData.SetCurrentLevel(level);

        // The engine keeps the main camera of an earlier test's world until that camera is destroyed.
        if (Camera.main is { } stale)
        {
            EngineObject.DestroyImmediate(stale.gameObject);
        }
        beforeLoad?.Invoke();
        SceneManager.SetBuildList(GameBuildList.Scenes);
        SceneManager.LoadScene(GameScene.Name);
        Game.Frames(1);
    }

    public HeadlessGame Game { get; }

    public TemporaryStores Stores { get; }

    public GameplayController Controller => EngineObject.FindObjectOfType<GameplayController>()!;

    public GameSceneController Flow => EngineObject.FindObjectOfType<GameSceneController>()!;

    public CountDown Clock => EngineObject.FindObjectOfType<CountDown>()!;

    public TipsController Tips => EngineObject.FindObjectOfType<TipsController>()!;

    public void Dispose() => Stores.Dispose();

    /// <summary>Runs the intro out untouched, up to the first frame of play.</summary>
    public void PlayUntilStarted() => Assert.True(Game.FramesUntil(() => Controller.gameStarted), "the match never started");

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

    /// <summary>The board the match plays on (the scene also holds the boards' templates).</summary>
    public BubbleBoardEndless EndlessBoard => (BubbleBoardEndless)Controller._bubbleBoard!;
}
