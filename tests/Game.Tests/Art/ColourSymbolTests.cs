/*
 * Compares the bubble pictures with and without their colour symbols, from single painted pictures
 * up to the finished sprite sets and the bubble template. The pixel test paints the same look
 * twice through Paint and counts the differences by distance from the centre with ChangedPixels.
 * The atlas tests work on sprite names and textures instead. Colours are numbered from 1 for the
 * painters and the palette, but the sprite lists are indexed from 0.
 */
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Game.Art;
using BubbleGrove.Game.Art.Bubbles;
using BubbleGrove.Game.Board;
using SkiaSharp;

namespace BubbleGrove.Game.Tests.Art;

/// <summary>Each colour carries its own symbol, and the bare pictures drop only the symbol.</summary>
public sealed class ColourSymbolTests
{
    private const int Size = BubbleCanvas.SizePixels;

    [Fact]
    public void The_ten_colours_carry_ten_different_symbols()
    {
        var symbols = Enumerable.Range(1, BubblePalette.ColourCount).Select(BubblePalette.Symbol).ToList();

        Assert.Equal(BubblePalette.ColourCount, symbols.Distinct().Count());
    }

    public static TheoryData<string, int> Looks => new()
    {
        { "plain", 1 }, { "plain", 4 }, { "plain", 10 },
        { "changing", 2 }, { "changing", 7 },
        { "blank", 3 }, { "blank", 9 },
    };

    /// <summary>
    /// Two bounds work together: more than 100 changed pixels in the middle prove that the symbol
    /// was drawn, and none in the ring prove that the rest of the sphere was not repainted
    /// differently.
    /// </summary>
    [Theory]
    [MemberData(nameof(Looks))]
    public void Without_symbols_the_middle_of_the_bubble_changes_and_its_edge_stays_the_same(string look, int colour)
    {
        byte[] marked = Paint(look, colour, symbol: true);
        byte[] bare = Paint(look, colour, symbol: false);

        // The symbol sits in the inner third; the outer ring of the sphere is untouched.
        Assert.True(ChangedPixels(marked, bare, r => r < 0.3f) > 100, "the symbol shows in the middle");
        Assert.Equal(0, ChangedPixels(marked, bare, r => r > 0.85f && r < 0.95f));
    }

    [Fact]
    public void The_bare_set_is_an_atlas_of_its_own_whose_colour_looks_lack_the_symbol()
    {
        var marked = BubbleArt.For(colourSymbols: true);
        var bare = BubbleArt.For(colourSymbols: false);
        Sprite[] bareSprites = [.. bare.BubbleSprites, .. bare.BubbleRingSprites, .. bare.ChangingBubbleSprites, .. bare.BlankBubbleSprites, .. bare.FrostSprites, bare.Squirrel];

        // One texture per set keeps a board one batch whichever set it shows.
        Assert.Single(bareSprites.Select(sprite => sprite.texture).Distinct());
        // The squirrel is in both sets, so it serves to show that the sets do not share a texture.
        Assert.NotSame(marked.Squirrel.texture, bare.Squirrel.texture);
        // Looks that carry a symbol get "-bare" added to their name in the bare set. The ring
        // sprites keep theirs.
        Assert.All(Enumerable.Range(0, BubblePalette.ColourCount), i =>
        {
            Assert.Equal(marked.BubbleSprites[i].name + "-bare", bare.BubbleSprites[i].name);
            Assert.Equal(marked.ChangingBubbleSprites[i].name + "-bare", bare.ChangingBubbleSprites[i].name);
            Assert.Equal(marked.BlankBubbleSprites[i].name + "-bare", bare.BlankBubbleSprites[i].name);
            Assert.Equal(marked.BubbleRingSprites[i].name, bare.BubbleRingSprites[i].name);
        });
        // Past the colours the list goes on with sprites whose names are the same in both sets, in
        // the same order.
        Assert.Equal(marked.BubbleSprites.Skip(BubblePalette.ColourCount).Select(sprite => sprite.name), bare.BubbleSprites.Skip(BubblePalette.ColourCount).Select(sprite => sprite.name));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_bubble_template_shows_the_pictures_of_the_chosen_set(bool symbols)
    {
        _ = new HeadlessGame();

        // The template must take its sprites from the set asked for; Equal compares the lists
        // element by element, so the order counts too.
        var bubble = BubbleTemplateFactory.Create(colourSymbols: symbols).GetComponent<Bubble>()!;

        Assert.Equal(BubbleArt.For(symbols).BubbleSprites, bubble.BubbleSprites);
        Assert.Equal(BubbleArt.For(symbols).ChangingBubbleSprites, bubble.ChangingBubbleSprites);
    }

    /// <summary>
    /// Returns the picture's bytes, four to a pixel, on a square of Size. The last arm takes
    /// "blank" and any other name, so a misspelt look would be painted as blank.
    /// </summary>
    private static byte[] Paint(string look, int colour, bool symbol)
    {
        Action<SKCanvas> draw = look switch
        {
            "plain" => c => KindBubblePainter.Plain(c, colour, symbol),
            "changing" => c => VariantBubblePainter.Changing(c, colour, symbol),
            _ => c => VariantBubblePainter.Blank(c, colour, symbol),
        };
        return SpritePainter.Paint(Size, Size, canvas => BubbleCanvas.Painter(draw)(canvas, Size, Size));
    }

    /// <summary>Pixels that differ between two pictures where the distance from the centre, in bubble radii, passes <paramref name="where"/>.</summary>
    private static int ChangedPixels(byte[] a, byte[] b, Func<float, bool> where)
    {
        int changed = 0;
        float radius = BubbleCanvas.DiameterPixels / 2f;
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                // Measured from the pixel's middle, hence the 0.5, and divided by the bubble's
                // radius: 0 is the centre, 1 the bubble's edge, and more than 1 lies outside it.
                float r = MathF.Sqrt(MathF.Pow(x + 0.5f - Size / 2f, 2) + MathF.Pow(y + 0.5f - Size / 2f, 2)) / radius;
                // Rows follow one another with four bytes to a pixel, so pixel (2, 1) starts at
                // (Size + 2) * 4.
                int at = (y * Size + x) * 4;
                // A pixel counts once, however many of its four bytes differ.
                if (where(r) && !a.AsSpan(at, 4).SequenceEqual(b.AsSpan(at, 4)))
                {
                    changed++;
                }
            }
        }
        return changed;
    }
}
