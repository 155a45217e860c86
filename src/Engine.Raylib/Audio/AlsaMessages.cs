using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace BubbleGrove.Engine.Raylib.Audio;

/// <summary>
/// ALSA prints a screen of errors to the terminal while it looks for a sound card that is not
/// there. The audio device says in one line of our own whether sound works, so ALSA's own messages
/// are turned off before it opens (Linux only; where ALSA is absent there is nothing to quiet).
/// </summary>
internal static unsafe partial class AlsaMessages
{
    private const string Library = "libasound.so.2";

    public static void Silence()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        try
        {
            // The handler it replaces is the library's default, which prints; it is not put back.
            _ = SetErrorHandler(&Ignore);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No ALSA: the audio device reports the missing sound itself.
        }
    }

    // ALSA's handler is variadic; the fixed part is all it is given here, and it reads none of it.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(byte* file, int line, byte* function, int error, byte* format)
    {
    }

    [LibraryImport(Library, EntryPoint = "snd_lib_error_set_handler")]
    [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    private static partial int SetErrorHandler(delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void> handler);
}
