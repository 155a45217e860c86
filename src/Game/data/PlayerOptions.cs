using BubbleGrove.Engine.Storage;

namespace BubbleGrove.Game.Data;

/// <summary>
/// The player's own switches and what the game has taught them, in the preference store (which
/// writes at once): the landing preview, the special-bubble cards and which kinds they have seen,
/// and whether they have swapped bubbles yet.
/// </summary>
public static class PlayerOptions
{
    private const string LandingPreviewKey = "LandingPreview";
    private const string SpecialCardsKey = "BubbleKindCards";
    private const string SpecialSeenPrefix = "SpecialBubbleSeen-";
    private const string SwapLearnedKey = "SwapLearned";

    /// <summary>The ghost of the loaded bubble where the aimed shot lands; on unless switched off.</summary>
    public static bool LandingPreview
    {
        get => Stores.Preferences.GetInt(LandingPreviewKey, 1) != 0;
        set => Stores.Preferences.SetInt(LandingPreviewKey, value ? 1 : 0);
    }

    /// <summary>A card that explains a special bubble the first time one appears; on unless switched off.</summary>
    public static bool SpecialCards
    {
        get => Stores.Preferences.GetInt(SpecialCardsKey, 1) != 0;
        set => Stores.Preferences.SetInt(SpecialCardsKey, value ? 1 : 0);
    }

    public static bool HasSeenSpecial(string kind) => Stores.Preferences.GetInt(SpecialSeenPrefix + kind, 0) != 0;

    public static void MarkSpecialSeen(string kind) => Stores.Preferences.SetInt(SpecialSeenPrefix + kind, 1);

    /// <summary>The player has swapped the two bubbles at least once: the swap hint is no longer shown.</summary>
    public static bool SwapLearned
    {
        get => Stores.Preferences.GetInt(SwapLearnedKey, 0) != 0;
        set => Stores.Preferences.SetInt(SwapLearnedKey, value ? 1 : 0);
    }

}
