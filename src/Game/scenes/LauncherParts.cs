using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Physics;
using BubbleGrove.Game.Match;

namespace BubbleGrove.Game.Scenes;

/// <summary>The shooter's scene objects, for wiring into the match controller.</summary>
internal sealed record LauncherParts(
    GameObject LaunchPao,
    GameObject PaoTong,
    GameObject LoadedPosition,
    GameObject WaitingPosition,
    BoxCollider2D TouchableArea,
    BoxCollider2D SwapBubbleArea,
    GameObject ShootArrow,
    GameObject Extender,
    GameObject BigDot,
    GameObject SmallDot,
    GameObject PathDot,
    WaitingSlotCue WaitingCue);
