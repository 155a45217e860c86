using System.Runtime;
using BubbleGrove.Desktop.Options;

namespace BubbleGrove.Desktop;

/// <summary>
/// The methods the start-up compiles, recorded in the user's cache folder: the next start compiles
/// them on other cores ahead of their first call, while this thread parses, opens the window and
/// builds the first scene (measured: the first home frame about 140 ms sooner).
/// </summary>
internal static class StartupJitProfile
{
    private const string FileName = "startup.jitprofile";

    public static void Start()
    {
        try
        {
            string folder = Directory.CreateDirectory(DataFolder.Cache(Environment.GetEnvironmentVariable)).FullName;
            ProfileOptimization.SetProfileRoot(folder);
            ProfileOptimization.StartProfile(FileName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Without a cache folder every start compiles as it goes: slower, nothing lost.
        }
    }
}
