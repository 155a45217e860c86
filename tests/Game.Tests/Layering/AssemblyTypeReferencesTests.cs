/*
 * Runs AssemblyTypeReferences over the test assembly itself and looks for the fixtures' references
 * to Target in the result.
 */
using BubbleGrove.Game.Tests.Layering.Fixtures;

namespace BubbleGrove.Game.Tests.Layering;

public class AssemblyTypeReferencesTests
{
    /// <summary>
    /// Static, so the assembly is read once and not again for each case's new instance.
    /// </summary>
    private static readonly IReadOnlyList<TypeReference> Found = AssemblyTypeReferences.Read(typeof(Target).Assembly.Location);

    [Theory]
    [InlineData(typeof(UsesInField))]
    [InlineData(typeof(UsesAsBase))]
    [InlineData(typeof(UsesInBody))]
    [InlineData(typeof(UsesInLambda))]
    [InlineData(typeof(UsesInIterator))]
    [InlineData(typeof(UsesInAsync))]
    [InlineData(typeof(UsesInTypeTest))]
    [InlineData(typeof(UsesInTypeOf))]
    [InlineData(typeof(UsesAsGenericArgument))]
    public void A_use_anywhere_in_a_type_counts_as_a_reference_of_that_type(Type user) =>
        Assert.Contains(new TypeReference(user.FullName!, typeof(Target).FullName!), Found);

    [Fact]
    public void A_type_using_only_other_assemblies_has_no_reference()
    {
        // UsesNothing contains a lambda, so this also covers the self-reference from its nested
        // class being dropped.
        Assert.DoesNotContain(Found, r => r.From == typeof(UsesNothing).FullName);
    }
}
