namespace BubbleGrove.Engine.UI.Drawing;

/// <summary>A part of an image in normalised coordinates (0..1 from the bottom-left corner).</summary>
internal readonly record struct FillCell(float u0, float v0, float u1, float v1);
