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
        for (int frame = 0; frame < 3; frame++)
        {
            host.Renderer.BeginFrame(Engine.Mathematics.Color.Black);
            host.Renderer.EndFrame();
            host.EndFrame();
        }
        var window = GetWindowPosition();
        IntPtr display = XOpenDisplay(IntPtr.Zero);
        Assert.NotEqual(IntPtr.Zero, display);
        try
        {
            // The XTest calls answer 0 when the server does not take the event.
            Assert.NotEqual(0, XTestFakeMotionEvent(display, -1, (int)window.X + 200, (int)window.Y + 300, 0));
            _ = XFlush(display);
            host.EndFrame();
            Assert.NotEqual(0, XTestFakeButtonEvent(display, 1, true, 0));
            Assert.NotEqual(0, XTestFakeButtonEvent(display, 1, false, 0));
            _ = XFlush(display);

            var snapshot = new InputSnapshot();
            var edges = new List<InputEdge>();
            for (int frame = 0; frame < 120 && edges.Count < 2; frame++)
            {
                host.EndFrame();
                host.Input.Poll(snapshot);
                edges.AddRange(snapshot.Edges);
            }

            Assert.Equal([new InputEdge(InputDevice.Button, 0, true), new InputEdge(InputDevice.Button, 0, false)], edges);
            Assert.False(snapshot.ButtonsHeld[0]);
            Assert.Equal(new Vector2(200, 960 - 300), snapshot.PointerPosition);
        }
        finally
        {
            _ = XCloseDisplay(display);
        }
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
