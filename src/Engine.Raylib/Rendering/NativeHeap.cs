using System.Runtime.InteropServices;
using BubbleGrove.Engine.Logging;

namespace BubbleGrove.Engine.Raylib.Rendering;

/// <summary>
/// Keeps the C library's allocator from holding on to freed picture-sized blocks. Texture pixels
/// pass through blocks of megabytes that live only for an upload; by default, freeing such a block
/// raises the size from which the allocator maps blocks of their own, and the driver's textures
/// allocated after it then stay in the heap's reserve (measured: about 15 MiB more peak memory in a
/// match). A fixed threshold returns every large block to the system when it is freed.
/// </summary>
internal static class NativeHeap
{
    // glibc's mallopt parameter for the threshold, and its initial value.
    private const int MmapThresholdParameter = -3;
    private const int MmapThresholdBytes = 128 * 1024;

    private static bool _fixed;

    [DllImport("libc", EntryPoint = "mallopt")]
    private static extern int MallOpt(int parameter, int value);

    public static void FixLargeBlockThreshold()
    {
        if (_fixed || !OperatingSystem.IsLinux())
        {
            return;
        }
        _fixed = true;
        try
        {
            if (MallOpt(MmapThresholdParameter, MmapThresholdBytes) == 0)
            {
                Log.Info("The C library did not take a fixed threshold for large blocks; freed texture memory may stay reserved.");
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Info($"The C library has no allocator settings ({e.Message}); freed texture memory may stay reserved.");
        }
    }
}
