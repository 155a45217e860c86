using System.Globalization;

namespace BubbleGrove.LevelForge.Verification;

/// <summary>A match result as one TAB-separated line, the way play workers report to `verify` and `calibrate`.</summary>
internal static class ResultLine
{
    public const string Prefix = "result";

    public static string Write(MatchResult r) => string.Join('\t',
        Prefix, N(r.Level), N(r.Run), r.Won ? "1" : "0", N(r.Shots), N(r.Score), N(r.Stars), N(r.Frames), r.Capped ? "1" : "0", N(r.Mispredictions));

    /// <summary>The result on a line, or null when the line is not a result line.</summary>
    public static MatchResult? Read(string line)
    {
        string[] f = line.Split('\t');
        if (f.Length != 10 || f[0] != Prefix)
        {
            return null;
        }
        var n = new int[10];
        for (int i = 1; i < f.Length; i++)
        {
            if (!int.TryParse(f[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out n[i]))
            {
                return null;
            }
        }
        return new MatchResult(n[1], n[2], n[3] == 1, n[4], n[5], n[6], n[7], n[8] == 1, n[9]);
    }

    private static string N(int value) => value.ToString(CultureInfo.InvariantCulture);
}
