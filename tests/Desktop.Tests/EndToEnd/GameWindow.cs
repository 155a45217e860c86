using System.Diagnostics;

namespace BubbleGrove.Desktop.Tests.EndToEnd;

/// <summary>The game's window on the X display, clicked and photographed as a player and a tester would (xdotool, ImageMagick).</summary>
internal sealed class GameWindow
{
    private readonly string _id;

    private GameWindow(string id)
    {
        _id = id;
    }

    /// <summary>The window of the game process <paramref name="process"/> once it is there (other tests may have game windows open too).</summary>
    public static GameWindow Find(int process, TimeSpan limit)
    {
        var deadline = DateTime.UtcNow + limit;
        while (DateTime.UtcNow < deadline)
        {
            string found = Tool("xdotool", "search", "--pid", process.ToString(System.Globalization.CultureInfo.InvariantCulture), "--name", "^BubbleGrove$")
                .Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault() ?? "";
            if (found.Length > 0)
            {
                return new GameWindow(found);
            }
            Thread.Sleep(200);
        }
        throw new TimeoutException("The game's window never appeared.");
    }

    /// <summary>A press and release at a point of the window, in window pixels.</summary>
    public void Click(int x, int y)
    {
        // In from outside, as a hand would come: a window opened under a resting pointer, or a point
        // the pointer already rests on, gives the window no crossing or motion to see it by.
        Tool("xdotool", "mousemove", "0", "0");
        Thread.Sleep(100);
        Tool("xdotool", "mousemove", "--window", _id, x.ToString(System.Globalization.CultureInfo.InvariantCulture), y.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Thread.Sleep(300);
        Tool("xdotool", "mousedown", "1");
        Thread.Sleep(150);
        Tool("xdotool", "mouseup", "1");
    }

    /// <summary>Gives the window the keyboard, as a player's click on its title would.</summary>
    public void Focus()
    {
        Tool("xdotool", "windowfocus", "--sync", _id);
        Thread.Sleep(300);
    }

    /// <summary>A press and release of each key in turn (xdotool's key names), with a player's pause after each.</summary>
    public void Keys(params string[] keys)
    {
        foreach (string key in keys)
        {
            Tool("xdotool", "key", key);
            Thread.Sleep(250);
        }
    }

    public void KeyDown(string key) => Tool("xdotool", "keydown", key);

    public void KeyUp(string key) => Tool("xdotool", "keyup", key);

    public void Screenshot(string path) => Tool("import", "-window", _id, path);

    private static string Tool(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }
        using var process = Process.Start(start)!;
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return output;
    }
}
