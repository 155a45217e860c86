using SkiaSharp;
using static BubbleGrove.Game.Art.Grove.GroveInk;
using P = BubbleGrove.Game.Art.Grove.GrovePalette;

namespace BubbleGrove.Game.Art.Grove;

/// <summary>Effects of the match: firework bursts, the aim guide's dots, the dead line and a plain square for fades.</summary>
public static class EffectPainter
{
    /// <summary>A white burst of sparks on trails (tinted when shown), brightest in the middle.</summary>
    public static void Firework(SKCanvas c, int width, int height)
    {
        const float size = 256f;
        c.Scale(width / size, height / size);
        var centre = new SKPoint(128, 128);
        using var glow = Radial(centre, 128, [SKColors.White.WithAlpha(120), SKColors.White.WithAlpha(0)], [0f, 1f]);
        c.DrawCircle(centre, 128, glow);
        for (int i = 0; i < 16; i++)
        {
            float a = i * 22.5f * MathF.PI / 180f;
            float reach = i % 2 == 0 ? 112 : 88;
            var tip = new SKPoint(centre.X + MathF.Cos(a) * reach, centre.Y + MathF.Sin(a) * reach);
            var from = new SKPoint(centre.X + MathF.Cos(a) * 26, centre.Y + MathF.Sin(a) * 26);
            using var trail = new SKPaint
            {
                IsAntialias = true,
                Style = SKPaintStyle.Stroke,
                StrokeCap = SKStrokeCap.Round,
                StrokeWidth = 5,
                Shader = SKShader.CreateLinearGradient(from, tip, [SKColors.White.WithAlpha(0), SKColors.White], null, SKShaderTileMode.Clamp),
            };
            c.DrawLine(from, tip, trail);
            using var spark = Soft(SKColors.White, 3);
            c.DrawCircle(tip, i % 2 == 0 ? 8 : 6, spark);
        }
        using var core = Soft(SKColors.White, 8);
        c.DrawCircle(centre, 18, core);
    }

    /// <summary>
    /// The seat of the waiting bubble: a light cream disc with a wooden rim, so that even a translucent
    /// bubble of a dark colour reads true against it rather than against the grass.
    /// </summary>
    public static void WaitingBacking(SKCanvas c, int width, int height)
    {
        float r = MathF.Min(width, height) / 2f;
        var centre = new SKPoint(width / 2f, height / 2f);
        using var shadow = Soft(SKColors.Black.WithAlpha(70), r * 0.08f);
        c.DrawCircle(centre.X, centre.Y + r * 0.05f, r * 0.92f, shadow);
        using var rim = Radial(centre, r, [P.WoodLight, P.Wood], [0.8f, 1f]);
        c.DrawCircle(centre, r * 0.92f, rim);
        using var face = Radial(new SKPoint(centre.X - r * 0.2f, centre.Y - r * 0.25f), r, [SKColors.White, P.Cream], [0.2f, 1f]);
        c.DrawCircle(centre, r * 0.8f, face);
    }

    /// <summary>One dot of the aim guide: a soft white pearl.</summary>
    public static void AimDot(SKCanvas c, int width, int height)
    {
        float r = MathF.Min(width, height) / 2f;
        using var halo = Radial(new SKPoint(r, r), r, [SKColors.White.WithAlpha(120), SKColors.White.WithAlpha(0)], [0.45f, 1f]);
        c.DrawCircle(r, r, r, halo);
        using var pearl = Radial(new SKPoint(r * 0.8f, r * 0.75f), r * 0.6f, SKColors.White, new SKColor(0xE4, 0xF4, 0xFF));
        c.DrawCircle(r, r, r * 0.5f, pearl);
    }

    /// <summary>The dead line: a glowing dashed line in warning coral (its opacity is animated when shown).</summary>
    public static void DeadLine(SKCanvas c, int width, int height)
    {
        float mid = height / 2f;
        using var glow = Vertical(0, height, [P.Red.WithAlpha(0), P.Red.WithAlpha(110), P.Red.WithAlpha(0)], [0f, 0.5f, 1f]);
        c.DrawRect(0, 0, width, height, glow);
        using var dash = Stroke(Tint(P.Red, 0.35f), height * 0.22f);
        dash.PathEffect = SKPathEffect.CreateDash([height * 0.9f, height * 0.55f], 0);
        c.DrawLine(height * 0.3f, mid, width - height * 0.3f, mid, dash);
    }

    /// <summary>A plain white square; tinted, it covers the screen for fades.</summary>
    public static void Square(SKCanvas c, int width, int height)
    {
        using var white = Fill(SKColors.White);
        c.DrawRect(0, 0, width, height, white);
    }
}
