using System.Numerics;

namespace BubbleGrove.Game.Art.Menus;

/// <summary>
/// The winding trail of the level map, in the map canvas's local world units: switchbacks
/// from the grove floor to the treetops, one swing right and back left per section (a pair of
/// branches holds the two turns), sampled finely, with the level spots laid at equal distances
/// along it and grouped into sections bottom to top. Positions of level
/// n are <c>Spots[n - 1]</c>, so numbering the sections in this order follows the trail.
/// </summary>
public sealed class MapTrail
{
    public const int SectionCount = 12;
    public const int SpotsPerSection = 10;
    public const int SpotCount = SectionCount * SpotsPerSection;

    /// <summary>Height of the first and of the last spot; the map camera runs from 0 to 72 and shows ±5.</summary>
    public const float BottomSpotY = -3.3f;
    public const float TopSpotY = 75.2f;

    /// <summary>How far the trail swings left and right of the centre line.</summary>
    public const float Swing = 1.6f;

    /// <summary>Trail height of one full swing right and back left: one section.</summary>
    private const float SwingPeriod = (TopSpotY - BottomSpotY) / SectionCount;

    private const float SampleStep = 0.02f;

    private readonly Vector2[] _samples;
    private readonly Vector2[] _spots;

    private MapTrail()
    {
        _samples = SampleCurve();
        _spots = PlaceSpots(_samples);
    }

    public static MapTrail Grove { get; } = new();

    /// <summary>The trail as a dense polyline from bottom to top.</summary>
    public IReadOnlyList<Vector2> Samples => _samples;

    /// <summary>The level spots in level order.</summary>
    public IReadOnlyList<Vector2> Spots => _spots;

    /// <summary>Horizontal position of the trail's centre line at a height.</summary>
    public static float CentreX(float y)
    {
        float phase = (y - BottomSpotY) / SwingPeriod * 2f * MathF.PI;
        // A slow second wave keeps the switchbacks from looking machine-made.
        return Swing * MathF.Sin(phase) + 0.2f * MathF.Sin(0.45f * phase + 0.6f);
    }

    /// <summary>Height span a section's art covers: halfway to the neighbouring sections' spots.</summary>
    public (float Bottom, float Top) SectionSpan(int section)
    {
        if (section < 0 || section >= SectionCount)
        {
            throw new ArgumentOutOfRangeException(nameof(section), section, $"Sections run from 0 to {SectionCount - 1}.");
        }
        int first = section * SpotsPerSection;
        int last = first + SpotsPerSection - 1;
        float bottom = section == 0 ? BottomSpotY - 2.5f : (_spots[first - 1].Y + _spots[first].Y) / 2f;
        float top = section == SectionCount - 1 ? TopSpotY + 2.5f : (_spots[last].Y + _spots[last + 1].Y) / 2f;
        return (bottom, top);
    }

    private static Vector2[] SampleCurve()
    {
        int count = (int)MathF.Ceiling((TopSpotY - BottomSpotY) / SampleStep) + 1;
        var samples = new Vector2[count];
        for (int i = 0; i < count; i++)
        {
            float y = MathF.Min(TopSpotY, BottomSpotY + i * SampleStep);
            samples[i] = new Vector2(CentreX(y), y);
        }
        return samples;
    }

    /// <summary>Spots at equal distances along the polyline, the first at its start and the last at its end.</summary>
    private static Vector2[] PlaceSpots(Vector2[] samples)
    {
        var cumulative = new float[samples.Length];
        for (int i = 1; i < samples.Length; i++)
        {
            cumulative[i] = cumulative[i - 1] + Vector2.Distance(samples[i - 1], samples[i]);
        }
        float spacing = cumulative[^1] / (SpotCount - 1);
        var spots = new Vector2[SpotCount];
        int segment = 1;
        for (int n = 0; n < SpotCount; n++)
        {
            float target = n * spacing;
            while (segment < samples.Length - 1 && cumulative[segment] < target)
            {
                segment++;
            }
            float span = cumulative[segment] - cumulative[segment - 1];
            float u = span <= 0f ? 0f : Math.Clamp((target - cumulative[segment - 1]) / span, 0f, 1f);
            spots[n] = Vector2.Lerp(samples[segment - 1], samples[segment], u);
        }
        return spots;
    }
}
