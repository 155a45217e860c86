using System.Diagnostics;

namespace BubbleGrove.Desktop.Tests.Window;

/// <summary>The real pointer, keyboard and window focus of the test's X display, through xdotool.</summary>
internal static class Xdotool
{
    public static string Run(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardOutput = true };
        foreach (string arg in args)
        {
            start.ArgumentList.Add(arg);
        }
        using var process = Process.Start(start)!;
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return output;
    }

    /// <summary>The newest window whose title matches <paramref name="titlePattern"/>, waiting for it to appear.</summary>
    public static string Window(string titlePattern) =>
        Run("search", "--sync", "--onlyvisible", "--name", titlePattern).Split('\n', StringSplitOptions.RemoveEmptyEntries)[^1];

    /// <summary>Gives <paramref name="window"/> the keyboard once it has settled on the screen (a new window takes keys only then).</summary>
    public static void Focus(string window)
    {
        Thread.Sleep(700);
        Run("windowfocus", "--sync", window);
        Thread.Sleep(300);
    }
}
