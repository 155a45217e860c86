namespace BubbleGrove.Game.Platform;

/// <summary>The platform match a page started: its type, configuration, cup flag and round.</summary>
public static class FightMatchData
{
    public static string type = "";
    public static string confId = "";
    public static string iscup = "";
    public static string round = "";

    public static void Clear() => throw new NotImplementedException();
}
