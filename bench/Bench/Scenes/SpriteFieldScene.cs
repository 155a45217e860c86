/*
 * Builds a synthetic drawing load whose size is set by one number, the sprite count. Create only
 * wraps Build in a scene definition; when that definition runs it, Build makes the camera, paints
 * one sprite per hue, shares those few sprites among all the bubbles and adds the label. After
 * that the scene's own per-frame work is the movement done by the FallingSprite components.
 */
using System.Numerics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Engine.Scenes;
using BubbleGrove.Game.Art;
using BubbleGrove.Game.Art.Fonts;
using SkiaSharp;

namespace BubbleGrove.Bench.Scenes;

/// <summary>
/// An engine-only scene: a field of bubble sprites on a hexagonal grid like a tall level, a quarter
/// of them falling and wrapping round each frame, and a line of text.
/// </summary>
internal static class SpriteFieldScene
{
    public const string Name = "SpriteField";

    private const float Pitch = 0.425f;
    private const int Columns = 11;

    private static readonly SKColor[] Hues =
    [
        new(0xE8, 0x4A, 0x3C), new(0xF2, 0xB1, 0x34), new(0x4C, 0xAF, 0x50),
        new(0x2F, 0x8B, 0xE0), new(0x9C, 0x5C, 0xD6), new(0xF0, 0x7C, 0xB4),
    ];

    public static SceneDefinition Create(int count) => new(Name, () => Build(count));

    private static void Build(int count)
    {
        BenchCamera.Create();
        var sprites = Hues.Select(Paint).ToArray();
        for (int i = 0; i < count; i++)
        {
            int row = i / Columns;
            int column = i % Columns;
            var bubble = new GameObject($"Bubble {i}");
            // Odd rows shift right by half a pitch. Rows repeat after 22, from y 4.2 down to
            // -4.725, so there are 242 places: bubble 242 starts exactly on bubble 0, and a higher
            // count adds overdraw, not area.
            bubble.transform.position = new Vector3(-2.1f + column * Pitch + (row % 2) * Pitch / 2f, 4.2f - (row % 22) * Pitch, -0.5f);
            var renderer = bubble.AddComponent<SpriteRenderer>();
            renderer.sprite = sprites[i % sprites.Length];
            renderer.sortingOrder = 1;
            // Speeds cycle through 0.02, 0.03 and 0.04 units a frame, as for bubbles 0, 4 and 8.
            if (i % 4 == 0)
            {
                bubble.AddComponent<FallingSprite>().Speed = 0.02f + 0.01f * (i % 3);
            }
        }

        var label = new GameObject("Score").AddComponent<TextMesh>();
        label.transform.position = new Vector3(0f, 4.6f, 0f);
        label.font = new Font(InterFontSource.Bold, "Inter Bold");
        label.text = "Score 12 340";
        label.fontSize = 48;
        label.sortingOrder = 2;
    }

    private static Sprite Paint(SKColor hue)
    {
        byte[] rgba = SpritePainter.Paint(128, 128, canvas =>
        {
            using var shader = SKShader.CreateRadialGradient(new SKPoint(48, 44), 80, [SKColors.White, hue, hue.WithAlpha(230)], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
            using var paint = new SKPaint { Shader = shader, IsAntialias = true };
            canvas.DrawCircle(64, 64, 62, paint);
        });
        // The 128 pixels span two pitches, 0.85 units, so neighbouring bubbles overlap.
        return Sprite.Create(new Texture2D(128, 128, rgba, "bench bubble"), 128f / (Pitch * 2f), "bench bubble");
    }
}
