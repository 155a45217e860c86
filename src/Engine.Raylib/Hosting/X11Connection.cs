using System.Runtime.InteropServices;

namespace BubbleGrove.Engine.Raylib.Hosting;

/// <summary>A client connection to an X display, closed when disposed.</summary>
internal sealed class X11Connection : SafeHandle
{
    public X11Connection(IntPtr display)
        : base(IntPtr.Zero, ownsHandle: true)
    {
        SetHandle(display);
    }

    public override bool IsInvalid => handle == IntPtr.Zero;

    [DllImport(X11Display.LibX11)]
    private static extern int XCloseDisplay(IntPtr display);

    protected override bool ReleaseHandle()
    {
        // Its answer carries nothing: the connection is gone either way.
        _ = XCloseDisplay(handle);
        return true;
    }
}
