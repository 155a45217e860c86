using System.Runtime.InteropServices;
using BubbleGrove.Engine.Logging;
using BubbleGrove.Engine.Raylib.Hosting;

namespace BubbleGrove.Engine.Raylib.Input;

/// <summary>
/// Every press and release of the pointer's buttons, read from the X server's raw input events on a
/// connection of its own. The window library keeps only whether a button is down when the frame
/// polls, so a click shorter than a frame would vanish; raw events arrive one by one, in order, and
/// any number of clients may listen to them on the root window.
/// </summary>
internal sealed class X11RawButtons : IDisposable
{
    private const string LibXi = "libXi.so.6";
    private const int GenericEvent = 35;
    private const int XIAllMasterDevices = 1;
    private const int XIRawButtonPress = 15;
    private const int XIRawButtonRelease = 16;
    private const int XEventSize = 192;
    // Offsets in the 64-bit layouts of XGenericEventCookie and XIRawEvent.
    private const int CookieExtension = 32;
    private const int CookieEvType = 36;
    private const int CookieData = 48;
    private const int RawDetail = 56;
    // At most this many events are read per frame; the rest wait for the next one.
    private const int MaxEventsPerPoll = 256;

    private readonly IntPtr _display;
    private readonly int _opcode;
    private readonly IntPtr _event = Marshal.AllocHGlobal(XEventSize);
    private bool _disposed;

    private X11RawButtons(IntPtr display, int opcode)
    {
        _display = display;
        _opcode = opcode;
    }

    /// <summary>A press (true) or release of a button, in the engine's numbering: 0 left, 1 right, 2 middle.</summary>
    public readonly record struct ButtonEdge(int Button, bool Pressed);

    /// <summary>
    /// A listener on the display of <c>DISPLAY</c>, or null (logged) where X or its input extension is
    /// missing. It takes over <paramref name="connection"/> when given one (it closes it in any case).
    /// </summary>
    public static X11RawButtons? TryOpen(X11Connection? connection = null)
    {
        if (!OperatingSystem.IsLinux())
        {
            connection?.Dispose();
            return null;
        }
        IntPtr display;
        try
        {
            display = connection is { IsInvalid: false } ? Adopt(connection) : XOpenDisplay(IntPtr.Zero);
        }
        catch (DllNotFoundException e)
        {
            Log.Error($"Raw pointer input unavailable ({e.Message}); short clicks may be missed.");
            return null;
        }
        if (display == IntPtr.Zero)
        {
            Log.Error("Raw pointer input unavailable: the X display cannot be opened a second time; short clicks may be missed.");
            return null;
        }
        try
        {
            if (!XQueryExtension(display, "XInputExtension", out int opcode, out _, out _))
            {
                throw new InvalidOperationException("the X server has no input extension");
            }
            // From 2.1 on, raw events reach root listeners also while another client holds the pointer
            // grab that every press starts, so the release is seen too.
            int major = 2, minor = 2;
            if (XIQueryVersion(display, ref major, ref minor) != 0 || major < 2 || (major == 2 && minor < 1))
            {
                throw new InvalidOperationException($"the X server's input extension is {major}.{minor}, raw events of every press need 2.1");
            }
            Select(display, XDefaultRootWindow(display));
            return new X11RawButtons(display, opcode);
        }
        catch (Exception e) when (e is InvalidOperationException or DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Error($"Raw pointer input unavailable: {e.Message}; short clicks may be missed.");
            _ = XCloseDisplay(display);
            return null;
        }
    }

    private static IntPtr Adopt(X11Connection connection)
    {
        IntPtr display = connection.DangerousGetHandle();
        connection.SetHandleAsInvalid();
        return display;
    }

    private static unsafe void Select(IntPtr display, IntPtr root)
    {
        byte* bits = stackalloc byte[4];
        new Span<byte>(bits, 4).Clear();
        bits[XIRawButtonPress >> 3] |= 1 << (XIRawButtonPress & 7);
        bits[XIRawButtonRelease >> 3] |= 1 << (XIRawButtonRelease & 7);
        var mask = new XIEventMask { DeviceId = XIAllMasterDevices, MaskLength = 4, Mask = bits };
        if (XISelectEvents(display, root, &mask, 1) != 0)
        {
            throw new InvalidOperationException("the X server refused raw button events");
        }
        // Xlib's flush and close always answer the same; a broken connection reaches its error handler instead.
        _ = XFlush(display);
    }

    /// <summary>Appends the button edges that arrived since the last call, oldest first.</summary>
    public unsafe void Drain(List<ButtonEdge> into)
    {
        if (_disposed)
        {
            return;
        }
        byte* e = (byte*)_event;
        for (int n = 0; n < MaxEventsPerPoll && XPending(_display) > 0; n++)
        {
            _ = XNextEvent(_display, _event);
            if (*(int*)e != GenericEvent || *(int*)(e + CookieExtension) != _opcode || !XGetEventData(_display, _event))
            {
                continue;
            }
            int type = *(int*)(e + CookieEvType);
            byte* data = *(byte**)(e + CookieData);
            if (type is XIRawButtonPress or XIRawButtonRelease && data != null && ToEngine(*(int*)(data + RawDetail)) is { } button)
            {
                into.Add(new ButtonEdge(button, type == XIRawButtonPress));
            }
            XFreeEventData(_display, _event);
        }
    }

    /// <summary>X numbers the buttons 1 left, 2 middle, 3 right, 4 and up the wheel and extra buttons.</summary>
    internal static int? ToEngine(int xButton) => xButton switch
    {
        1 => 0,
        3 => 1,
        2 => 2,
        _ => null,
    };

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        _ = XCloseDisplay(_display);
        Marshal.FreeHGlobal(_event);
    }

    [StructLayout(LayoutKind.Sequential)]
    private unsafe struct XIEventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    [DllImport(X11Display.LibX11)]
    private static extern IntPtr XOpenDisplay(IntPtr displayName);

    [DllImport(X11Display.LibX11)]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport(X11Display.LibX11)]
    private static extern IntPtr XDefaultRootWindow(IntPtr display);

    [DllImport(X11Display.LibX11)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool XQueryExtension(IntPtr display, [MarshalAs(UnmanagedType.LPStr)] string name, out int majorOpcode, out int firstEvent, out int firstError);

    [DllImport(X11Display.LibX11)]
    private static extern int XFlush(IntPtr display);

    [DllImport(X11Display.LibX11)]
    private static extern int XPending(IntPtr display);

    [DllImport(X11Display.LibX11)]
    private static extern int XNextEvent(IntPtr display, IntPtr xevent);

    [DllImport(X11Display.LibX11)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool XGetEventData(IntPtr display, IntPtr cookie);

    [DllImport(X11Display.LibX11)]
    private static extern void XFreeEventData(IntPtr display, IntPtr cookie);

    [DllImport(LibXi)]
    private static extern int XIQueryVersion(IntPtr display, ref int major, ref int minor);

    [DllImport(LibXi)]
    private static extern unsafe int XISelectEvents(IntPtr display, IntPtr window, XIEventMask* masks, int count);
}
