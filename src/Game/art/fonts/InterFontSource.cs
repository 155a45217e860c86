using BubbleGrove.Engine.Logging;

namespace BubbleGrove.Game.Art.Fonts;

/// <summary>
/// The game's font, Inter, taken from the font package's assembly, which is built into the game's
/// own assembly as a resource and read as data only (its TTF files sit in one bundled resource of
/// it; none of its code is loaded). Nothing is fetched at run time. A face that cannot be read
/// comes back empty, with an error line, and text drawn in it stays blank.
/// </summary>
public static class InterFontSource
{
    private const string PackageResource = "fonts/Inter.package";
    private const string BundleResource = "!AvaloniaResources";
    private const string RegularPath = "/Assets/Inter-Regular.ttf";
    private const string BoldPath = "/Assets/Inter-Bold.ttf";

    private static readonly Lazy<IReadOnlyDictionary<string, byte[]>> Faces = new(() => ExtractFaces(ReadPackage()));

    public static byte[] Regular => Face(RegularPath);

    public static byte[] Bold => Face(BoldPath);

    private static byte[] Face(string path)
    {
        if (Faces.Value.TryGetValue(path, out var ttf))
        {
            return ttf;
        }

        Log.Error($"The font package has no {path}; text in that face stays blank.");
        return [];
    }

    private static byte[]? ReadPackage()
    {
        using Stream? stream = typeof(InterFontSource).Assembly.GetManifestResourceStream(PackageResource);
        if (stream is null)
        {
            return null;
        }
        using var buffer = new MemoryStream();
        stream.CopyTo(buffer);
        return buffer.ToArray();
    }

    /// <summary>The two faces out of the package assembly's bytes (empty, with the error logged, when they are not there).</summary>
    public static IReadOnlyDictionary<string, byte[]> ExtractFaces(byte[]? package)
    {
        if (package is null)
        {
            Log.Error($"The game carries no {PackageResource}; the game's font is missing.");
            return new Dictionary<string, byte[]>();
        }
        try
        {
            if (AssemblyResource.Read(package, BundleResource) is not { } bundle)
            {
                Log.Error($"The font package carries no {BundleResource} resource; the game's font is missing.");
                return new Dictionary<string, byte[]>();
            }
            return ResourceBundle.Read(bundle)
                .Where(file => file.Key is RegularPath or BoldPath)
                .ToDictionary(file => file.Key, file => file.Value);
        }
        catch (Exception e) when (e is InvalidDataException or BadImageFormatException or InvalidOperationException)
        {
            Log.Error($"Cannot read the game's font from its package: {e.Message}");
            return new Dictionary<string, byte[]>();
        }
    }
}
