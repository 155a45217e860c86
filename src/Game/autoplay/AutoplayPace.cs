namespace BubbleGrove.Game.Autoplay;

/// <summary>How the bot handles the pointer: as fast as the game allows, or like a player for people to watch.</summary>
public enum AutoplayPace
{
    /// <summary>Skips the intro, presses and releases on the next frame: for play-testing.</summary>
    Fast,

    /// <summary>Watches the intro, thinks a moment, sweeps the aim guide to its target and holds it before releasing.</summary>
    Demo,
}
