namespace BubbleGrove.Game.Platform;

/// <summary>One of the platform's games as the init record lists it; carried, not read.</summary>
public sealed class FightGameTask
{
    public long serialVersionUID = 2167797769849735322;
    public string? gameName;
    public string? state;
    public string? gameIcon;
    public string? custom;
    public string? downloadUrl;
    public string? packageName;
}
