using System.Security.Cryptography;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Storage;
using BubbleGrove.Game;

namespace BubbleGrove.Bench.Workloads;

/// <summary>
/// A throw-away data folder with fresh stores, so a workload never reads or writes the player's
/// own; made art and sounds are kept where the driver's run keeps them (its XDG cache home).
/// Disposing it puts the stores' last writes down and deletes the folder.
/// </summary>
internal sealed class ScratchData : IDisposable
{
    private ScratchData(string folder) => Folder = folder;

    public string Folder { get; }

    public static ScratchData Configure()
    {
        string folder = Path.Combine(Path.GetTempPath(), $"bubblegrove-bench-{Environment.ProcessId}");
        Application.persistentDataPath = folder;
        Application.temporaryCachePath = Environment.GetEnvironmentVariable("XDG_CACHE_HOME") is { Length: > 0 } cache ? Path.Combine(cache, "BubbleGrove") : null;
        string key = Convert.ToHexString(RandomNumberGenerator.GetBytes(16));
        GameBoot.Configure(folder, new GameSettings("progress.dat", key, key[..8]));
        return new ScratchData(folder);
    }

    public void Dispose()
    {
        // The preferences are written on a worker: wait for it, or it could write into a deleted folder.
        Stores.Reset();
        if (Directory.Exists(Folder))
        {
            Directory.Delete(Folder, recursive: true);
        }
    }
}
