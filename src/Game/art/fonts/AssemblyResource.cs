using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;

namespace BubbleGrove.Game.Art.Fonts;

/// <summary>
/// Reads one embedded resource out of an assembly's bytes without loading the assembly: the
/// resource table names it and gives its place in the image's resource section, where it sits as a
/// 32-bit length and its bytes.
/// </summary>
public static class AssemblyResource
{
    /// <summary>The resource's bytes; null when the assembly has no embedded resource of that name.</summary>
    /// <exception cref="BadImageFormatException">The bytes are not an image, or the resource runs past its section.</exception>
    /// <exception cref="InvalidOperationException">The image is no assembly (it has no metadata).</exception>
    public static byte[]? Read(byte[] assembly, string name)
    {
        using var pe = new PEReader(new MemoryStream(assembly, writable: false));
        var metadata = pe.GetMetadataReader();
        var directory = pe.PEHeaders.CorHeader?.ResourcesDirectory ?? throw new BadImageFormatException("The image has no assembly header.");
        foreach (var handle in metadata.ManifestResources)
        {
            var resource = metadata.GetManifestResource(handle);
            if (!resource.Implementation.IsNil || metadata.GetString(resource.Name) != name)
            {
                continue;
            }
            var section = pe.GetSectionData(directory.RelativeVirtualAddress).GetReader(0, directory.Size);
            if (resource.Offset < 0 || resource.Offset > section.Length - 4)
            {
                throw new BadImageFormatException($"Resource {name} lies outside its section.");
            }
            section.Offset = (int)resource.Offset;
            int length = section.ReadInt32();
            if (length < 0 || length > section.RemainingBytes)
            {
                throw new BadImageFormatException($"Resource {name} of {length} bytes runs past its section.");
            }
            return section.ReadBytes(length);
        }
        return null;
    }
}
