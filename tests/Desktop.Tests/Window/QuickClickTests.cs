using System.Numerics;
using System.Runtime.InteropServices;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Raylib.Hosting;
using static Raylib_cs.Raylib;

namespace BubbleGrove.Desktop.Tests.Window;

/// <summary>A click shorter than a frame in the real window: the X server's test extension presses and releases between two frames.</summary>
[Collection(RaylibCollection.Name)]
public sealed class QuickClickTests
{
    private const string LibX11 = "libX11.so.6";
    private const string LibXtst = "libXtst.so.6";

    [DisplayFact]
    public void A_press_and_release_between_two_frames_reach_the_game_as_a_press_and_a_release()
    {
        using var host = new RaylibHost(new RaylibHostSettings { ScreenshotFolder = Path.GetTempPath() });
        DrawFrames(host, 3);
        var window = GetWindowPosition();
        IntPtr display = XOpenDisplay(IntPtr.Zero);
        Assert.NotEqual(IntPtr.Zero, display);
        try
        {
            Assert.NotEqual(0, XTestFakeMotionEvent(display, -1, (int)window.X + 200, (int)window.Y + 300, 0));
            _ = XFlush(display);
            host.EndFrame();
            var (edges, _, snapshot) = ClickBetweenFrames(host, display);

            Assert.Equal([new InputEdge(InputDevice.Button, 0, true), new InputEdge(InputDevice.Button, 0, false)], edges);
            Assert.False(snapshot.ButtonsHeld[0]);
            Assert.Equal(new Vector2(200, 960 - 300), snapshot.PointerPosition);
        }
        finally
        {
            _ = XCloseDisplay(display);
        }
    }

    [DisplayFact]
    public void A_click_on_a_window_that_opened_under_the_resting_pointer_reaches_the_game_where_the_pointer_rests()
    {
        IntPtr display = XOpenDisplay(IntPtr.Zero);
        Assert.NotEqual(IntPtr.Zero, display);
        try
        {
            // The pointer rests inside a window that closes; the next opens in its place, and the
            // pointer never moves again: only the crossing of the new window's mapping says it is there.
            int left, top;
            using (var first = new RaylibHost(new RaylibHostSettings { ScreenshotFolder = Path.GetTempPath() }))
            {
                (left, top) = ((int)GetWindowPosition().X, (int)GetWindowPosition().Y);
                Assert.NotEqual(0, XTestFakeMotionEvent(display, -1, left + 200, top + 300, 0));
                _ = XFlush(display);
                DrawFrames(first, 5);
            }
            using var host = new RaylibHost(new RaylibHostSettings { ScreenshotFolder = Path.GetTempPath() });
            DrawFrames(host, 10);
            var (edges, pressedAt, _) = ClickBetweenFrames(host, display);

            Assert.Equal([new InputEdge(InputDevice.Button, 0, true), new InputEdge(InputDevice.Button, 0, false)], edges);
            Assert.Equal(new Vector2(200, 960 - 300), pressedAt);
        }
        finally
        {
            _ = XCloseDisplay(display);
        }
    }

    private static void DrawFrames(RaylibHost host, int count)
    {
        for (int frame = 0; frame < count; frame++)
        {
            host.Renderer.BeginFrame(Engine.Mathematics.Color.Black);
            host.Renderer.EndFrame();
            host.EndFrame();
        }
    }

    /// <summary>A press and release of the left button through the test extension, both before the next frame: the edges the game then reads, where the pointer was at the press, and the last frame's input.</summary>
    private static (List<InputEdge> Edges, Vector2 PressedAt, InputSnapshot Last) ClickBetweenFrames(RaylibHost host, IntPtr display)
    {
        // The XTest calls answer 0 when the server does not take the event.
        Assert.NotEqual(0, XTestFakeButtonEvent(display, 1, true, 0));
        Assert.NotEqual(0, XTestFakeButtonEvent(display, 1, false, 0));
        _ = XFlush(display);
        var snapshot = new InputSnapshot();
        var edges = new List<InputEdge>();
        var pressedAt = Vector2.Zero;
        for (int frame = 0; frame < 120 && edges.Count < 2; frame++)
        {
            host.EndFrame();
            host.Input.Poll(snapshot);
            if (snapshot.Edges.Count > 0 && edges.Count == 0)
            {
                pressedAt = snapshot.PointerPosition;
            }
            edges.AddRange(snapshot.Edges);
        }
        return (edges, pressedAt, snapshot);
    }

    [DllImport(LibX11)]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport(LibX11)]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport(LibX11)]
    private static extern int XFlush(IntPtr display);

    [DllImport(LibXtst)]
    private static extern int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, ulong delay);

    [DllImport(LibXtst)]
    private static extern int XTestFakeButtonEvent(IntPtr display, uint button, [MarshalAs(UnmanagedType.Bool)] bool press, ulong delay);
}
