using System.Runtime.InteropServices;

namespace BubbleGrove.Engine.Raylib.Hosting;

/// <summary>
/// Checks that an X display can be opened before raylib tries: without one, raylib's
/// window creation crashes the process instead of failing.
/// </summary>
internal static class X11Display
{
    private const string LibX11 = "libX11.so.6";

    [DllImport(LibX11)]
    private static extern IntPtr XOpenDisplay(IntPtr displayName);

    [DllImport(LibX11)]
    private static extern int XCloseDisplay(IntPtr display);

    public static void EnsureAvailable()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        string? name = Environment.GetEnvironmentVariable("DISPLAY");
        IntPtr display;
        try
        {
            display = XOpenDisplay(IntPtr.Zero);
        }
        catch (DllNotFoundException)
        {
            throw new DisplayUnavailableException($"BubbleGrove cannot open a window: {LibX11} is not installed (install the package libx11-6).");
        }

        if (display == IntPtr.Zero)
        {
            string which = string.IsNullOrEmpty(name) ? "DISPLAY is not set" : $"the X display \"{name}\" cannot be opened";
            throw new DisplayUnavailableException($"BubbleGrove cannot open a window: {which}. Run it on a graphical desktop, or under Xvfb (xvfb-run -a).");
        }

        XCloseDisplay(display);
    }
}
