namespace BubbleGrove.Game.Platform;

/// <summary>The player's passes on this device: every pass, oldest first, and the one used last.</summary>
public sealed class Token
{
    public List<string> passList = [];
    public string? lastPass;
}
