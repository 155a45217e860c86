/*
 * Moves the X focus from the game's window to a zenity dialog and back, and checks what the host
 * reports through BackgroundChanged: true when the focus is lost, false when it returns. Focus
 * moves the focus and then runs frames, so that the host can notice the change and raise the
 * event.
 */
using System.Diagnostics;
using BubbleGrove.Engine.Raylib.Hosting;

namespace BubbleGrove.Desktop.Tests.Window;

/// <summary>The window says when it goes to the background and comes back, as the app-pause callbacks need.</summary>
[Collection(RaylibCollection.Name)]
public sealed class WindowBackgroundTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("bubblegrove-focus-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [DisplayFact]
    public void Losing_the_focus_to_another_window_and_getting_it_back_are_reported_once_each()
    {
        using var host = new RaylibHost(new RaylibHostSettings { ScreenshotFolder = _folder });
        var changes = new List<bool>();
        host.BackgroundChanged += changes.Add;
        string game = Xdotool.Window("^BubbleGrove$");
        Focus(host, game);
        // Gaining the focus at the start may itself be reported; clearing leaves just the changes
        // the test causes.
        changes.Clear();

        using var other = Process.Start(new ProcessStartInfo("zenity", ["--info", "--title=Another window", "--text=focus"]) { RedirectStandardError = true })!;
        try
        {
            string window = Xdotool.Window("^Another window$");
            Focus(host, window);
            Assert.Equal([true], changes);
            Focus(host, game);
            Assert.Equal([true, false], changes);
        }
        finally
        {
            // The dialog would otherwise stay open after a failed assertion.
            other.Kill();
        }
    }

    private static void Focus(RaylibHost host, string window)
    {
        Xdotool.Focus(window);
        // The frames run on to the full count even after a change is reported, so a second report
        // of the same change would show up in the list.
        for (int i = 0; i < 30; i++)
        {
            host.Renderer.BeginFrame(BubbleGrove.Engine.Mathematics.Color.FromBytes(0, 0, 0));
            host.Renderer.EndFrame();
            host.EndFrame();
        }
    }
}
