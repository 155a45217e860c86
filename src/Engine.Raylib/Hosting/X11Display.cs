using System.Runtime.InteropServices;

namespace BubbleGrove.Engine.Raylib.Hosting;

/// <summary>
/// Checks that an X display can be opened before raylib tries: without one, raylib's
/// window creation crashes the process instead of failing. The check's connection must stay
/// open until raylib's own one exists: an X server started without -noreset resets when its
/// last client leaves, and a window opened during that reset fails and takes the process down.
/// </summary>
internal static class X11Display
{
    internal const string LibX11 = "libX11.so.6";

    [DllImport(LibX11)]
    private static extern IntPtr XOpenDisplay(IntPtr displayName);

    [DllImport(LibX11)]
    private static extern bool XQueryExtension(IntPtr display, [MarshalAs(UnmanagedType.LPStr)] string name, out int majorOpcode, out int firstEvent, out int firstError);

    [DllImport(LibX11)]
    private static extern int XDefaultScreen(IntPtr display);

    [DllImport(LibX11)]
    private static extern int XDisplayWidth(IntPtr display, int screen);

    [DllImport(LibX11)]
    private static extern int XDisplayHeight(IntPtr display, int screen);

    /// <summary>The size of the connection's screen (all its monitors together), in pixels.</summary>
    public static (int Width, int Height) ScreenSize(X11Connection connection)
    {
        IntPtr display = connection.DangerousGetHandle();
        int screen = XDefaultScreen(display);
        return (XDisplayWidth(display, screen), XDisplayHeight(display, screen));
    }

    /// <summary>An open connection to the display of DISPLAY, to hold until the window is open; null off Linux.</summary>
    /// <exception cref="DisplayUnavailableException">No display, or one without OpenGL.</exception>
    public static X11Connection? Open()
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        string? name = Environment.GetEnvironmentVariable("DISPLAY");
        X11Connection connection;
        try
        {
            connection = new X11Connection(XOpenDisplay(IntPtr.Zero));
        }
        catch (DllNotFoundException)
        {
            throw new DisplayUnavailableException($"BubbleGrove cannot open a window: {LibX11} is not installed (install the package libx11-6).");
        }

        if (connection.IsInvalid)
        {
            connection.Dispose();
            string which = string.IsNullOrEmpty(name) ? "DISPLAY is not set" : $"the X display \"{name}\" cannot be opened";
            throw new DisplayUnavailableException($"BubbleGrove cannot open a window: {which}. Run it on a graphical desktop, or under Xvfb (xvfb-run -a).");
        }

        if (!XQueryExtension(connection.DangerousGetHandle(), "GLX", out _, out _, out _))
        {
            connection.Dispose();
            throw new DisplayUnavailableException($"BubbleGrove cannot open a window: the X display \"{name}\" offers no OpenGL (its GLX extension is missing).");
        }

        return connection;
    }
}
