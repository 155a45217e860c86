using BubbleGrove.Engine.Animation;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.UI;
using BubbleGrove.Engine.UI.Controls;
using BubbleGrove.Engine.UI.Drawing;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Scenes;

/// <summary>The menus, tips and fade of the match screen, for wiring into the scene flow and the match.</summary>
internal sealed record MenuParts(
    GameObject PauseMenu,
    Button Resume,
    Button PauseRestart,
    Button Settings,
    Button PauseHome,
    Button EndNow,
    GameObject OptionMenu,
    CustomToggle SoundSwitch,
    Button CloseSettings,
    GameObject WinMenu,
    GameObject[] StarDisplay,
    Text WinScore,
    Text WinHighScore,
    Text WinLevel,
    Button WinNext,
    Button WinRestart,
    Button WinHome,
    GameObject EndlessWinMenu,
    Text EndlessWinScore,
    Button EndlessNext,
    Button EndlessHome,
    GameObject LoseMenu,
    Text LoseScore,
    Text BestToday,
    Text BestAllTime,
    Image SubmitRing,
    Button LoseRestart,
    Button LoseHome,
    RectTransform ThirtyTips,
    RectTransform GameOverBanner,
    GameObject EndOfTime,
    Button EndOfTimeOk,
    GameObject NoNetwork,
    Button NoNetworkRetry,
    Animation Fade);
