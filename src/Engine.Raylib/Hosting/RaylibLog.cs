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

    // GLFW's errors that leave no window to open: no OpenGL of the version asked for, no pixel
    // format, no platform (display). raylib carries on after them and crashes.
    private static readonly string[] FatalWindowErrors = ["Error: 65542 ", "Error: 65543 ", "Error: 65545 ", "Error: 65550 ", "Failed to initialize"];

    /// <summary>Set while raylib opens the window: a fatal GLFW error then ends the process with one clear line.</summary>
    public static volatile bool OpeningWindow;

    /// <summary>Set on a thread whose raylib calls are to log their errors only (the level is one for all threads).</summary>
    [ThreadStatic]
    public static bool ErrorsOnly;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Write(int level, sbyte* text, sbyte* args)
    {
        if (ErrorsOnly && level < (int)TraceLogLevel.Error)
        {
            return;
        }
        string detail = Raylib_cs.Logging.GetLogMessage((IntPtr)text, (IntPtr)args);
        if (detail.Contains(OversizedGlyphWarning, StringComparison.Ordinal))
        {
            return;
        }

        if (OpeningWindow && Array.Exists(FatalWindowErrors, error => detail.Contains(error, StringComparison.Ordinal)))
        {
            Log.Info($"raylib: {detail}");
            Console.Error.WriteLine($"BubbleGrove cannot open a window: {WhatFailed(detail)}.");
            Log.CloseFile();
            Environment.Exit(DisplayUnavailableException.ExitCode);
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

    /// <summary>"GLFW: Error: 65543 Description: GLX: …" as "GLX: …".</summary>
    private static string WhatFailed(string detail)
    {
        const string description = "Description: ";
        int at = detail.IndexOf(description, StringComparison.Ordinal);
        return at >= 0 ? detail[(at + description.Length)..].Trim() : detail.Trim();
    }
}
