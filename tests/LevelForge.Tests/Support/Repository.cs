using BubbleGrove.LevelForge.Generation;

namespace BubbleGrove.LevelForge.Tests.Support;

/// <summary>The repository the tests were built from, and its levels made once with the default seed.</summary>
internal static class Repository
{
    public static ForgePaths Paths { get; } = ForgePaths.Find(AppContext.BaseDirectory)
        ?? throw new InvalidOperationException("The tests run outside a BubbleGrove repository.");

    private static readonly Lazy<IReadOnlyList<GeneratedLevel>> ShippedLevels = new(() => Forge.Levels(Paths, Forge.DefaultSeed));

    public static IReadOnlyList<GeneratedLevel> Levels => ShippedLevels.Value;
}
