/*
 * Checks in a real raylib window that layers kept in a composite look the same as layers drawn
 * straight into the frame. One test draws the same scene three ways: directly, through a composite
 * made in that frame, and from the same composite a frame later. Shot ends each frame and reads it
 * back as a bitmap, and Differing counts the pixels further apart than the case allows. The
 * drawing must lie between BeginFrame and Shot, and the composite must stay unreleased until the
 * third picture is taken.
 */
using System.Numerics;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Mathematics;
using BubbleGrove.Engine.Raylib.Hosting;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Game.Art;
using SkiaSharp;

namespace BubbleGrove.Desktop.Tests.Window;

[Collection(RaylibCollection.Name)]
public sealed class CompositeWindowTests : IDisposable
{
    private static readonly Color Ground = Color.FromBytes(20, 40, 120);
    private static readonly Color Band = Color.FromBytes(250, 220, 30);
    /// <summary>
    /// xUnit makes a new instance for each case, so each has a folder of its own and the fixed
    /// picture names do not collide.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("bubblegrove-composite-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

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
        var compositor = Assert.IsAssignableFrom<ILayerCompositor>(renderer);
        var bottom = renderer.LoadTexture(new Texture2D(270, 480, SpritePainter.Paint(270, 480, canvas =>
        {
            using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 480),
                [new SKColor(30, 160, 90, bottomAlpha), new SKColor(200, 90, 40, bottomAlpha)], SKShaderTileMode.Clamp);
            using var paint = new SKPaint { Shader = shader };
            canvas.DrawRect(0, 0, 270, 480, paint);
        })));
        // Fades from alpha 220 at the centre to 0 at radius 128, so the edges of the square
        // texture do not show.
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
            renderer.DrawTexture(glow, new RectF(0, 0, 256, 256), new Vector2(270, 400), new Vector2(190, 190), new Vector2(95, 95), 20f, Color.White);
            // Centred on (300, 80) and 300 high, it spans y from -70 to 230: it crosses both the
            // top of the frame and the band's lower edge at 120.
            renderer.DrawTexture(glow, new RectF(0, 0, 256, 256), new Vector2(300, 80), new Vector2(300, 300), new Vector2(150, 150), 0f, new Color(1f, 1f, 1f, 0.5f));
        }

        void After() => renderer.DrawTexture(top, new RectF(0, 0, 64, 64), new Vector2(400, 700), new Vector2(64, 64), Vector2.Zero, 0f, new Color(0.2f, 0.4f, 1f, 0.6f));

        renderer.BeginFrame(Ground);
        Before();
        Layers();
        After();
        using var direct = Shot(host, "direct");

        renderer.BeginFrame(Ground);
        Before();
        // Begun after the band is in the frame, so the picture also shows whether starting a
        // composite disturbs what was drawn before it.
        int composite = compositor.BeginComposite(0);
        Assert.NotEqual(0, composite);
        Layers();
        compositor.EndComposite();
        compositor.DrawComposite(composite);
        After();
        using var composed = Shot(host, "composed");

        // A frame later, shown again without being made again.
        renderer.BeginFrame(Ground);
        Before();
        compositor.DrawComposite(composite);
        After();
        using var kept = Shot(host, "kept");

        Assert.Equal(0, Differing(direct, composed, tolerance));
        Assert.Equal(0, Differing(direct, kept, tolerance));
        // The test shows something: the layers are there and the band shows through only where they let it.
        Assert.False(IsNear(direct.GetPixel(10, 500), Ground));
        // At y = 10 the bottom layer's red is about 32. Opaque, it hides the band; at alpha 150
        // the band's 250 comes through, 32 × 0.59 + 250 × 0.41 = 121, which passes 100.
        Assert.Equal(bottomAlpha < 255, direct.GetPixel(10, 10).Red > 100);
        compositor.ReleaseComposite(composite);
    }

    private SKBitmap Shot(RaylibHost host, string name)
    {
        // The renderer's frame ends before the host's, and the screenshot is taken only then.
        host.Renderer.EndFrame();
        host.EndFrame();
        string path = Path.Combine(_folder, name + ".png");
        Assert.True(host.SaveScreenshot(path));
        return SKBitmap.Decode(path);
    }

    /// <summary>
    /// Colour channels run from 0 to 1 and are scaled to bytes first. The limit is strict: an
    /// expected 20 accepts 9 to 31.
    /// </summary>
    private static bool IsNear(SKColor actual, Color expected) =>
        Math.Abs(expected.r * 255 - actual.Red) < 12 && Math.Abs(expected.g * 255 - actual.Green) < 12 && Math.Abs(expected.b * 255 - actual.Blue) < 12;

    private static int Differing(SKBitmap a, SKBitmap b, int tolerance)
    {
        // Equal sizes come first, since the loops take their bounds from the first bitmap alone.
        Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
        int count = 0;
        for (int y = 0; y < a.Height; y++)
        {
            for (int x = 0; x < a.Width; x++)
            {
                SKColor p = a.GetPixel(x, y);
                SKColor q = b.GetPixel(x, y);
                // One channel over the tolerance is enough, and the pixel still counts once. With
                // tolerance 2, 100 against 102 passes and 100 against 103 counts. Alpha is not
                // compared.
                if (Math.Abs(p.Red - q.Red) > tolerance || Math.Abs(p.Green - q.Green) > tolerance || Math.Abs(p.Blue - q.Blue) > tolerance)
                {
                    count++;
                }
            }
        }
        return count;
    }
}
