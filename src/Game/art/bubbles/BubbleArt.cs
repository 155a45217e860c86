using BubbleGrove.Engine.Rendering;
using BubbleGrove.Game.Board;
using SkiaSharp;

namespace BubbleGrove.Game.Art.Bubbles;

/// <summary>
/// Every bubble picture, painted (or read from the art cache) once per process when first drawn and shared by all scenes.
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
    private const int SpecialCount = 6;

    /// <summary>Looks are drawn for a bubble object at the template's scale, so that a bubble spans one cell.</summary>
    public const float LookDiameter = Bubble.BUBBLE_RADIUS / BubbleTemplateFactory.TemplateScale;

    public const float PixelsPerUnit = BubbleCanvas.DiameterPixels / LookDiameter;

    private static readonly Lazy<BubbleArt> Marked = new(() => new BubbleArt(null));
    private static readonly Lazy<BubbleArt> Bare = new(() => new BubbleArt(Marked.Value));

    /// <summary>
    /// Paints the colours with their symbols, or without them when <paramref name="marked"/> (the
    /// set with symbols) is given: the bare set shares that set's specials, frost and squirrel,
    /// which carry no colour symbol.
    /// </summary>
    private BubbleArt(BubbleArt? marked)
    {
        bool symbols = marked is null;
        string suffix = symbols ? "" : "-bare";
        var bubbles = new Sprite[BubblePalette.ColourCount + SpecialCount];
        var rings = new Sprite[BubblePalette.ColourCount];
        var changing = new Sprite[BubblePalette.ColourCount];
        var blank = new Sprite[BubblePalette.ColourCount];
        for (int colour = 1; colour <= BubblePalette.ColourCount; colour++)
        {
            int c = colour;
            bubbles[c - 1] = Make($"bubble-{c}{suffix}", canvas => KindBubblePainter.Plain(canvas, c, symbols));
            changing[c - 1] = Make($"changing-{c}{suffix}", canvas => VariantBubblePainter.Changing(canvas, c, symbols));
            blank[c - 1] = Make($"blank-{c}{suffix}", canvas => VariantBubblePainter.Blank(canvas, c, symbols));
            rings[c - 1] = marked?.BubbleRingSprites[c - 1] ?? Make($"ring-{c}", canvas => VariantBubblePainter.Ring(canvas, c));
        }
        if (marked is not null)
        {
            for (int index = BubblePalette.ColourCount; index < bubbles.Length; index++)
            {
                bubbles[index] = marked.BubbleSprites[index];
            }
            FrostSprites = marked.FrostSprites;
            Squirrel = marked.Squirrel;
        }
        else
        {
            var special = new (int Index, string Name, Action<SKCanvas> Draw)[]
            {
                (LooseIndex, "loose", KindBubblePainter.Loose),
                (WildcardIndex, "wildcard", KindBubblePainter.Wildcard),
                (BombIndex, "bomb", KindBubblePainter.Bomb),
                (ThunderIndex, "thunder", KindBubblePainter.Thunder),
                (PlasmaIndex, "plasma", KindBubblePainter.Plasma),
                (AnchorIndex, "anchor", KindBubblePainter.Anchor),
            };
            foreach (var (index, name, draw) in special)
            {
                bubbles[index] = Make(name, draw);
            }
            var frost = new Sprite[FrostPainter.Stages];
            for (int stage = 0; stage < FrostPainter.Stages; stage++)
            {
                int s = stage;
                frost[s] = Make($"frost-{s}", canvas => FrostPainter.Draw(canvas, s));
            }
            FrostSprites = frost;
            Squirrel = Make("squirrel", SquirrelPainter.Draw);
        }

        BubbleSprites = bubbles;
        BubbleRingSprites = rings;
        ChangingBubbleSprites = changing;
        BlankBubbleSprites = blank;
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

    private static Sprite Make(string name, Action<SKCanvas> draw)
        => Sprite.Create(new Texture2D(BubbleCanvas.SizePixels, BubbleCanvas.SizePixels, new PaintedArt("bubbles-" + name, BubbleCanvas.Painter(draw)), name), PixelsPerUnit, name);
}
