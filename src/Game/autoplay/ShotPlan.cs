namespace BubbleGrove.Game.Autoplay;

/// <summary>The shot the bot chose: swap first or not, where to release, where it lands and what it should do.</summary>
public readonly record struct ShotPlan(bool Swap, Aim Aim, GridCell Cell, int Colour, ShotOutcome Outcome, double Value);
