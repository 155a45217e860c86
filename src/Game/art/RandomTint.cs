/*
 * Picks a random colour from a fixed list and puts it on the object's SpriteRenderer when the
 * component starts.
 */
using BubbleGrove.Engine.Mathematics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Rendering;

namespace BubbleGrove.Game.Art;

/// <summary>Gives each copy of a white effect one of a few festive colours.</summary>
public sealed class RandomTint : Component
{
    private static readonly Color[] Colours =
    [
        Color.FromBytes(0xFF, 0xD5, 0x4A),
        Color.FromBytes(0xFF, 0x7A, 0x8C),
        Color.FromBytes(0x7F, 0xE0, 0xFF),
        Color.FromBytes(0xA8, 0xF0, 0x7A),
        Color.FromBytes(0xD4, 0x9C, 0xFF),
    ];

    protected override void Start()
    {
        // An object without a SpriteRenderer is left alone, and no number is drawn from GameRandom
        // for it.
        if (GetComponent<SpriteRenderer>() is { } sprite)
        {
            sprite.color = Colours[GameRandom.Range(0, Colours.Length)];
        }
    }
}
