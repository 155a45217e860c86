namespace BubbleGrove.LevelForge.Design;

/// <summary>One row of the design table: what a level is meant to be.</summary>
/// <param name="Hand">File of a hand-drawn layout under design/hand, or null for a generated one.</param>
/// <param name="Difficulty">1 (gentlest) to 100; sets the bot win rate the shots are calibrated to.</param>
internal sealed record LevelDesign(
    int Level,
    int Section,
    string Name,
    string? Hand,
    string Shape,
    string Colouring,
    IReadOnlyList<MechanicUse> Mechanics,
    int Colours,
    int Squirrels,
    string SquirrelPlacement,
    int Require,
    int Rows,
    int Difficulty)
{
    public bool Uses(Mechanic kind) => Mechanics.Any(m => m.Kind == kind);

    public string? PlacementOf(Mechanic kind) => Mechanics.FirstOrDefault(m => m.Kind == kind)?.Placement;
}
