/*
 * Turns a signature into a flat list of names by answering the metadata decoder's callbacks. The
 * decoder resolves the inner types first and hands their lists to the callback for the type around
 * them. Definitions yield one name from OwnTypeNames, wrappers such as arrays and pointers pass
 * their element's list on, and generics and function pointers join several lists. Leaves that name
 * no own type answer an empty list, which the joins can append without a check. Duplicates are
 * kept.
 */
using System.Collections.Immutable;
using System.Reflection.Metadata;

namespace BubbleGrove.Game.Tests.Layering;

/// <summary>Decodes a signature into the assembly's own types it mentions (types of other assemblies are left out).</summary>
public sealed class OwnTypeCollector(OwnTypeNames names) : ISignatureTypeProvider<ImmutableArray<string>, object?>
{
    /// <summary>The own types behind a type definition, reference or specification handle.</summary>
    public ImmutableArray<string> FromHandle(MetadataReader reader, EntityHandle handle) => handle.Kind switch
    {
        HandleKind.TypeDefinition => GetTypeFromDefinition(reader, (TypeDefinitionHandle)handle, 0),
        HandleKind.TypeSpecification => GetTypeFromSpecification(reader, null, (TypeSpecificationHandle)handle, 0),
        _ => [],
    };

    /// <summary>
    /// A nested type is reported as its outermost declaring type, so the list always gains exactly
    /// one name here.
    /// </summary>
    public ImmutableArray<string> GetTypeFromDefinition(MetadataReader reader, TypeDefinitionHandle handle, byte rawTypeKind) => [names.Outermost(handle)];
    /// <summary>
    /// A type reference stands for a type defined elsewhere, so it adds nothing.
    /// </summary>
    public ImmutableArray<string> GetTypeFromReference(MetadataReader reader, TypeReferenceHandle handle, byte rawTypeKind) => [];
    /// <summary>
    /// Decodes the specification's own signature with this same provider, so nested generics and
    /// arrays recurse through these callbacks. A null context will do, as the generic parameter
    /// callbacks ignore it.
    /// </summary>
    public ImmutableArray<string> GetTypeFromSpecification(MetadataReader reader, object? genericContext, TypeSpecificationHandle handle, byte rawTypeKind) =>
        reader.GetTypeSpecification(handle).DecodeSignature(this, genericContext);

    /// <summary>
    /// A List of Bubble gives just Bubble, because List itself resolves to an empty list; an own
    /// generic type adds its own name before its arguments.
    /// </summary>
    public ImmutableArray<string> GetGenericInstantiation(ImmutableArray<string> genericType, ImmutableArray<ImmutableArray<string>> typeArguments) =>
        typeArguments.Aggregate(genericType, (all, argument) => all.AddRange(argument));
    /// <summary>
    /// The return type's names come first, then those of each parameter in order.
    /// </summary>
    public ImmutableArray<string> GetFunctionPointerType(MethodSignature<ImmutableArray<string>> signature) =>
        signature.ParameterTypes.Aggregate(signature.ReturnType, (all, parameter) => all.AddRange(parameter));
    /// <summary>
    /// Custom modifiers are dropped, so a type used just as a modifier is not reported.
    /// </summary>
    public ImmutableArray<string> GetModifiedType(ImmutableArray<string> modifier, ImmutableArray<string> unmodifiedType, bool isRequired) => unmodifiedType;

    public ImmutableArray<string> GetSZArrayType(ImmutableArray<string> elementType) => elementType;
    public ImmutableArray<string> GetArrayType(ImmutableArray<string> elementType, ArrayShape shape) => elementType;
    public ImmutableArray<string> GetByReferenceType(ImmutableArray<string> elementType) => elementType;
    public ImmutableArray<string> GetPointerType(ImmutableArray<string> elementType) => elementType;
    public ImmutableArray<string> GetPinnedType(ImmutableArray<string> elementType) => elementType;
    public ImmutableArray<string> GetPrimitiveType(PrimitiveTypeCode typeCode) => [];
    /// <summary>
    /// An open type parameter names no type; the actual arguments are reported where the generic
    /// type is instantiated.
    /// </summary>
    public ImmutableArray<string> GetGenericMethodParameter(object? genericContext, int index) => [];
    public ImmutableArray<string> GetGenericTypeParameter(object? genericContext, int index) => [];
}
