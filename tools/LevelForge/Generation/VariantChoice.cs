namespace BubbleGrove.LevelForge.Generation;

/// <summary>The draft of a level that `tune` kept, with what its open-ended trial runs came to.</summary>
/// <param name="Wins">Trial runs won (of <paramref name="Runs"/>).</param>
/// <param name="Shots">The shots the calibration would give the draft from those runs; 0 when too few were won.</param>
internal sealed record VariantChoice(int Level, int Variant, int Wins, int Runs, int Shots);
