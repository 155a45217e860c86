/*
 * Builds a scene that exercises sprites, text, input, sound and timed movement together. Build
 * creates the camera first and then the leaves, bubbles, texts and button, and from then on the
 * attached components do the work. Pictures come from ShowcaseArt and become sprites through
 * SpriteFrom. Layering rests on the sorting orders: leaves 0, bubbles 1, button 2, its label 3,
 * other text 4.
 */
using System.Numerics;
using BubbleGrove.Engine.Mathematics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Engine.Scenes;
using BubbleGrove.Game.Art.Fonts;
using SkiaSharp;

namespace BubbleGrove.DevScenes.Startup;

/// <summary>
/// The window's first scene until the game's own scenes arrive: painted sprites moved by timed
/// sequences, a button that plays a synthesized pop, text in the bundled font and the frame rate.
/// </summary>
internal static class StartupScene
{
    public const string Name = "Startup";

    public static readonly SceneDefinition Definition = new(Name, Build);

    private static void Build()
    {
        var regular = new Font(InterFontSource.Regular, "Inter Regular");
        var bold = new Font(InterFontSource.Bold, "Inter Bold");

        // SoundButton looks up the main camera to locate the pointer, and without one it treats
        // the pointer as never over the button.
        var camera = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        camera.transform.position = new Vector3(0f, 0f, -10f);
        camera.orthographicSize = 5f;
        camera.backgroundColor = Color.FromHex("#1D5236");
        camera.gameObject.AddComponent<BackKeyQuits>();

        AddLeaves();
        AddBubbles();

        Text("Title", bold, "BubbleGrove", new Vector3(0f, 3.7f, 0f), 80, Color.FromHex("#FFF4D6"));
        Text("Subtitle", regular, "engine check", new Vector3(0f, 3.05f, 0f), 36, Color.FromHex("#CFE8D5"));
        // Accented letters, dashes, a star and an arrow show whether text beyond ASCII is drawn.
        Text("Characters", regular, "Grüße · Café · naïve — 1 234 ★ → …", new Vector3(0f, -3.55f, 0f), 30, Color.FromHex("#E4F2E7"));
        Text("Hint", regular, "Click or Space: pop · F11 full screen · F12 screenshot · Esc quits", new Vector3(0f, -4.3f, 0f), 20, Color.FromHex("#A9CDB3"));
        // Starts empty; FrameRateLabel finds the TextMesh on this same object and fills it after
        // its first half second.
        Text("Frame Rate", regular, "", new Vector3(-2.65f, 4.8f, 0f), 26, Color.FromHex("#FFE38A"), TextAnchor.UpperLeft)
            .gameObject.AddComponent<FrameRateLabel>();

        AddButton(bold, regular);
    }

    /// <summary>
    /// Lays the hues out in two rows of five under one parent. BubbleWave hops whatever children
    /// that parent has, so a bubble must be parented to it to take part.
    /// </summary>
    private static void AddBubbles()
    {
        var wave = new GameObject("Bubble Wave").AddComponent<BubbleWave>();
        var hues = ShowcaseArt.Hues;
        for (int i = 0; i < hues.Length; i++)
        {
            int row = i / 5;
            int column = i % 5;
            var bubble = Sprite(new GameObject($"Bubble {i + 1}"), ShowcaseArt.Bubble(hues[i]), sortingOrder: 1);
            bubble.transform.SetParent(wave.transform);
            // The second row is shifted by half a column (0.475), and 0.2375 is taken off both so
            // the pair stays centred: X runs from -2.1375 to 1.6625 in the first row and from
            // -1.6625 to 2.1375 in the second. The position is local, because Hop moves
            // localPosition.
            bubble.transform.localPosition = new Vector3((column - 2f) * 0.95f + row * 0.475f - 0.2375f, 1.2f - row * 0.82f, 0f);
        }
    }

    private static void AddLeaves()
    {
        SKColor[] colours = [new(0x7C, 0xB3, 0x42), new(0xC9, 0xA2, 0x27), new(0x4E, 0x8F, 0x3A), new(0xB5, 0x6A, 0x2A)];
        for (int i = 0; i < 6; i++)
        {
            var leaf = Sprite(new GameObject($"Leaf {i + 1}"), ShowcaseArt.Leaf(colours[i % colours.Length]), sortingOrder: 0);
            leaf.color = new Color(1f, 1f, 1f, 0.75f);
            // Spread from Y 5 down to -3.5, so the leaves fill the height at once instead of
            // entering together. Set before DriftingLeaf is added, as its Start reads X from here.
            leaf.transform.position = new Vector3(-2.3f + i * 0.92f, 5f - i * 1.7f, 0f);
            leaf.transform.localScale = new Vector3(0.55f + 0.08f * (i % 3), 0.55f + 0.08f * (i % 3), 1f);
            // Scale and speed use the same i % 3, so larger leaves fall faster: 0.55 with 0.35,
            // 0.63 with 0.45, 0.71 with 0.55.
            leaf.gameObject.AddComponent<DriftingLeaf>().FallSpeed = 0.35f + 0.1f * (i % 3);
        }
    }

    private static void AddButton(Font bold, Font regular)
    {
        // At 128 pixels per unit the button measures 2.625 by 0.875 world units.
        const int width = 336;
        const int height = 112;
        var normal = SpriteFrom(ShowcaseArt.Button(width, height, pressed: false), "Button");
        var pressed = SpriteFrom(ShowcaseArt.Button(width, height, pressed: true), "Button Pressed");

        var buttonObject = new GameObject("Sound Button");
        buttonObject.transform.position = new Vector3(0f, -1.9f, 0f);
        var face = buttonObject.AddComponent<SpriteRenderer>();
        face.sprite = normal;
        face.sortingOrder = 2;
        // SoundButton needs the SpriteRenderer added above on the same object. Both sprites must
        // be set before its first Update, which shows one of them and takes the clickable area
        // from Normal.
        var button = buttonObject.AddComponent<SoundButton>();
        button.Normal = normal;
        button.Pressed = pressed;

        var label = Text("Label", bold, "Play a pop", new Vector3(0f, -1.93f, 0f), 40, Color.FromHex("#5A2E05"));
        // Overrides the 4 that Text sets; it must stay above the button face at 2.
        label.sortingOrder = 3;
        label.transform.SetParent(buttonObject.transform);
        // Left empty here; SoundButton's Start writes whether an audio device is ready.
        button.Status = Text("Sound Status", regular, "", new Vector3(0f, -2.75f, 0f), 26, Color.FromHex("#CFE8D5"));
    }

    private static SpriteRenderer Sprite(GameObject owner, Texture2D texture, int sortingOrder)
    {
        var renderer = owner.AddComponent<SpriteRenderer>();
        renderer.sprite = SpriteFrom(texture, owner.name);
        renderer.sortingOrder = sortingOrder;
        return renderer;
    }

    /// <summary>
    /// The type name is qualified because the method called Sprite in this class hides it.
    /// </summary>
    private static Sprite SpriteFrom(Texture2D texture, string name) =>
        Engine.Rendering.Sprite.Create(texture, ShowcaseArt.PixelsPerUnit, name);

    private static TextMesh Text(string name, Font font, string text, Vector3 position, int fontSize, Color color, TextAnchor anchor = TextAnchor.MiddleCenter)
    {
        var owner = new GameObject(name);
        owner.transform.position = position;
        var mesh = owner.AddComponent<TextMesh>();
        mesh.font = font;
        mesh.text = text;
        mesh.fontSize = fontSize;
        mesh.characterSize = 0.1f;
        mesh.anchor = anchor;
        mesh.color = color;
        mesh.sortingOrder = 4;
        return mesh;
    }
}
