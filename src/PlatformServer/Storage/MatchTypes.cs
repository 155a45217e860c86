using System.Globalization;

namespace BubbleGrove.PlatformServer.Storage;

/// <summary>The two kinds of platform match, and the weekly cup with its rounds.</summary>
public static class MatchTypes
{
    public const string Single = "single";
    public const string Cup = "cup";
    public const int CupRounds = 3;

    /// <summary>Rounds of a single match: the client sends −1 outside a cup.</summary>
    public const int NoRound = -1;

    /// <summary>This week's cup, e.g. 2026-W53 (ISO week, UTC).</summary>
    public static string CupOf(DateTimeOffset now)
    {
        DateTime day = now.UtcDateTime;
        return string.Create(CultureInfo.InvariantCulture, $"{ISOWeek.GetYear(day)}-W{ISOWeek.GetWeekOfYear(day):00}");
    }
}
