using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using BubbleGrove.Engine.Logging;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace BubbleGrove.Engine.Raylib.Hosting;

/// <summary>Sends raylib's warnings and errors to the game's log instead of raylib's own console lines.</summary>
internal static unsafe class RaylibLog
{
    private static int _installed;

    public static void Install()
    {
        if (Interlocked.Exchange(ref _installed, 1) == 1)
        {
            return;
        }

        SetTraceLogLevel(TraceLogLevel.Warning);
        SetTraceLogCallback(&Write);
    }

    // Inter's tallest glyphs reach past the line box raylib expects; the atlas still holds them whole.
    private const string OversizedGlyphWarning = "size is bigger than expected font size";

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Write(int level, sbyte* text, sbyte* args)
    {
        string detail = Raylib_cs.Logging.GetLogMessage((IntPtr)text, (IntPtr)args);
        if (detail.Contains(OversizedGlyphWarning, StringComparison.Ordinal))
        {
            return;
        }

        string message = $"raylib: {detail}";
        if (level >= (int)TraceLogLevel.Error)
        {
            Log.Error(message);
        }
        else
        {
            Log.Info(message);
        }
    }
}
