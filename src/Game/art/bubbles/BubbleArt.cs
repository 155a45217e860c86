using BubbleGrove.Engine.Rendering;
using BubbleGrove.Game.Data;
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

    /// <summary>Scale at which a bubble object shows its looks.</summary>
    public const float ObjectScale = 0.65f;

    /// <summary>Looks are drawn for a bubble object at <see cref="ObjectScale"/>, so that a bubble spans one cell.</summary>
    public const float LookDiameter = LayoutGrid.CellPitch / ObjectScale;

    public const float PixelsPerUnit = BubbleCanvas.DiameterPixels / LookDiameter;

    private static readonly Lazy<BubbleArt> Instance = new(() => new BubbleArt());

    private BubbleArt()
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
        var bubbles = new Sprite[BubblePalette.ColourCount + special.Length];
        var rings = new Sprite[BubblePalette.ColourCount];
        var changing = new Sprite[BubblePalette.ColourCount];
        var blank = new Sprite[BubblePalette.ColourCount];
        for (int colour = 1; colour <= BubblePalette.ColourCount; colour++)
        {
            int c = colour;
            bubbles[c - 1] = Make($"bubble-{c}", canvas => KindBubblePainter.Plain(canvas, c));
            rings[c - 1] = Make($"ring-{c}", canvas => VariantBubblePainter.Ring(canvas, c));
            changing[c - 1] = Make($"changing-{c}", canvas => VariantBubblePainter.Changing(canvas, c));
            blank[c - 1] = Make($"blank-{c}", canvas => VariantBubblePainter.Blank(canvas, c));
        }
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

        BubbleSprites = bubbles;
        BubbleRingSprites = rings;
        ChangingBubbleSprites = changing;
        BlankBubbleSprites = blank;
        FrostSprites = frost;
        Squirrel = Make("squirrel", SquirrelPainter.Draw);
    }

    public static BubbleArt Shared => Instance.Value;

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
