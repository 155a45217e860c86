using System.Reflection.Metadata;

namespace BubbleGrove.Game.Tests.Layering;

/// <summary>Names an assembly's own types by their outermost declaring type, so nested and compiler-made types count as the type they are written in.</summary>
public sealed class OwnTypeNames(MetadataReader reader)
{
    private readonly Dictionary<TypeDefinitionHandle, string> _names = [];

    public string Outermost(TypeDefinitionHandle handle)
    {
        if (_names.TryGetValue(handle, out var known))
            return known;
        var type = reader.GetTypeDefinition(handle);
        var declaring = type.GetDeclaringType();
        var name = declaring.IsNil ? FullName(type) : Outermost(declaring);
        _names[handle] = name;
        return name;
    }

    private string FullName(TypeDefinition type)
    {
        var name = reader.GetString(type.Name);
        var tick = name.IndexOf('`');
        if (tick >= 0)
            name = name[..tick];
        var space = reader.GetString(type.Namespace);
        return space.Length == 0 ? name : $"{space}.{name}";
    }
}
