using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.UI;
using BubbleGrove.Engine.UI.Controls;
using BubbleGrove.Engine.UI.Drawing;

namespace BubbleGrove.Game.Scenes;

/// <summary>The HUD's parts that the match controller and the clock write or switch by mode.</summary>
internal sealed record HudParts(
    Canvas Canvas,
    Button PauseButton,
    Text Score,
    Text Counter,
    Text Level,
    Text Clock,
    Text RemainingShots,
    GameObject BubbleRemainBoard,
    GameObject SquirrelCounter,
    GameObject HudBgEndless,
    GameObject SplitBar,
    RectTransform ScoreBoard,
    RectTransform StarBar,
    RectTransform StarRealBar,
    Image Starbar,
    RectTransform[] StarTargetFlags,
    RectTransform SubTextRoot,
    GameObject OneShotLess);
