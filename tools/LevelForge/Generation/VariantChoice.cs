namespace BubbleGrove.LevelForge.Generation;

/// <summary>The draft of a level that `tune` kept, with what its open-ended trial runs came to.</summary>
/// <param name="Wins">Trial runs won (of <paramref name="Runs"/>).</param>
/// <param name="MedianShots">Median shots of the won trial runs.</param>
internal sealed record VariantChoice(int Level, int Variant, int Wins, int Runs, int MedianShots);
