using BubbleGrove.Game.Board;

namespace BubbleGrove.Game.Autoplay;

/// <summary>What the rules need to know of one resting bubble: its kind or colour and its modifier.</summary>
public readonly record struct ModelBubble(int Id, int Special, bool Frozen, bool Changing)
{
    public bool IsSquirrel => Special == BubbleKinds.Squirrel;

    public bool IsBlank => Special == BubbleKinds.Blank;

    public bool IsPlainColour => BubbleKinds.IsPlainColour(Id);

    /// <summary>Splits a bubble value as level files store it (the way a bubble takes its value).</summary>
    public static ModelBubble FromValue(int value)
    {
        if (value <= BubbleKinds.SplitThreshold)
        {
            return new ModelBubble(value, BubbleKinds.NoModifier, false, false);
        }
        int id = value / 100;
        int special = value % 100;
        if (id == BubbleKinds.Changing)
        {
            return new ModelBubble(special, BubbleKinds.NoModifier, false, true);
        }
        return new ModelBubble(id, special, special == BubbleKinds.Frozen, false);
    }

    /// <summary>A frozen bubble that thawed keeps its colour and modifier.</summary>
    public ModelBubble Thawed() => this with { Frozen = false };
}
