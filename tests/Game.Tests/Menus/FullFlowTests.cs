/*
 * Plays one journey through the real screens: start screen, home, map, match, win menu and back to
 * the map. Buttons are pressed by pointer, but the win is declared directly on the controller in
 * place of playing the board. Every scene change is awaited with a frame limit, so a stuck screen
 * fails the test and does not hang it. Objects are looked up again after a scene change, since
 * references to the earlier scene no longer serve.
 */
using BubbleGrove.Engine.Objects;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Match;
using BubbleGrove.Game.UI;
using BubbleGrove.Game.UI.Views;

namespace BubbleGrove.Game.Tests.Menus;

public sealed class FullFlowTests : IDisposable
{
    private readonly MenuRun _run = new();

    private HeadlessGame Game => _run.Game;

    public void Dispose() => _run.Dispose();

    [Fact]
    public void A_first_level_won_from_the_start_screen_brings_the_squirrel_to_level_two_with_its_dialog_waiting()
    {
        _run.OpenStartScreen();
        Assert.True(Game.FramesUntil(() => MenuRun.ActiveScene == SceneNames.Home, 200));
        Game.Frames(2);
        _run.Click(Named("Play"));
        Assert.Equal(SceneNames.LevelSelect, MenuRun.ActiveScene);
        var map = MenuRun.Map;
        // Both covers must be gone before the first click, since the map ignores touches while it
        // loads.
        Assert.True(Game.FramesUntil(() => map.LoadingCanvas is { activeSelf: false } && map.FadeInScene is { activeSelf: false }, 300));

        _run.Click(MenuRun.LevelButton(1).gameObject);
        _run.Click(map.PlayButton!.gameObject);
        Assert.True(Game.FramesUntil(() => MenuRun.ActiveScene == SceneNames.Game, 120));
        // The class-wide instance may still name a match of an earlier run; the live one is in this world.
        Assert.True(Game.FramesUntil(() => EngineObject.FindObjectOfType<GameplayController>() is { gameStarted: true }, 1200), "the match never started");

        // The board declares the level won, as after a shot that clears it.
        EngineObject.FindObjectOfType<GameplayController>()!.AnnounceVictory();
        var flow = EngineObject.FindObjectOfType<GameSceneController>()!;
        Assert.True(Game.FramesUntil(() => flow.WinMenu is { activeInHierarchy: true }, 1800), "the win menu never showed");
        // The menu is active from its first frame; the pause lets it settle before Next is
        // clicked.
        Game.Seconds(2f);
        _run.Click(BaseView.FindChild(flow.WinMenu!.transform, "Next")!.gameObject);

        Assert.True(Game.FramesUntil(() => MenuRun.ActiveScene == SceneNames.LevelSelect, 60));
        Assert.True(PlayerRecords.IsLevelUnlocked(2));
        // Map must be read again: the earlier variable refers to the map that was left for the
        // match.
        map = MenuRun.Map;
        Assert.True(Game.FramesUntil(() => map.LoadingCanvas is { activeSelf: false }, 300));
        // Catches the moment when the squirrel is still walking, during which the dialog has to
        // stay shut.
        Assert.False(map.FinishedMoveSquirrelIcon);
        Assert.False(map.ConfirmPlayMenu!.activeSelf);
        Assert.True(Game.FramesUntil(() => map.ConfirmPlayMenu.activeSelf, 120), "the queued dialog never opened");

        var raise = new System.Numerics.Vector3(0, LevelSelectController.ICON_OFFSET, 0);
        Assert.Equal(MenuRun.LevelButton(2).transform.position + raise, map.SquirrelIcon!.transform.position);
        Assert.Equal("02", map.LevelText!.text);
        Assert.Equal(2, LevelSelectController.LastVisit);
        // Level two is open but has no stars yet, so the total equals the stars of level one.
        Assert.Equal(PlayerRecords.GetLevelStar(1), LevelSelectController.StarCounter);
    }

    /// <summary>
    /// GameObject.Find sees only active objects, so a hidden button fails here with its name and
    /// not later as a click without effect.
    /// </summary>
    private static GameObject Named(string name) => GameObject.Find(name) ?? throw new InvalidOperationException($"No active {name}.");
}
