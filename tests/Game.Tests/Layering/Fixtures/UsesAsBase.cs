/*
 * Reaches Target through its base type, with no members of its own.
 */
namespace BubbleGrove.Game.Tests.Layering.Fixtures;

public sealed class UsesAsBase : Target;
