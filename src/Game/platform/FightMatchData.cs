using BubbleGrove.Engine.Objects;

namespace BubbleGrove.Game.Platform;

/// <summary>The platform match a page started: its type, configuration, cup flag and round.</summary>
public static class FightMatchData
{
    public static string type = "";
    public static string confId = "";
    public static string iscup = "";
    public static string round = "";

    static FightMatchData() => GameWideState.Register(Clear);

    /// <summary>Whether a page started the current match (its "play" message filled the fields).</summary>
    public static bool IsSet => type.Length > 0 || confId.Length > 0;

    public static void Clear()
    {
        type = "";
        confId = "";
        iscup = "";
        round = "";
    }
}
