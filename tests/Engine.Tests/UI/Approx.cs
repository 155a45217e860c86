/*
 * Compares vectors by the distance between them, not axis by axis, and fails the running test with
 * both values once that exceeds the tolerance.
 */
using System.Numerics;
using BubbleGrove.Engine.Mathematics;

namespace BubbleGrove.Engine.Tests.UI;

/// <summary>Equality of geometry within float rounding.</summary>
internal static class Approx
{
    public static void Equal(Vector2 expected, Vector2 actual, float tolerance = 1e-3f)
    {
        if (Vector2.Distance(expected, actual) > tolerance)
        {
            Assert.Fail($"Expected {expected}, got {actual}.");
        }
    }

    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = 1e-3f)
    {
        if (Vector3.Distance(expected, actual) > tolerance)
        {
            Assert.Fail($"Expected {expected}, got {actual}.");
        }
    }

    public static void Equal(RectF expected, RectF actual, float tolerance = 1e-3f)
    {
        // Position and size are compared as two separate vectors, each with the full tolerance, so
        // a failure message shows only the pair that differs.
        Equal(new Vector2(expected.x, expected.y), new Vector2(actual.x, actual.y), tolerance);
        Equal(new Vector2(expected.width, expected.height), new Vector2(actual.width, actual.height), tolerance);
    }
}
