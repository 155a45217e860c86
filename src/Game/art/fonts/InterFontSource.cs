using System.Reflection;
using BubbleGrove.Engine.Logging;

namespace BubbleGrove.Game.Art.Fonts;

/// <summary>
/// The game's font, Inter, taken from the font package's assembly, where its TTF files sit in
/// one bundled resource. Nothing is fetched at run time. A face that cannot be read comes back
/// empty, with an error line, and text drawn in it stays blank.
/// </summary>
public static class InterFontSource
{
    private const string PackageAssembly = "Avalonia.Fonts.Inter";
    private const string BundleResource = "!AvaloniaResources";
    private const string RegularPath = "/Assets/Inter-Regular.ttf";
    private const string BoldPath = "/Assets/Inter-Bold.ttf";

    private static readonly Lazy<IReadOnlyDictionary<string, byte[]>> Faces = new(ExtractFaces);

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

    private static IReadOnlyDictionary<string, byte[]> ExtractFaces()
    {
        try
        {
            Assembly package = Assembly.Load(new AssemblyName(PackageAssembly));
            using Stream? stream = package.GetManifestResourceStream(BundleResource);
            if (stream is null)
            {
                Log.Error($"{PackageAssembly} carries no {BundleResource} resource; the game's font is missing.");
                return new Dictionary<string, byte[]>();
            }

            using var buffer = new MemoryStream();
            stream.CopyTo(buffer);
            return ResourceBundle.Read(buffer.ToArray())
                .Where(file => file.Key is RegularPath or BoldPath)
                .ToDictionary(file => file.Key, file => file.Value);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or BadImageFormatException)
        {
            Log.Error($"Cannot read the game's font from {PackageAssembly}: {e.Message}");
            return new Dictionary<string, byte[]>();
        }
    }
}
