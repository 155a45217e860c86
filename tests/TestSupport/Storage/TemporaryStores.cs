using BubbleGrove.Engine.Storage;

namespace BubbleGrove.TestSupport.Storage;

/// <summary>The app's stores in a folder of their own; <see cref="Restart"/> reads them back from disk as a new run would.</summary>
public sealed class TemporaryStores : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("bubblegrove-stores-");
    private readonly string _fileStoreName;

    public TemporaryStores(string fileStoreName = "progress.dat")
    {
        _fileStoreName = fileStoreName;
        Restart();
    }

    /// <summary>Where the file preference store writes.</summary>
    public string FileStorePath => Path.Combine(_folder.FullName, _fileStoreName);

    public void Restart() => Stores.Configure(new StoreSettings(_folder.FullName, _fileStoreName, "test password", "test salt"));

    public void Dispose()
    {
        Stores.Reset();
        _folder.Delete(recursive: true);
    }
}
