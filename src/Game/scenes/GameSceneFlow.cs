using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.UI.Controls;
using BubbleGrove.Engine.UI.Drawing;
using BubbleGrove.Game.Audio;
using BubbleGrove.Game.Match;
using BubbleGrove.Game.Platform;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Scenes;

/// <summary>
/// The match screen's flow: the menus' buttons, the endless clock with its tips and dead line, the
/// end-now button, the farewell bubbles, the submit ring and the sound switch.
/// </summary>
internal static class GameSceneFlow
{
    public static void Wire(GameplayController controller, LauncherParts launcher, EffectParts effects, HudParts hud, MenuParts menus, bool endless)
    {
        var flow = new GameObject("GameSceneController").AddComponent<GameSceneController>();
        flow.FadeObject = menus.Fade.gameObject;
        flow.PauseMenu = menus.PauseMenu;
        flow.OptionMenu = menus.OptionMenu;
        flow.WinMenu = menus.WinMenu;
        flow.EndlessWinMenu = menus.EndlessWinMenu;
        flow.LoseMenu = menus.LoseMenu;
        flow.PauseButton = hud.PauseButton;

        Bind(hud.PauseButton, flow.PauseGame);
        Bind(menus.Resume, flow.PauseGame);
        Bind(menus.PauseRestart, flow.RestartLevel);
        Bind(menus.Settings, flow.OpenSetting);
        Bind(menus.PauseHome, flow.GoToHomeScene);
        Bind(menus.CloseSettings, flow.CloseSetting);
        Bind(menus.WinNext, flow.NextLevel);
        Bind(menus.WinRestart, flow.RestartLevel);
        Bind(menus.WinHome, flow.GoToHomeScene);
        Bind(menus.EndlessNext, flow.NextLevel);
        Bind(menus.EndlessHome, flow.GoToHomeScene);
        Bind(menus.LoseRestart, flow.RestartLevel);
        Bind(menus.LoseHome, flow.GoToHomeScene);

        Clock(hud, endless);
        var tips = new GameObject("TipsController").AddComponent<TipsController>();
        tips.thirtyTips = menus.ThirtyTips;
        tips.gameOver = menus.GameOverBanner;
        tips.endOfTime = menus.EndOfTime;
        tips.touchableArea = launcher.TouchableArea.gameObject;
        tips.swapBubbleArea = launcher.SwapBubbleArea.gameObject;
        Bind(menus.EndOfTimeOk, tips.Ok);

        effects.DeadLine.AddComponent<DeadLineFlicker>();
        effects.DeadLine.AddComponent<OnlyDeadLine>();
        effects.DeadLine.SetActive(endless);
        menus.EndNow.gameObject.AddComponent<ButtonEndNow>().pauseMenu = menus.PauseMenu;
        new GameObject("GameOverShootBubble").AddComponent<GameOverShootBubble>();
        menus.SubmitRing.gameObject.AddComponent<SubmitScoreButtonCountDown>();
        controller.ui_Nointer = menus.NoNetwork;
        controller.scoreSubmission = new MatchScoreSubmission();
        controller.submitNotice = menus.SubmitRing.transform.parent!.Find("Caption")?.GetComponent<Text>();
        Bind(menus.NoNetworkRetry, controller.OnClickRetry);

        SoundSwitch(menus);
    }

    /// <summary>
    /// Every match has a clock, so that the pause finds one to hold; a puzzle match's clock is
    /// stopped from the start and shows nothing, so it can never run out.
    /// </summary>
    private static void Clock(HudParts hud, bool endless)
    {
        var clock = hud.Clock.gameObject.AddComponent<CountDown>();
        if (!endless)
        {
            clock.isStop = true;
            hud.Clock.text = "";
        }
    }

    /// <summary>
    /// The one sound switch the player sees is the settings panel's. The match's music switch
    /// must stay active all match long (it rewrites the volume every frame), so it keeps an
    /// invisible toggle of its own that follows the visible switch; both records thus stay in step.
    /// </summary>
    private static void SoundSwitch(MenuParts menus)
    {
        var voice = new GameObject("GameVoiceController");
        var voiceToggle = voice.AddComponent<Toggle>();
        voice.AddComponent<GameVoiceController>();

        var setting = menus.OptionMenu.AddComponent<GameAudioSetting>();
        setting.CustomSoundToggle = menus.SoundSwitch;
        menus.SoundSwitch.toggleDelegate += setting.SetAudioEnable;
        menus.SoundSwitch.toggleDelegate += on => voiceToggle.isOn = on;
    }

    private static void Bind(Button button, Action action) => button.onClick.AddListener(action);
}
