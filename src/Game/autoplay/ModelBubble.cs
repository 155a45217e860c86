namespace BubbleGrove.Game.Autoplay;

/// <summary>What the rules need to know of one resting bubble: its kind or colour and its modifier.</summary>
public readonly record struct ModelBubble(int Id, int Special, bool Frozen, bool Changing)
{
    public const int Loose = 13;
    public const int Thunder = 14;
    public const int Anchor = 15;
    public const int Plasma = 17;
    public const int Placeholder = 18;

    private const int SquirrelModifier = 1;
    private const int BlankModifier = 3;
    private const int FrozenModifier = 4;
    private const int ChangingId = 30;

    public bool IsSquirrel => Special == SquirrelModifier;

    public bool IsBlank => Special == BlankModifier;

    public bool IsPlainColour => Id is >= 1 and <= 10;

    /// <summary>Splits a bubble value as level files and the board store it.</summary>
    public static ModelBubble FromValue(int value)
    {
        if (value <= 100)
        {
            return new ModelBubble(value, 0, false, false);
        }
        int id = value / 100;
        int special = value % 100;
        if (id == ChangingId)
        {
            return new ModelBubble(special, 0, false, true);
        }
        return new ModelBubble(id, special, special == FrozenModifier, false);
    }

    /// <summary>A frozen bubble that thawed keeps its colour and modifier.</summary>
    public ModelBubble Thawed() => this with { Frozen = false };
}
