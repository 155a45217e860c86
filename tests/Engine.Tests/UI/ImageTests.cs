/*
 * Checks the quads that Image and RawImage send to the backend for each way of filling, slicing,
 * fitting and turning a sprite. Textured puts an image in the middle of a 720 x 1280 screen, the
 * test sets its properties, and UIScene.Draw records the result. A recorded quad pairs Bounds, in
 * screen pixels with y down, with Source, in texture pixels, and most tests check that the two
 * still match. The first tests cover only the range of fillAmount.
 */
using System.Numerics;
using BubbleGrove.Engine.Mathematics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.UI.Drawing;

namespace BubbleGrove.Engine.Tests.UI;

public class ImageTests
{
    /// <summary>A textured image centred on the screen; at 720 × 1280 canvas units are pixels.</summary>
    private static Image Textured(UIScene ui, int textureWidth, int textureHeight, Vector2 size)
    {
        var image = ui.AddImage("image", size: size);
        image.sprite = TestArt.Sprite(textureWidth, textureHeight);
        ui.Frames();
        return image;
    }

    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(1.7f, 1f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void Fill_amounts_clamp_to_zero_to_one(float set, float expected)
    {
        var image = new UIScene().AddImage("bar");
        image.fillAmount = set;
        // Infinity clamps like a large number. NaN has no nearest bound and is handled apart, in
        // the next test.
        Assert.Equal(expected, image.fillAmount);
    }

    [Fact]
    public void A_fill_amount_that_is_not_a_number_is_logged_and_empties_the_bar()
    {
        var image = new UIScene().AddImage("bar");
        using var log = new LogCapture();

        image.fillAmount = float.NaN;

        // The bad value becomes 0 instead of raising an exception, and the log names the object
        // and the property.
        Assert.Equal(0f, image.fillAmount);
        Assert.Contains(log.Errors, e => e.Contains("'bar'") && e.Contains("fillAmount"));
    }

    /// <summary>A 64 × 32 sprite in a 200 × 100 rectangle whose top-left pixel is (260, 590).</summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Bottom, 260, 590, 50, 100, 0, 0, 16, 32)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 410, 590, 50, 100, 48, 0, 16, 32)]
    [InlineData(FillMethod.Vertical, FillOrigin.Bottom, 260, 665, 200, 25, 0, 24, 64, 8)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, 260, 590, 200, 25, 0, 0, 64, 8)]
    public void Bar_fills_draw_the_filled_part_of_the_sprite(FillMethod method, FillOrigin origin, float x, float y, float w, float h, float sx, float sy, float sw, float sh)
    {
        var ui = new UIScene();
        var image = Textured(ui, 64, 32, new Vector2(200, 100));
        image.type = ImageType.Filled;
        image.fillMethod = method;
        image.fillOrigin = origin;
        image.fillAmount = 0.25f;

        var quad = UIScene.Draw().Of(DrawKind.Texture).Single();

        // A quarter of 200 is 50 pixels wide, and from the right the bar starts at 460 - 50 = 410.
        // A horizontal fill starts at the left when the origin is Bottom.
        Approx.Equal(new RectF(x, y, w, h), quad.Bounds);
        // The source is cut by the same share, 64 / 4 = 16, so the sprite is uncovered and not
        // squeezed.
        Approx.Equal(new RectF(sx, sy, sw, sh), quad.Source);
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 1)]
    public void Empty_and_full_fills_draw_nothing_or_the_whole_sprite(float amount, int quads)
    {
        var ui = new UIScene();
        var image = Textured(ui, 64, 64, new Vector2(200, 200));
        image.type = ImageType.Filled;
        // fillMethod keeps its default, as in the radial tests below. A full image must come out
        // as one quad, not as the many pieces of a partial fill.
        image.fillAmount = amount;

        Assert.Equal(quads, UIScene.Draw().Of(DrawKind.Texture).Count());
    }

    [Theory]
    [InlineData(0.125f)]
    [InlineData(0.25f)]
    [InlineData(0.5f)]
    [InlineData(0.8f)]
    public void A_RadialFill_covers_its_share_of_the_image_with_matching_sprite_parts(float amount)
    {
        var ui = new UIScene();
        var image = Textured(ui, 64, 64, new Vector2(200, 200));
        image.type = ImageType.Filled;
        image.fillAmount = amount;

        var quads = UIScene.Draw().Of(DrawKind.Texture).ToList();

        // The wedge is put together from rectangles, so its area may be off by one percent of the
        // image.
        Assert.InRange(quads.Sum(q => q.Area) / (200f * 200f), amount - 0.01f, amount + 0.01f);
        foreach (var q in quads)
        {
            // The image spans 260 to 460 across and 540 to 740 down, and no quad may stick out
            // beyond rounding.
            Assert.InRange(q.Position.X, 259.99f, 460f - q.Size.X + 0.01f);
            Assert.InRange(q.Position.Y, 539.99f, 740f - q.Size.Y + 0.01f);
            // 64 texture pixels over 200 screen pixels give 0.32, so each quad must show just the
            // part of the sprite that belongs at its place.
            Approx.Equal(new RectF((q.Position.X - 260) * 0.32f, (q.Position.Y - 540) * 0.32f, q.Size.X * 0.32f, q.Size.Y * 0.32f), q.Source);
        }
    }

    /// <summary>A quarter turn lies in one quadrant; signs give it in viewport pixels (x right, y down).</summary>
    [Theory]
    [InlineData(FillOrigin.Top, true, 1, -1)]
    [InlineData(FillOrigin.Top, false, -1, -1)]
    [InlineData(FillOrigin.Right, true, 1, 1)]
    [InlineData(FillOrigin.Bottom, true, -1, 1)]
    [InlineData(FillOrigin.Left, true, -1, -1)]
    public void A_RadialFill_sweeps_from_its_origin_in_its_direction(FillOrigin origin, bool clockwise, int signX, int signY)
    {
        var ui = new UIScene();
        var image = Textured(ui, 64, 64, new Vector2(200, 200));
        image.type = ImageType.Filled;
        image.fillOrigin = origin;
        image.fillClockwise = clockwise;
        image.fillAmount = 0.25f;

        var quads = UIScene.Draw().Of(DrawKind.Texture).ToList();

        Assert.NotEmpty(quads);
        foreach (var q in quads)
        {
            // The screen centre is the same point with y up or down, so it can be subtracted from
            // viewport positions. A quad centred on an axis would give sign 0 and fail.
            var middle = q.Position + q.Size / 2 - UIScene.Centre;
            Assert.Equal(signX, Math.Sign(middle.X));
            Assert.Equal(signY, Math.Sign(middle.Y));
        }
    }

    [Fact]
    public void A_sliced_image_keeps_its_corners_and_stretches_the_rest()
    {
        var ui = new UIScene();
        var image = Textured(ui, 64, 64, new Vector2(200, 100));
        image.type = ImageType.Sliced;
        image.sliceBorder = SpriteBorder.All(16);

        var quads = UIScene.Draw().Of(DrawKind.Texture).ToList();

        // Three columns by three rows: four corners, four edges and the middle.
        Assert.Equal(9, quads.Count);
        Approx.Equal(new RectF(260, 590, 16, 16), quads.Single(q => q.Source == new RectF(0, 0, 16, 16)).Bounds);
        // Corners keep their 16 pixels whatever the image size, so the last one starts at 460 - 16
        // = 444 and 690 - 16 = 674.
        Approx.Equal(new RectF(444, 674, 16, 16), quads.Single(q => q.Source == new RectF(48, 48, 16, 16)).Bounds);
        // The middle takes what the borders leave: 200 - 32 = 168 by 100 - 32 = 68.
        Approx.Equal(new RectF(276, 606, 168, 68), quads.Single(q => q.Source == new RectF(16, 16, 32, 32)).Bounds);
        // Together the nine quads must have exactly the area of the image.
        Assert.Equal(200f * 100f, quads.Sum(q => q.Area), 1);
    }

    [Theory]
    [InlineData(true, 1f, 4)]
    [InlineData(false, 2f, 8)]
    [InlineData(true, 2f, 9)]
    public void A_small_sliced_image_shrinks_its_borders_to_fit(bool fillCenter, float pixelsPerUnitMultiplier, int quads)
    {
        var ui = new UIScene();
        var image = Textured(ui, 64, 64, new Vector2(20, 20));
        image.type = ImageType.Sliced;
        image.sliceBorder = SpriteBorder.All(16);
        image.fillCenter = fillCenter;
        // The multiplier divides the drawn border: at 2 the 16 pixels become 8 and leave a middle
        // 4 wide, so there are nine quads, or eight without the centre.
        image.pixelsPerUnitMultiplier = pixelsPerUnitMultiplier;

        var drawn = UIScene.Draw().Of(DrawKind.Texture).ToList();

        Assert.Equal(quads, drawn.Count);
        // At 1 the two borders want 32 of 20 pixels and shrink to 10 each. Nothing is left between
        // them, so only the four corners are drawn.
        float corner = pixelsPerUnitMultiplier == 1f ? 10 : 8;
        // The source stays 16 x 16: a shrunk border scales its part of the sprite and doesn't crop
        // it.
        Approx.Equal(new Vector2(corner, corner), drawn.Single(q => q.Source == new RectF(0, 0, 16, 16)).Size);
    }

    [Fact]
    public void Preserve_aspect_fits_the_sprite_inside_the_rectangle()
    {
        var ui = new UIScene();
        var image = Textured(ui, 64, 32, new Vector2(100, 100));
        image.preserveAspect = true;

        // A 2:1 sprite fills the width of 100 and gets a height of 50, centred: 590 + 25 = 615.
        Approx.Equal(new RectF(310, 615, 100, 50), UIScene.Draw().Of(DrawKind.Texture).Single().Bounds);
    }

    [Theory]
    [InlineData(0f, 1f, 0f, false)]
    [InlineData(30f, 1f, -30f, false)]
    [InlineData(90f, 1f, -90f, false)]
    [InlineData(0f, -1f, 0f, true)]
    [InlineData(30f, -1f, -30f, true)]
    public void Turned_and_mirrored_images_draw_turned_and_flipped(float rotationZ, float scaleX, float rotation, bool flipped)
    {
        var ui = new UIScene();
        var image = Textured(ui, 64, 32, new Vector2(100, 50));
        image.transform.localRotationZ = rotationZ;
        image.transform.localScale = new Vector3(scaleX, 1, 1);

        var quad = UIScene.Draw().Of(DrawKind.Texture).Single();

        // A positive localRotationZ turns counter-clockwise with y up, which is a negative angle
        // in the backend's y-down pixels.
        Assert.Equal(rotation, quad.Rotation, 3);
        // Mirroring shows as a negative source width, while the drawn size below stays positive.
        Assert.Equal(flipped, quad.Source.width < 0);
        Approx.Equal(new Vector2(100, 50), quad.Size);
        // The plain centred position, 360 - 50 and 640 - 25, is compared only for the unturned
        // images, mirrored or not.
        if (rotationZ == 0)
        {
            Approx.Equal(new Vector2(310, 615), quad.Position);
        }
    }

    [Fact]
    public void A_RawImage_shows_the_part_of_the_texture_its_uv_rect_selects()
    {
        var ui = new UIScene();
        var go = new GameObject("frame");
        var raw = go.AddComponent<RawImage>();
        // Keeping the local position instead of the world one leaves the image at the centre of
        // the canvas.
        go.transform.SetParent(ui.Canvas.transform, worldPositionStays: false);
        raw.rectTransform.sizeDelta = new Vector2(200, 100);
        raw.texture = TestArt.Texture(64, 32);
        raw.uvRect = new RectF(0.5f, 0, 0.5f, 0.5f);

        var quad = UIScene.Draw().Of(DrawKind.Texture).Single();

        // The uv rectangle counts from the bottom left, the source from the top left, so the lower
        // right quarter starts at (32, 16).
        Approx.Equal(new RectF(32, 16, 32, 16), quad.Source);
        // The uv rectangle selects only the source; the selected part still fills the whole 200 x
        // 100.
        Approx.Equal(new RectF(260, 590, 200, 100), quad.Bounds);
    }
}
