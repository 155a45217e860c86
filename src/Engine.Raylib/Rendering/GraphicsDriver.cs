using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace BubbleGrove.Engine.Raylib.Rendering;

/// <summary>The OpenGL calls raylib does not make itself.</summary>
internal static partial class GraphicsDriver
{
    /// <summary>Sends raylib's batch and everything drawn before it to the driver, which starts on it without being waited for.</summary>
    public static void Flush()
    {
        Rlgl.DrawRenderBatchActive();
        GlFlush();
    }

    // The window's OpenGL library, the one raylib draws through.
    [LibraryImport("libGL.so.1", EntryPoint = "glFlush")]
    [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    private static partial void GlFlush();
}
