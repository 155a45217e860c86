/*
 * Checks the start screen's ways to the home screen: by itself when the loader is done, and by the
 * retry button after an offline start. MenuRun supplies an online device and a closed port, so the
 * version check ends but no init record arrives. The timing tests wait for that check through
 * OpenStartScreen and count from there, while the offline test loads the scene itself after
 * forcing the network off.
 */
using BubbleGrove.Engine.Audio;
using BubbleGrove.Engine.Mathematics;
using BubbleGrove.Engine.Net;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Scenes;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Platform;
using BubbleGrove.Game.Scenes;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Tests.Menus;

public sealed class StartScreenTests : IDisposable
{
    private readonly MenuRun _run = new();

    private HeadlessGame Game => _run.Game;

    public void Dispose() => _run.Dispose();

    [Fact]
    public void The_app_opens_on_the_start_screen_and_reaches_home_by_itself_after_the_loaders_hundredth_step()
    {
        Assert.Equal(SceneNames.Start, GameBuildList.Scenes[0].Name);
        Assert.Equal(SceneNames.Home, GameBuildList.Scenes[1].Name);
        _run.OpenStartScreen();
        var label = EngineObject.FindObjectOfType<UI_Loading>()!.label!;

        // At 60 frames a second, 60 frames last one second, which holds 50 physics steps of 0.02 s
        // and so half of the loader's hundred.
        Game.Frames(60);
        Assert.Equal("Loading... 50%", label.text);
        int frames = 61;
        while (MenuRun.ActiveScene == SceneNames.Start)
        {
            Game.Frames();
            frames++;
        }

        // 100 physics steps of 0.02 s after the version check are 120 frames; the load completes at the end of the frame that allows it.
        Assert.InRange(frames, 120, 122);
        Assert.Equal(SceneNames.Home, MenuRun.ActiveScene);
    }

    [Fact]
    public void The_full_bar_presses_the_platform_start_once_and_the_home_screen_keeps_its_sound()
    {
        // Fixes the random sequence so that the bar's changeover point is the same on each run.
        // The fill time is still worked out from the point read, not from a known number.
        GameRandom.InitState(7);
        _run.OpenStartScreen();
        var bar = EngineObject.FindObjectOfType<StartLoading>()!;
        Game.Frames();
        // The bar fills at 0.5 a second up to the changeover and at a third a second after it.
        // With a changeover of 0.6 that is 1.2 s plus 0.4 × 3 = 1.2 s, 2.4 s in all.
        float fillSeconds = bar.speedDistinguish / 0.5f + (1f - bar.speedDistinguish) * 3f;

        Assert.InRange(bar.speedDistinguish, 0.4f, 0.8f);
        // Looks 0.05 s before and 0.05 s after the computed moment, which pins the start to the
        // full bar within a tenth of a second.
        Game.Seconds(fillSeconds - 0.05f);
        Assert.False(bar.isCanStartGame);
        Game.Seconds(0.1f);
        Assert.True(bar.isCanStartGame);
        Game.Seconds(3f);

        // No init record can arrive here: the start waits for it and the bar runs on.
        Assert.False(OnlyPlayGame.instance!.isStartWebView);
        Assert.True(bar.isCanLoading);
        Assert.True(bar.valueProgress > 1f);
        Assert.Equal(SceneNames.Home, MenuRun.ActiveScene);
        Assert.Equal(1f, AudioListener.volume);
    }

    [Fact]
    public void Offline_the_start_screen_says_so_and_its_retry_goes_home_once_the_device_is_online()
    {
        // Overrides the online state set by MenuRun and has to come before the load, so that the
        // scene starts offline. MenuRun clears the override on disposal.
        DeviceNetwork.ForcedReachability = NetworkReachability.NotReachable;
        SceneManager.LoadScene(0);
        Game.Frames(2);
        var start = OnlyPlayGame.instance!;
        Assert.True(start.ui_NointerOnlyStart!.activeSelf);
        var retry = start.btnRetryStart!.gameObject;

        // The first retry is made while still offline and must leave both the scene and the notice
        // in place; only the second, after the network returns, may go home.
        _run.Click(retry);
        Assert.Equal(SceneNames.Start, MenuRun.ActiveScene);
        Assert.True(start.ui_NointerOnlyStart.activeSelf);

        DeviceNetwork.ForcedReachability = NetworkReachability.Reachable;
        _run.Click(retry);

        Assert.Equal(SceneNames.Home, MenuRun.ActiveScene);
    }
}
