/*
 * Drives the raylib host and its renderer in a real window and checks what comes out, mostly by
 * reading pixels from a saved screenshot. The tests share one pattern: make a host, load textures
 * or fonts, draw between BeginFrame and EndFrame, end the host's frame, then save and decode a
 * picture. Frames repeats empty frames where only the window's state matters, while Shot and
 * Differing serve the composite comparison. Each test makes and disposes its own host, and the
 * collection keeps the tests from running beside one another, since the process has a single
 * window.
 */
using System.Numerics;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Mathematics;
using BubbleGrove.Engine.Raylib.Hosting;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Game.Art;
using BubbleGrove.Game.Art.Fonts;
using SkiaSharp;

namespace BubbleGrove.Desktop.Tests.Window;

[Collection(RaylibCollection.Name)]
public sealed class RaylibHostTests : IDisposable
{
    private static readonly Color Ground = Color.FromBytes(20, 40, 120);
    private static readonly Color Band = Color.FromBytes(250, 220, 30);
    /// <summary>
    /// One folder for each test case, as xUnit makes a new instance for each; Dispose deletes it
    /// with its pictures.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("bubblegrove-window-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [DisplayFact]
    public void Sprites_text_and_rectangles_reach_the_screenshot_upright()
    {
        using var host = new RaylibHost(new RaylibHostSettings { ScreenshotFolder = _folder });
        Assert.Equal((540, 960), host.ViewportSize);
        var renderer = host.Renderer;
        // A circle of radius 60 in a square of 128 leaves the corners transparent, which the check
        // at (104, 104) relies on.
        var sprite = renderer.LoadTexture(new Texture2D(128, 128, SpritePainter.Paint(128, 128, canvas =>
        {
            using var paint = new SKPaint { Color = SKColors.Red, IsAntialias = true };
            canvas.DrawCircle(64, 64, 60, paint);
        })));
        var font = renderer.LoadFont(InterFontSource.Bold, 96, [(int)'B']);
        Assert.True(sprite.IsValid);
        Assert.True(font.IsValid);
        Assert.True(renderer.GlyphAdvance(font, 'B', 96) > 30);

        for (int frame = 0; frame < 3; frame++)
        {
            renderer.BeginFrame(Ground);
            renderer.DrawRectangle(new RectF(0, 0, 540, 40), Band);
            // The origin (64, 64) is the sprite's centre and lands on (164, 164), so the sprite
            // covers 100 to 228 both ways.
            renderer.DrawTexture(sprite, new RectF(0, 0, 128, 128), new Vector2(164, 164), new Vector2(128, 128), new Vector2(64, 64), 0f, Color.White);
            renderer.DrawGlyph(font, 'B', new Vector2(300, 300), 96, Color.White);
            renderer.EndFrame();
            host.EndFrame();
        }

        string path = Path.Combine(_folder, "shot.png");
        Assert.True(host.SaveScreenshot(path));

        using var shot = SKBitmap.Decode(path);
        Assert.Equal((540, 960), (shot.Width, shot.Height));
        PixelAssert.Near(Band, shot.GetPixel(270, 10));     // the band drawn at the top is at the top
        PixelAssert.Near(Ground, shot.GetPixel(270, 900));
        PixelAssert.Near(Color.Red, shot.GetPixel(164, 164));
        // This point is 60 px left of and 60 px above the centre, about 85 px away and so beyond
        // the radius of 60.
        PixelAssert.Near(Ground, shot.GetPixel(104, 104));  // outside the circle the sprite is transparent
        Assert.True(PixelAssert.Count(shot, new SKRectI(300, 300, 400, 420), p => p.Red > 200 && p.Green > 200 && p.Blue > 200) > 500, "the glyph is missing");
        // Ground, band, red and white make the four.
        Assert.True(DistinctColours(shot) >= 4);
        // The picture must be opaque throughout, even where translucent edges were blended.
        Assert.All(shot.Pixels, p => Assert.Equal(255, p.Alpha));
    }

    [DisplayFact]
    public void Clips_nest_and_end_with_the_frame()
    {
        using var host = new RaylibHost(new RaylibHostSettings { ScreenshotFolder = _folder });
        var renderer = host.Renderer;
        var green = Color.FromBytes(0, 200, 0);

        renderer.BeginFrame(Ground);
        // Small and in the top left corner, so that if it lasted into the next frame it would hide
        // everything the checks below look at.
        renderer.PushClip(new RectF(0, 0, 10, 10));
        renderer.EndFrame(); // left open: the frame's end closes it
        host.EndFrame();
        renderer.BeginFrame(Ground);
        renderer.DrawRectangle(new RectF(0, 900, 540, 30), Band);
        renderer.PushClip(new RectF(100, 100, 200, 200));
        // Nested clips intersect: 100 to 300 and 250 to 450 leave only 250 to 300 both ways.
        renderer.PushClip(new RectF(250, 250, 200, 200));
        // Asks for the whole viewport, so the clips alone decide where green appears.
        renderer.DrawRectangle(new RectF(0, 0, 540, 960), green);
        renderer.PopClip();
        // Reaches y = 200 while the outer clip starts at 100, so the band shows from 100 to 300
        // across and 100 to 200 down.
        renderer.DrawRectangle(new RectF(0, 0, 540, 200), Band);
        renderer.PopClip();
        renderer.DrawRectangle(new RectF(0, 930, 540, 30), green);
        renderer.EndFrame();
        host.EndFrame();

        string path = Path.Combine(_folder, "clip.png");
        Assert.True(host.SaveScreenshot(path));
        using var shot = SKBitmap.Decode(path);
        PixelAssert.Near(green, shot.GetPixel(275, 275));   // inside both clips
        PixelAssert.Near(Ground, shot.GetPixel(350, 350));  // inside the inner clip only
        PixelAssert.Near(Band, shot.GetPixel(150, 150));    // the outer clip again after the pop
        PixelAssert.Near(Ground, shot.GetPixel(50, 50));
        PixelAssert.Near(Band, shot.GetPixel(10, 910));     // last frame's open clip did not carry over
        PixelAssert.Near(green, shot.GetPixel(10, 950));    // unclipped after the last pop
    }

    [DisplayFact]
    public void A_resized_window_letterboxes_the_viewport_and_the_frame_follows()
    {
        using var host = new RaylibHost(new RaylibHostSettings { ScreenshotFolder = _folder });
        Raylib_cs.Raylib.SetWindowSize(800, 700);
        for (int frame = 0; frame < 3; frame++)
        {
            host.Renderer.BeginFrame(Ground);
            host.Renderer.EndFrame();
            host.EndFrame();
        }

        // The full height of 700 is kept, and the width is 700 × 540 / 960 = 393.75, rounded to
        // 394. The remaining 406 columns are split evenly, which puts the left edge at 203.
        Assert.Equal(new PixelRect(203, 0, 394, 700), host.Viewport);
        string path = Path.Combine(_folder, "resized.png");
        Assert.True(host.SaveScreenshot(path));
        using var shot = SKBitmap.Decode(path);
        // The screenshot holds the viewport without the bars, so it is 394 wide and not 800.
        Assert.Equal((394, 700), (shot.Width, shot.Height));
    }

    [DisplayFact]
    public void Full_screen_switches_on_and_off_at_once_and_the_window_comes_back_as_it_was()
    {
        using var host = new RaylibHost(new RaylibHostSettings { ScreenshotFolder = _folder });
        Frames(host, 2);
        // Read after two frames and before the switch, as the reference for both later checks.
        var windowed = host.Placement;

        host.Fullscreen = true;
        Frames(host, 3);
        // Taken together while full screen is still on, because the next line switches it off.
        var full = (host.Fullscreen, host.Placement, Raylib_cs.Raylib.GetScreenWidth());
        host.Fullscreen = false;
        Frames(host, 3);

        Assert.True(full.Item1);
        // In full screen the placement goes on reporting the windowed position and size, and only
        // its flag changes. That is what allows the window to come back as it was.
        Assert.Equal(windowed with { Fullscreen = true }, full.Item2);
        Assert.True(full.Item3 > windowed.Width, "the window fills the screen");
        Assert.False(host.Fullscreen);
        // Only the size is compared after the return, not the position.
        Assert.Equal((windowed.Width, windowed.Height), (host.Placement.Width, host.Placement.Height));
    }

    /// <summary>
    /// Draws empty frames so that the window can take up a change before its state is read.
    /// </summary>
    private static void Frames(RaylibHost host, int count)
    {
        for (int frame = 0; frame < count; frame++)
        {
            host.Renderer.BeginFrame(Ground);
            host.Renderer.EndFrame();
            host.EndFrame();
        }
    }

    [DisplayFact]
    public void Unreadable_pictures_and_unloaded_textures_draw_nothing()
    {
        using var host = new RaylibHost(new RaylibHostSettings { ScreenshotFolder = _folder });
        var renderer = host.Renderer;

        // An 8 by 8 picture needs 8 × 8 × 4 = 256 bytes, so five cannot be one. The loader answers
        // with an invalid handle and does not throw.
        Assert.False(renderer.LoadTexture(new Texture2D(8, 8, new byte[5])).IsValid);
        Assert.False(renderer.LoadFont([], 32, [(int)'A']).IsValid);
        Assert.False(renderer.LoadFont([1, 2, 3, 4, 5, 6, 7, 8], 32, [(int)'A']).IsValid);
        // Must come before the first frame is drawn: with no picture to save, the answer is false.
        Assert.False(host.SaveScreenshot(Path.Combine(_folder, "nothing-drawn.png")));

        var unloaded = renderer.LoadTexture(Solid(SKColors.Red));
        renderer.UnloadTexture(unloaded);
        var loadedAfter = renderer.LoadTexture(Solid(SKColors.Lime));
        // An unloaded id is not given out again at once. If it were, the stale handle below would
        // draw the lime texture.
        Assert.NotEqual(unloaded.Id, loadedAfter.Id);
        renderer.BeginFrame(Ground);
        // Stretched over the whole viewport, so anything the stale handle drew would cover the
        // pixel checked at the centre.
        renderer.DrawTexture(unloaded, new RectF(0, 0, 8, 8), new Vector2(0, 0), new Vector2(540, 960), Vector2.Zero, 0f, Color.White);
        renderer.EndFrame();
        host.EndFrame();

        string path = Path.Combine(_folder, "stale.png");
        Assert.True(host.SaveScreenshot(path));
        using var shot = SKBitmap.Decode(path);
        PixelAssert.Near(Ground, shot.GetPixel(270, 480));
    }

    [DisplayFact]
    public void Atlas_pieces_drawn_shrunk_show_their_own_picture_through_the_mipmaps()
    {
        using var host = new RaylibHost(new RaylibHostSettings { ScreenshotFolder = _folder });
        var renderer = host.Renderer;
        // Two plain pieces in strong, different colours: any mixing between neighbours in the
        // smaller levels would shift a channel visibly.
        var atlas = new TextureAtlas([
            new AtlasPiece("red", 64, 64, new RgbaPixels(SpritePainter.Paint(64, 64, canvas => canvas.Clear(SKColors.Red)))),
            new AtlasPiece("lime", 64, 64, new RgbaPixels(SpritePainter.Paint(64, 64, canvas => canvas.Clear(SKColors.Lime)))),
        ]);
        var texture = renderer.LoadTexture(new Texture2D(atlas.width, atlas.height, atlas, "atlas"));
        // Loaded and first drawn at its size: its mipmaps come later, from its pixels read again.
        var later = renderer.LoadTexture(Solid(SKColors.Red));

        for (int frame = 0; frame < 3; frame++)
        {
            renderer.BeginFrame(Ground);
            // Full size in the first frame and half size from the second on, so the need for a
            // smaller level arises only after the texture has been in use.
            var laterSize = frame == 0 ? new Vector2(8, 8) : new Vector2(4, 4);
            renderer.DrawTexture(later, new RectF(0, 0, 8, 8), new Vector2(400, 300), laterSize, Vector2.Zero, 0f, Color.White);
            // An eighth and a quarter of the size: sampled from the third and the second level down.
            renderer.DrawTexture(texture, atlas.RectOf(0), new Vector2(100, 100), new Vector2(8, 8), Vector2.Zero, 0f, Color.White);
            renderer.DrawTexture(texture, atlas.RectOf(1), new Vector2(200, 100), new Vector2(16, 16), Vector2.Zero, 0f, Color.White);
            renderer.DrawTexture(texture, atlas.RectOf(1), new Vector2(300, 100), new Vector2(64, 64), Vector2.Zero, 0f, Color.White);
            renderer.EndFrame();
            host.EndFrame();
        }

        string path = Path.Combine(_folder, "atlas.png");
        Assert.True(host.SaveScreenshot(path));
        using var shot = SKBitmap.Decode(path);
        // The first and last pixel of the 8 px square and one near its middle. The edges matter
        // most, since a neighbour's colour would creep in there.
        foreach (var (x, y) in new[] { (100, 100), (107, 107), (104, 104) })
        {
            PixelAssert.Near(Color.Red, shot.GetPixel(x, y));
        }
        // Opposite corners of the lime piece at 16 px (200 to 215) and at its full 64 px (300 to
        // 363).
        foreach (var (x, y) in new[] { (200, 100), (215, 115), (300, 100), (363, 163) })
        {
            PixelAssert.Near(Color.FromBytes(0, 255, 0), shot.GetPixel(x, y));
        }
        PixelAssert.Near(Ground, shot.GetPixel(110, 110));
        PixelAssert.Near(Color.Red, shot.GetPixel(402, 302));
        // Inside the 8 px square of the first frame but outside the 4 px one, which ends at 403.
        // Finding ground here shows that the picture is of a later frame.
        PixelAssert.Near(Ground, shot.GetPixel(405, 305));
    }

    /// <summary>
    /// Layers drawn into a composite and shown from it, in that frame and a later one, give the
    /// picture drawing them straight into the frame gives: over what the frame held before them,
    /// under what comes after. Translucent layers over nothing opaque keep their colours premultiplied in eight bits: a step or two apart.
    /// </summary>
    [DisplayTheory]
    [InlineData(255, 0)]
    [InlineData(150, 2)]
    public void Layers_shown_from_a_composite_look_as_drawn_one_by_one(byte bottomAlpha, int tolerance)
    {
        using var host = new RaylibHost(new RaylibHostSettings { ScreenshotFolder = _folder });
        var renderer = host.Renderer;
        // Compositing is reached through an interface of its own, so the test fails here if the
        // renderer does not offer it.
        var compositor = Assert.IsAssignableFrom<ILayerCompositor>(renderer);
        // Half the viewport's size each way, so drawing it at 540 by 960 doubles it. Its alpha
        // comes from the case: 255 hides what lies beneath, 150 lets it through.
        var bottom = renderer.LoadTexture(new Texture2D(270, 480, SpritePainter.Paint(270, 480, canvas =>
        {
            using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 480),
                [new SKColor(30, 160, 90, bottomAlpha), new SKColor(200, 90, 40, bottomAlpha)], SKShaderTileMode.Clamp);
            using var paint = new SKPaint { Shader = shader };
            canvas.DrawRect(0, 0, 270, 480, paint);
        })));
        var glow = renderer.LoadTexture(new Texture2D(256, 256, SpritePainter.Paint(256, 256, canvas =>
        {
            using var shader = SKShader.CreateRadialGradient(new SKPoint(128, 128), 128,
                [new SKColor(255, 250, 200, 220), new SKColor(255, 250, 200, 0)], SKShaderTileMode.Clamp);
            using var paint = new SKPaint { Shader = shader };
            canvas.DrawRect(0, 0, 256, 256, paint);
        })));
        var top = renderer.LoadTexture(new Texture2D(64, 64, SpritePainter.Paint(64, 64, canvas => canvas.Clear(new SKColor(255, 255, 255, 255)))));

        void Before() => renderer.DrawRectangle(new RectF(0, 0, 540, 120), Band);

        void Layers()
        {
            // Stretched to the viewport, shrunk with its mipmaps and turned, as backdrop layers are.
            renderer.DrawTexture(bottom, new RectF(0, 0, 270, 480), Vector2.Zero, new Vector2(540, 960), Vector2.Zero, 0f, Color.White);
            // Turned by 20 degrees about its own centre: the origin (95, 95) is half of the 190 px
            // size.
            renderer.DrawTexture(glow, new RectF(0, 0, 256, 256), new Vector2(270, 400), new Vector2(190, 190), new Vector2(95, 95), 20f, Color.White);
            renderer.DrawTexture(glow, new RectF(0, 0, 256, 256), new Vector2(300, 80), new Vector2(300, 300), new Vector2(150, 150), 0f, new Color(1f, 1f, 1f, 0.5f));
        }

        // Tinted and at alpha 0.6, so its colour depends on the layers below, and a composite
        // shown in the wrong order would change it.
        void After() => renderer.DrawTexture(top, new RectF(0, 0, 64, 64), new Vector2(400, 700), new Vector2(64, 64), Vector2.Zero, 0f, new Color(0.2f, 0.4f, 1f, 0.6f));

        renderer.BeginFrame(Ground);
        Before();
        Layers();
        After();
        // The reference picture, drawn without the compositor.
        using var direct = Shot(host, "direct");

        renderer.BeginFrame(Ground);
        Before();
        int composite = compositor.BeginComposite(0);
        Assert.NotEqual(0, composite);
        Layers();
        // Must close the composite before it is drawn; what follows goes into the frame again.
        compositor.EndComposite();
        compositor.DrawComposite(composite);
        After();
        using var composed = Shot(host, "composed");

        // A frame later, shown again without being made again.
        renderer.BeginFrame(Ground);
        // The new frame starts from bare ground, so the band has to be drawn again. The layers are
        // not: they can only come from the composite.
        Before();
        compositor.DrawComposite(composite);
        After();
        using var kept = Shot(host, "kept");

        // With tolerance 0 the pictures must agree exactly in red, green and blue; with 2, each
        // channel may differ by up to two steps.
        Assert.Equal(0, Differing(direct, composed, tolerance));
        Assert.Equal(0, Differing(direct, kept, tolerance));
        // The test shows something: the layers are there and the band shows through only where they let it.
        Assert.False(PixelAssert.IsNear(Ground, direct.GetPixel(10, 500)));
        // Expects red above 100 only in the translucent case: the bottom layer has about 32 there
        // and the band 250.
        Assert.Equal(bottomAlpha < 255, direct.GetPixel(10, 10).Red > 100);
        // Released last, after both frames that show it.
        compositor.ReleaseComposite(composite);
    }

    /// <summary>
    /// Ends the frame the caller began, so a caller must not end it as well. The caller also owns
    /// the bitmap and disposes it.
    /// </summary>
    private SKBitmap Shot(RaylibHost host, string name)
    {
        host.Renderer.EndFrame();
        host.EndFrame();
        string path = Path.Combine(_folder, name + ".png");
        Assert.True(host.SaveScreenshot(path));
        return SKBitmap.Decode(path);
    }

    private static int Differing(SKBitmap a, SKBitmap b, int tolerance)
    {
        // The loops use the first bitmap's size for both, so a different size must fail here.
        Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
        int count = 0;
        for (int y = 0; y < a.Height; y++)
        {
            for (int x = 0; x < a.Width; x++)
            {
                SKColor p = a.GetPixel(x, y);
                SKColor q = b.GetPixel(x, y);
                if (Math.Abs(p.Red - q.Red) > tolerance || Math.Abs(p.Green - q.Green) > tolerance || Math.Abs(p.Blue - q.Blue) > tolerance)
                {
                    count++;
                }
            }
        }
        return count;
    }

    /// <summary>
    /// Small on purpose: at 8 by 8, one colour is enough to tell whether and where the texture was
    /// drawn.
    /// </summary>
    private static Texture2D Solid(SKColor colour) => new(8, 8, SpritePainter.Paint(8, 8, canvas => canvas.Clear(colour)));


    /// <summary>
    /// Leaves alpha out, so pixels that differ only in alpha count as one colour.
    /// </summary>
    private static int DistinctColours(SKBitmap bitmap) => bitmap.Pixels.Select(p => (p.Red, p.Green, p.Blue)).Distinct().Count();

}
