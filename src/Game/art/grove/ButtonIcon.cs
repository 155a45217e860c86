namespace BubbleGrove.Game.Art.Grove;

/// <summary>The symbols the grove's buttons carry.</summary>
public enum ButtonIcon
{
    None,
    Pause,
    Play,
    Restart,
    Home,
    Next,
    Settings,
    Close,
    Check,
    Stop,
    SoundOn,
    SoundOff,
}
