namespace BubbleGrove.Game.Platform;

/// <summary>The newest version as the server announces it in the init record.</summary>
public sealed class Version
{
    public const int Forced = 1;

    public string? version;
    public string? updateUrl;

    /// <summary>1 forces the update; any other value, also the default when the key is missing, offers it.</summary>
    public int isMustUpdate = 99;

    public string? appId;
}
