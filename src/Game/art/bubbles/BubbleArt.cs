using System.Numerics;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Game.Data;
using SkiaSharp;

namespace BubbleGrove.Game.Art.Bubbles;

/// <summary>
/// Every bubble picture, painted (or read from the art cache) once per process when first drawn and shared by all scenes.
/// They are packed into one atlas, so a board of them is drawn in one batch.
/// <see cref="BubbleSprites"/> follows the bubble kinds: colours 1 to 10 at 0 to 9, then loose,
/// wildcard, bomb, thunder, plasma and anchor; the per-colour arrays are indexed by colour − 1.
/// </summary>
public sealed class BubbleArt
{
    public const int LooseIndex = 10;
    public const int WildcardIndex = 11;
    public const int BombIndex = 12;
    public const int ThunderIndex = 13;
    public const int PlasmaIndex = 14;
    public const int AnchorIndex = 15;

    /// <summary>Scale at which a bubble object shows its looks.</summary>
    public const float ObjectScale = 0.65f;

    /// <summary>Looks are drawn for a bubble object at <see cref="ObjectScale"/>, so that a bubble spans one cell.</summary>
    public const float LookDiameter = LayoutGrid.CellPitch / ObjectScale;

    public const float PixelsPerUnit = BubbleCanvas.DiameterPixels / LookDiameter;

    private static readonly Lazy<BubbleArt> Marked = new(() => new BubbleArt(symbols: true));
    private static readonly Lazy<BubbleArt> Bare = new(() => new BubbleArt(symbols: false));

    /// <summary>
    /// Paints the colours with or without their symbols. Each set is its own atlas, specials,
    /// frost and squirrel included (they carry no symbol), so a board stays one batch either way.
    /// </summary>
    private BubbleArt(bool symbols)
    {
        // One texture for every look, the frost and the ring's squirrel: neighbouring bubbles
        // overlap by their shadows, and only draws of one texture keep their order when grouped.
        string suffix = symbols ? "" : "-bare";
        var looks = new List<AtlasEntry>();
        var variants = new List<AtlasEntry>();
        for (int colour = 1; colour <= BubblePalette.ColourCount; colour++)
        {
            int c = colour;
            looks.Add(Look($"bubble-{c}{suffix}", canvas => KindBubblePainter.Plain(canvas, c, symbols)));
            variants.Add(Look($"ring-{c}", canvas => VariantBubblePainter.Ring(canvas, c)));
            variants.Add(Look($"changing-{c}{suffix}", canvas => VariantBubblePainter.Changing(canvas, c, symbols)));
            variants.Add(Look($"blank-{c}{suffix}", canvas => VariantBubblePainter.Blank(canvas, c, symbols)));
        }
        looks.Add(Look("loose", KindBubblePainter.Loose));
        looks.Add(Look("wildcard", KindBubblePainter.Wildcard));
        looks.Add(Look("bomb", KindBubblePainter.Bomb));
        looks.Add(Look("thunder", KindBubblePainter.Thunder));
        looks.Add(Look("plasma", KindBubblePainter.Plasma));
        looks.Add(Look("anchor", KindBubblePainter.Anchor));
        for (int stage = 0; stage < FrostPainter.Stages; stage++)
        {
            int s = stage;
            looks.Add(Look($"frost-{s}", canvas => FrostPainter.Draw(canvas, s)));
        }
        looks.Add(Look("squirrel", SquirrelPainter.Draw));

        var sprites = PaintedAtlas.Pack("bubbles" + suffix, [.. looks, .. variants]);
        int kinds = BubblePalette.ColourCount + AnchorIndex - LooseIndex + 1;
        BubbleSprites = sprites[..kinds];
        FrostSprites = sprites[kinds..(kinds + FrostPainter.Stages)];
        Squirrel = sprites[looks.Count - 1];
        var variantSprites = sprites[looks.Count..];
        BubbleRingSprites = [.. Every(variantSprites, 0)];
        ChangingBubbleSprites = [.. Every(variantSprites, 1)];
        BlankBubbleSprites = [.. Every(variantSprites, 2)];
    }

    /// <summary>The pictures with the colour symbols.</summary>
    public static BubbleArt Shared => Marked.Value;

    /// <summary>The pictures with or without the colour symbols.</summary>
    public static BubbleArt For(bool colourSymbols) => colourSymbols ? Marked.Value : Bare.Value;

    public IReadOnlyList<Sprite> BubbleSprites { get; }

    public IReadOnlyList<Sprite> BubbleRingSprites { get; }

    public IReadOnlyList<Sprite> ChangingBubbleSprites { get; }

    public IReadOnlyList<Sprite> BlankBubbleSprites { get; }

    /// <summary>The ice shell: whole, cracked, breaking.</summary>
    public IReadOnlyList<Sprite> FrostSprites { get; }

    public Sprite Squirrel { get; }

    private static AtlasEntry Look(string name, Action<SKCanvas> draw) =>
        new(name, BubbleCanvas.SizePixels, BubbleCanvas.SizePixels, PixelsPerUnit, new Vector2(0.5f, 0.5f), BubbleCanvas.Painter(draw));

    // The variants are packed colour by colour, three looks each.
    private static IEnumerable<Sprite> Every(Sprite[] variants, int look) => variants.Where((_, i) => i % 3 == look);
}
