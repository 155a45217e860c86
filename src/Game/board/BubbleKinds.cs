namespace BubbleGrove.Game.Board;

/// <summary>What bubble values mean: the kinds by ID, the modifiers and the colour ranges.</summary>
public static class BubbleKinds
{
    public const int FirstColour = 1;
    public const int LastColour = 10;

    /// <summary>The colours the endless board deals, and the fallback when a board or layout has no colour to offer.</summary>
    public const int BasicColours = 5;

    public const int Loose = 13;
    public const int Thunder = 14;
    public const int Anchor = 15;
    public const int Plasma = 17;

    /// <summary>A level cell that takes a colour drawn from the level's own cells.</summary>
    public const int Placeholder = 18;

    public const int Wildcard = 19;
    public const int Bomb = 20;

    /// <summary>The ID of a split value 3000 + c: a changing bubble of colour c.</summary>
    public const int Changing = 30;

    /// <summary>Values above this are ID × 100 + modifier.</summary>
    public const int SplitThreshold = 100;

    public const int NoModifier = 0;
    public const int Squirrel = 1;
    public const int Blank = 3;
    public const int Frozen = 4;

    public static bool IsPlainColour(int id) => id is >= FirstColour and <= LastColour;
}
