using System.Numerics;
using SkiaSharp;

namespace BubbleGrove.Game.Art;

/// <summary>A sprite to be painted into a shared atlas: its name, size in pixels, density, pivot and drawing.</summary>
internal readonly record struct AtlasEntry(string Name, int Width, int Height, float PixelsPerUnit, Vector2 Pivot, Action<SKCanvas, int, int> Paint);
