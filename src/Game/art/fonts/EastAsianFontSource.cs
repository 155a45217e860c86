using System.Diagnostics;
using BubbleGrove.Engine.Logging;

namespace BubbleGrove.Game.Art.Fonts;

/// <summary>
/// Finds the system's Simplified Chinese face (Noto Sans CJK SC, from the Debian package
/// fonts-noto-cjk) through fontconfig's fc-match, which answers with the file and the face's
/// index in it. Nothing is found when fontconfig is missing or answers with another family (it
/// always names its nearest match): then Chinese is not offered.
/// </summary>
public static class EastAsianFontSource
{
    public const string Family = "Noto Sans CJK SC";

    /// <summary>Where the face is: a font file and the face's index in it.</summary>
    public readonly record struct Location(string Path, int Index);

    /// <summary>Asks fontconfig for the regular or the bold face; null (logged) when there is none.</summary>
    public static Location? Locate(bool bold)
    {
        string pattern = $"{Family}:style={(bold ? "Bold" : "Regular")}";
        try
        {
            using var process = Process.Start(new ProcessStartInfo("fc-match", ["-f", "%{family}\\n%{file}\\n%{index}\\n", pattern])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            });
            if (process is null)
            {
                return NotFound("fc-match did not start");
            }
            // A few lines at most; anything longer is no answer of fc-match.
            var output = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(5000) || !output.Wait(1000))
            {
                process.Kill();
                return NotFound("fc-match gave no answer in 5 s");
            }
            return Parse(output.Result, bold);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return NotFound($"fontconfig's fc-match cannot be run ({e.Message})");
        }
    }

    /// <summary>Reads fc-match's answer of family, file and index lines.</summary>
    public static Location? Parse(string answer, bool bold)
    {
        var lines = answer.Length > 4096 ? [] : answer.Split('\n');
        if (lines.Length < 3)
        {
            return NotFound("fc-match's answer is not a family, a file and an index");
        }
        var families = lines[0].Split(',').Select(f => f.Trim());
        if (!families.Contains(Family))
        {
            return NotFound($"fontconfig's nearest face is \"{lines[0]}\"");
        }
        if (!Path.IsPathFullyQualified(lines[1]) || !File.Exists(lines[1]))
        {
            return NotFound($"fontconfig names the file \"{lines[1]}\", which is not there");
        }
        if (!int.TryParse(lines[2], System.Globalization.CultureInfo.InvariantCulture, out int index) || index < 0)
        {
            return NotFound($"fontconfig gives the face index \"{lines[2]}\"");
        }
        Log.Info($"Chinese text is drawn with {Family} {(bold ? "Bold" : "Regular")} from {lines[1]} (face {index}).");
        return new Location(lines[1], index);
    }

    private static Location? NotFound(string why)
    {
        Log.Error($"No {Family} face found ({why}); Chinese is not offered. Install the fonts-noto-cjk package for it.");
        return null;
    }
}
