using BubbleGrove.Engine.Hosting;

namespace BubbleGrove.Game.Tests.Art;

/// <summary>A cache folder of its own for a test, put in place of the user's and removed after.</summary>
public sealed class TemporaryArtCache : IDisposable
{
    private readonly string? _previous = Application.temporaryCachePath;

    public TemporaryArtCache() => Application.temporaryCachePath = Folder;

    public string Folder { get; } = Directory.CreateTempSubdirectory("bubblegrove-art-cache-").FullName;

    /// <summary>The path of a cache file of this name.</summary>
    public string FileOf(string name) => Path.Combine(Folder, "art", name);

    public void Dispose()
    {
        Application.temporaryCachePath = _previous;
        Directory.Delete(Folder, recursive: true);
    }
}
