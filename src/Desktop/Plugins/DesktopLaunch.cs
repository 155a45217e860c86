using System.Diagnostics;
using BubbleGrove.Engine.Logging;

namespace BubbleGrove.Desktop.Plugins;

/// <summary>Starts desktop programs for the plug-ins: always an argument list, never a shell, so no text can become a command.</summary>
internal static class DesktopLaunch
{
    /// <summary>Starts <paramref name="program"/> with <paramref name="arguments"/>; a failure is logged. True when it started.</summary>
    public static bool Start(string program, IEnumerable<string> arguments, string what)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false };
        foreach (string argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }
        try
        {
            using var process = Process.Start(start);
            Log.Info($"Started {what}");
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Error($"Could not start {what}: {e.Message}");
            return false;
        }
    }

    /// <summary>Outside text for a log line: on one line and cut short.</summary>
    public static string Printable(string? text, int length = 120) =>
        text is null ? "" : (text.Length > length ? text[..length] + "…" : text).ReplaceLineEndings(" ");
}
