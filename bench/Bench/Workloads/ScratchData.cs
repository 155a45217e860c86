using System.Security.Cryptography;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Game;

namespace BubbleGrove.Bench.Workloads;

/// <summary>
/// A throw-away data folder with fresh stores, so a workload never reads or writes the player's
/// own; made art and sounds are kept where the driver's run keeps them (its XDG cache home).
/// </summary>
internal static class ScratchData
{
    public static string Configure()
    {
        string folder = Path.Combine(Path.GetTempPath(), $"bubblegrove-bench-{Environment.ProcessId}");
        Application.persistentDataPath = folder;
        Application.temporaryCachePath = Environment.GetEnvironmentVariable("XDG_CACHE_HOME") is { Length: > 0 } cache ? Path.Combine(cache, "BubbleGrove") : null;
        string key = Convert.ToHexString(RandomNumberGenerator.GetBytes(16));
        GameBoot.Configure(folder, new GameSettings("progress.dat", key, key[..8]));
        return folder;
    }
}
