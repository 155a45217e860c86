/*
 * Provides the building blocks from which the match scene's UI is put together. Rect creates the
 * object and its placement, and the other builders start from it: Stretch fills the parent,
 * Picture adds an image and Label a text. ShadowedLabel, Button and Panel combine those into
 * finished controls. Images and labels ignore the pointer unless a builder turns it back on, so a
 * click on a button's icon or caption reaches its face. Since siblings are drawn in the order they
 * are made, the order of calls decides what lies on top.
 */
using System.Numerics;
using BubbleGrove.Engine.Mathematics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Engine.UI;
using BubbleGrove.Engine.UI.Controls;
using BubbleGrove.Engine.UI.Drawing;
using BubbleGrove.Game.Art;
using BubbleGrove.Game.Art.Grove;
using BubbleGrove.Game.UI.Visuals;

namespace BubbleGrove.Game.Scenes;

/// <summary>Small builders for the match screen's UI: rectangles, images, labels and buttons in the grove's style.</summary>
internal static class GameSceneUi
{
    /// <summary>
    /// The usual text colour on the light panels. Gold also acts as a signal: the result rows in
    /// GameSceneMenus compare against it and draw a darker orange instead.
    /// </summary>
    public static readonly Color Ink = Color.FromBytes(0x5A, 0x38, 0x1C);
    public static readonly Color Cream = Color.FromBytes(0xFF, 0xF7, 0xE6);
    public static readonly Color Gold = Color.FromBytes(0xFF, 0xD2, 0x4A);

    /// <summary>A rectangle anchored at one point of its parent (fractions, from the bottom-left).</summary>
    public static RectTransform Rect(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name);
        var rect = go.AddComponent<RectTransform>();
        // Parented without keeping the world position, so the values set below are read relative
        // to the new parent.
        rect.SetParent(parent, worldPositionStays: false);
        // With both anchors at the same point the rectangle does not stretch, and sizeDelta is
        // simply its width and height.
        rect.anchorMin = anchor;
        rect.anchorMax = anchor;
        rect.anchoredPosition = position;
        rect.sizeDelta = size;
        rect.localScale = Vector3.One;
        return rect;
    }

    /// <summary>A rectangle that covers its parent.</summary>
    public static RectTransform Stretch(Transform parent, string name)
    {
        var rect = Rect(parent, name, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        // The anchors now sit in opposite corners and sizeDelta is zero, so the rectangle has
        // exactly its parent's size and follows it when that changes.
        rect.anchorMax = Vector2.One;
        return rect;
    }

    /// <summary>
    /// Adds the image to an existing rectangle. A border above zero makes it nine-sliced, so the
    /// corners keep their shape at any size; with zero the whole sprite is scaled.
    /// </summary>
    public static Image Picture(RectTransform rect, Sprite sprite, float border = 0f)
    {
        var image = rect.gameObject.AddComponent<Image>();
        image.sprite = sprite;
        // Decoration must not catch clicks meant for what lies beneath it. Button sets this back
        // to true for its face.
        image.raycastTarget = false;
        if (border > 0f)
        {
            image.type = ImageType.Sliced;
            image.sliceBorder = SpriteBorder.All(border);
            image.pixelsPerUnitMultiplier = GroveSprites.UiDensity;
        }
        return image;
    }

    public static Image Picture(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Sprite sprite, float border = 0f) =>
        Picture(Rect(parent, name, anchor, position, size), sprite, border);

    public static Text Label(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string text, int fontSize, Color color, TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = true)
    {
        var label = Rect(parent, name, anchor, position, size).gameObject.AddComponent<Text>();
        label.font = bold ? GroveFonts.Bold : GroveFonts.Regular;
        label.text = text;
        label.fontSize = fontSize;
        label.color = color;
        label.alignment = alignment;
        label.raycastTarget = false;
        return label;
    }

    /// <summary>A label with a soft dark copy under it, readable on any background.</summary>
    public static Text ShadowedLabel(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string text, int fontSize, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        // Made before the label so that it is drawn under it, 3 units lower. The caller gets only
        // the upper label; the follower on it holds the reference to this copy.
        var shadow = Label(parent, name + "Shadow", anchor, position + new Vector2(0, -3), size, text, fontSize, new Color(0.16f, 0.1f, 0.05f, 0.45f), alignment);
        var label = Label(parent, name, anchor, position, size, text, fontSize, color, alignment);
        label.gameObject.AddComponent<ShadowFollower>().shadow = shadow;
        return label;
    }

    /// <summary>A glossy button: round with only a symbol when no caption is given, else wide with the symbol on its left. The scene wires its click.</summary>
    public static Button Button(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, ButtonColour colour, ButtonIcon icon, string? caption)
    {
        bool round = caption is null;
        var rect = Rect(parent, name, anchor, position, size);
        var face = Picture(rect, GroveSprites.ButtonFace(colour, round), round ? 0f : GroveSprites.WideButtonBorder);
        face.raycastTarget = true;
        var button = rect.gameObject.AddComponent<Button>();
        button.targetGraphic = face;
        // The colours are a value that is copied, changed and assigned back. They multiply the
        // face's own colours, so 1.08 brightens it slightly and 0.82 darkens it.
        button.colors = button.colors with
        {
            highlightedColor = new Color(1.08f, 1.08f, 1.08f),
            pressedColor = new Color(0.82f, 0.82f, 0.82f),
            disabledColor = new Color(0.62f, 0.62f, 0.62f, 0.8f),
        };
        // Icon, caption and font are all scaled from this height. A 360 by 96 button has a body of
        // 86, which gives an icon of about 53 centred at x -127 and a font size of 34, cut down
        // from 34.4.
        float body = size.Y - 10;
        if (icon != ButtonIcon.None)
        {
            float iconSize = body * 0.62f;
            var iconX = round ? 0f : -size.X / 2f + body * 0.62f;
            Picture(rect, "Icon", new Vector2(0.5f, 0.5f), new Vector2(iconX, 4), new Vector2(iconSize, iconSize), GroveSprites.Icon(icon, colour));
        }
        if (!round)
        {
            // Shifts the caption to the right by half the space kept for the icon and narrows it
            // by all of it, plus 20 for the margins. Without an icon it stays centred.
            float textLeft = icon == ButtonIcon.None ? 0f : body * 0.55f;
            ShadowedLabel(rect, "Caption", new Vector2(0.5f, 0.5f), new Vector2(textLeft / 2f, 4), new Vector2(size.X - textLeft - 20, body), caption!, (int)(body * 0.4f), Color.White);
        }
        return button;
    }

    /// <summary>A menu panel with its title ribbon, centred on the screen; hidden until shown.</summary>
    public static RectTransform Panel(Transform parent, string name, Vector2 size, string title, ButtonColour ribbon)
    {
        // The holder covers the parent with a dark tint and carries the panel. The inner panel is
        // what gets returned, so that content is placed relative to it; to show the menu, activate
        // its parent.
        var holder = Stretch(parent, name);
        var dim = holder.gameObject.AddComponent<Image>();
        dim.color = new Color(0.05f, 0.12f, 0.08f, 0.55f);
        var panel = Rect(holder, "Panel", new Vector2(0.5f, 0.5f), new Vector2(0, -20), size);
        Picture(panel, GroveSprites.Panel, GroveSprites.PanelBorder);
        // Anchored to the middle of the panel's top edge, so the ribbon stays there whatever the
        // panel's height. It is 110 high and centred 8 below the edge, so 47 of it stand out
        // above.
        var band = Rect(panel, "Ribbon", new Vector2(0.5f, 1f), new Vector2(0, -8), new Vector2(440, 110));
        Picture(band, GroveSprites.Ribbon(ribbon.Face(), ribbon.Edge(), ribbon.ToString()));
        ShadowedLabel(band, "Title", new Vector2(0.5f, 0.5f), new Vector2(0, 6), new Vector2(330, 70), title, 40, Color.White);
        holder.gameObject.SetActive(false);
        return panel;
    }
}
