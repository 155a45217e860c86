/*
 * Turns a compiled assembly into a sorted list of type-to-type references by reading its metadata
 * and IL, without running it. Read visits each type definition and lets the helpers append names
 * to one list, uses, which it then turns into pairs. OwnTypeCollector resolves handles and
 * signatures to names, OwnTypeNames maps a definition to its outermost type, and MethodBodyTokens
 * supplies the tokens that FromToken resolves. The metadata reader works on memory owned by the
 * PEReader, so both it and the stream stay open for the whole walk.
 */
using System.Collections.Immutable;
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;

namespace BubbleGrove.Game.Tests.Layering;

/// <summary>
/// Reads which of an assembly's own types each of its types uses: base types, interfaces, generic
/// constraints, field, method, property and local signatures, attributes, and every type, method and
/// field token in method bodies. Nested and compiler-made types (closures, iterators, state machines)
/// count as their outermost declaring type, so a lambda's reference belongs to the class it is written in.
/// </summary>
public static class AssemblyTypeReferences
{
    /// <summary>The distinct references between different types of the assembly at <paramref name="path"/>.</summary>
    public static IReadOnlyList<TypeReference> Read(string path)
    {
        using var stream = File.OpenRead(path);
        using var pe = new PEReader(stream);
        var reader = pe.GetMetadataReader();
        // A set, because one type often uses another many times, and nested types report under the
        // same outermost name.
        var found = new HashSet<TypeReference>();
        var names = new OwnTypeNames(reader);
        var signatures = new OwnTypeCollector(names);

        foreach (var handle in reader.TypeDefinitions)
        {
            var type = reader.GetTypeDefinition(handle);
            var from = names.Outermost(handle);
            var uses = new List<string>();

            // Interfaces and the module's own pseudo-type have no base type, so the handle can be
            // nil.
            if (!type.BaseType.IsNil)
                uses.AddRange(signatures.FromHandle(reader, type.BaseType));
            foreach (var interfaceHandle in type.GetInterfaceImplementations())
                uses.AddRange(signatures.FromHandle(reader, reader.GetInterfaceImplementation(interfaceHandle).Interface));
            AddConstraints(reader, signatures, type.GetGenericParameters(), uses);
            AddAttributes(reader, names, type.GetCustomAttributes(), uses);

            foreach (var fieldHandle in type.GetFields())
            {
                var field = reader.GetFieldDefinition(fieldHandle);
                // One signature can name several types, as a generic field does, so decoding gives
                // a collection and not a single name.
                uses.AddRange(field.DecodeSignature(signatures, null));
                AddAttributes(reader, names, field.GetCustomAttributes(), uses);
            }
            foreach (var propertyHandle in type.GetProperties())
            {
                var property = reader.GetPropertyDefinition(propertyHandle);
                // A property's signature also carries the parameters of an indexer, hence the same
                // helper as for methods.
                AddSignature(property.DecodeSignature(signatures, null), uses);
                AddAttributes(reader, names, property.GetCustomAttributes(), uses);
            }
            foreach (var eventHandle in type.GetEvents())
                uses.AddRange(signatures.FromHandle(reader, reader.GetEventDefinition(eventHandle).Type));
            foreach (var methodHandle in type.GetMethods())
                AddMethod(pe, reader, names, signatures, reader.GetMethodDefinition(methodHandle), uses);

            // Both ends are outermost names, so a closure using its enclosing class gives equal
            // names and is dropped as a self-reference.
            foreach (var to in uses)
                if (to != from)
                    found.Add(new TypeReference(from, to));
        }
        // Ordinal sorting makes the result independent of hash order and of the machine's culture.
        return found.OrderBy(r => r.From, StringComparer.Ordinal).ThenBy(r => r.To, StringComparer.Ordinal).ToList();
    }

    /// <summary>
    /// Appends what one method uses, first from its declaration and then, if it has one, from its
    /// body.
    /// </summary>
    private static void AddMethod(PEReader pe, MetadataReader reader, OwnTypeNames names, OwnTypeCollector signatures, MethodDefinition method, List<string> uses)
    {
        AddSignature(method.DecodeSignature(signatures, null), uses);
        AddConstraints(reader, signatures, method.GetGenericParameters(), uses);
        AddAttributes(reader, names, method.GetCustomAttributes(), uses);
        foreach (var parameterHandle in method.GetParameters())
            AddAttributes(reader, names, reader.GetParameter(parameterHandle).GetCustomAttributes(), uses);
        // Abstract, interface and extern methods have address 0 and no IL, so only their
        // declarations count.
        if (method.RelativeVirtualAddress == 0)
            return;

        var body = pe.GetMethodBody(method.RelativeVirtualAddress);
        // The handle is nil for a body that declares no locals, and reading it would fail.
        if (!body.LocalSignature.IsNil)
        {
            var locals = reader.GetStandaloneSignature(body.LocalSignature);
            foreach (var local in locals.DecodeLocalSignature(signatures, null))
                uses.AddRange(local);
        }
        // Only typed catch clauses carry a type; for finally, fault and filter regions the handle
        // is nil.
        foreach (var region in body.ExceptionRegions)
            if (!region.CatchType.IsNil)
                uses.AddRange(signatures.FromHandle(reader, region.CatchType));
        foreach (var token in MethodBodyTokens.Read(body.GetILReader()))
            uses.AddRange(FromToken(reader, signatures, token));
    }

    /// <summary>The own types a token in a method body names: a type, or the type declaring a called method or used field.</summary>
    private static IEnumerable<string> FromToken(MetadataReader reader, OwnTypeCollector signatures, EntityHandle handle)
    {
        switch (handle.Kind)
        {
            case HandleKind.TypeDefinition:
            case HandleKind.TypeReference:
            case HandleKind.TypeSpecification:
                return signatures.FromHandle(reader, handle);
            case HandleKind.MethodDefinition:
                return signatures.FromHandle(reader, reader.GetMethodDefinition((MethodDefinitionHandle)handle).GetDeclaringType());
            case HandleKind.FieldDefinition:
                return signatures.FromHandle(reader, reader.GetFieldDefinition((FieldDefinitionHandle)handle).GetDeclaringType());
            // Members of other assemblies and of constructed generic types come as references. For
            // the latter, Parent is a type specification such as List<Target>, which still has
            // type arguments to decode.
            case HandleKind.MemberReference:
                return signatures.FromHandle(reader, reader.GetMemberReference((MemberReferenceHandle)handle).Parent);
            // A generic method call names both a method and its type arguments. For
            // Array.Empty<Target>() the recursion handles Array.Empty, and the decoded arguments
            // supply Target.
            case HandleKind.MethodSpecification:
                var specification = reader.GetMethodSpecification((MethodSpecificationHandle)handle);
                return FromToken(reader, signatures, specification.Method)
                    .Concat(specification.DecodeSignature(signatures, null).SelectMany(t => t));
            // Remaining kinds, such as a stand-alone signature, add no names.
            default:
                return [];
        }
    }

    private static void AddSignature(MethodSignature<ImmutableArray<string>> signature, List<string> uses)
    {
        uses.AddRange(signature.ReturnType);
        foreach (var parameter in signature.ParameterTypes)
            uses.AddRange(parameter);
    }

    /// <summary>
    /// Serves types and methods alike: a "where T : Target" clause adds Target to the user's list.
    /// </summary>
    private static void AddConstraints(MetadataReader reader, OwnTypeCollector signatures, GenericParameterHandleCollection parameters, List<string> uses)
    {
        foreach (var parameterHandle in parameters)
            foreach (var constraintHandle in reader.GetGenericParameter(parameterHandle).GetConstraints())
                uses.AddRange(signatures.FromHandle(reader, reader.GetGenericParameterConstraint(constraintHandle).Type));
    }

    private static void AddAttributes(MetadataReader reader, OwnTypeNames names, CustomAttributeHandleCollection attributes, List<string> uses)
    {
        foreach (var attributeHandle in attributes)
        {
            var constructor = reader.GetCustomAttribute(attributeHandle).Constructor;
            // An attribute declared in this assembly has its constructor as a method definition;
            // one from another assembly appears as a member reference and is passed over.
            if (constructor.Kind == HandleKind.MethodDefinition)
                uses.Add(names.Outermost(reader.GetMethodDefinition((MethodDefinitionHandle)constructor).GetDeclaringType()));
        }
    }
}
