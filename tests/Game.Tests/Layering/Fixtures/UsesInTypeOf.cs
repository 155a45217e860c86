/*
 * Reaches Target by its type token alone, without using a member.
 */
namespace BubbleGrove.Game.Tests.Layering.Fixtures;

public static class UsesInTypeOf
{
    public static string Run() => typeof(Target).Name;
}
