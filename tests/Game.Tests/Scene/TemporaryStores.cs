using BubbleGrove.Engine.Storage;

namespace BubbleGrove.Game.Tests.Scene;

/// <summary>The app's stores in a folder of their own; <see cref="Restart"/> reads them back from disk as a new run would.</summary>
internal sealed class TemporaryStores : IDisposable
{
    public const string FileStoreName = "progress.dat";

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("bubblegrove-scene-");

    public TemporaryStores() => Restart();

    public void Restart() => Stores.Configure(new StoreSettings(_folder.FullName, FileStoreName, "scene test password", "scene test salt"));

    public void Dispose()
    {
        Stores.Reset();
        _folder.Delete(recursive: true);
    }
}
