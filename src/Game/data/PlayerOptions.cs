using BubbleGrove.Engine.Logging;
using BubbleGrove.Engine.Storage;

namespace BubbleGrove.Game.Data;

/// <summary>
/// The player's own switches and what the game has taught them, in the preference store (which
/// writes at once): the landing preview, the special-bubble cards and which kinds they have seen,
/// whether they have swapped bubbles yet, the music and effects volumes, the colour symbols,
/// reduced motion and the aim guide's length. A stored value out of its range is reported and
/// read as the default.
/// </summary>
public static class PlayerOptions
{
    private const string LandingPreviewKey = "LandingPreview";
    private const string SpecialCardsKey = "BubbleKindCards";
    private const string SpecialSeenPrefix = "SpecialBubbleSeen-";
    private const string SwapLearnedKey = "SwapLearned";
    private const string MusicVolumeKey = "MusicVolume";
    private const string EffectsVolumeKey = "EffectsVolume";
    private const string ColourSymbolsKey = "ColourSymbols";
    private const string ReducedMotionKey = "ReducedMotion";
    private const string AimGuideKey = "AimGuideLength";

    public const int MaxVolume = 100;

    /// <summary>The tune sits under the effects until the player says otherwise.</summary>
    public const int DefaultMusicVolume = 70;

    public const int DefaultEffectsVolume = 100;

    /// <summary>The ghost of the loaded bubble where the aimed shot lands; on unless switched off.</summary>
    public static bool LandingPreview
    {
        get => ReadSwitch(LandingPreviewKey, true);
        set => WriteSwitch(LandingPreviewKey, value);
    }

    /// <summary>A card that explains a special bubble the first time one appears; on unless switched off.</summary>
    public static bool SpecialCards
    {
        get => ReadSwitch(SpecialCardsKey, true);
        set => WriteSwitch(SpecialCardsKey, value);
    }

    public static bool HasSeenSpecial(string kind) => ReadSwitch(SpecialSeenPrefix + kind, false);

    public static void MarkSpecialSeen(string kind) => WriteSwitch(SpecialSeenPrefix + kind, true);

    /// <summary>The player has swapped the two bubbles at least once: the swap hint is no longer shown.</summary>
    public static bool SwapLearned
    {
        get => ReadSwitch(SwapLearnedKey, false);
        set => WriteSwitch(SwapLearnedKey, value);
    }

    /// <summary>Music volume in percent, 0..100.</summary>
    public static int MusicVolume
    {
        get => ReadInRange(MusicVolumeKey, DefaultMusicVolume, 0, MaxVolume);
        set => Stores.Preferences.SetInt(MusicVolumeKey, Math.Clamp(value, 0, MaxVolume));
    }

    /// <summary>Sound effects volume in percent, 0..100.</summary>
    public static int EffectsVolume
    {
        get => ReadInRange(EffectsVolumeKey, DefaultEffectsVolume, 0, MaxVolume);
        set => Stores.Preferences.SetInt(EffectsVolumeKey, Math.Clamp(value, 0, MaxVolume));
    }

    /// <summary>Each bubble colour carries its symbol, so colours can be told apart without their hue; on unless switched off.</summary>
    public static bool ColourSymbols
    {
        get => ReadSwitch(ColourSymbolsKey, true);
        set => WriteSwitch(ColourSymbolsKey, value);
    }

    /// <summary>Calmer effects: a steady dead line, fewer and slower fireworks, still rays and locked levels; off unless switched on.</summary>
    public static bool ReducedMotion
    {
        get => ReadSwitch(ReducedMotionKey, false);
        set => WriteSwitch(ReducedMotionKey, value);
    }

    public static AimGuideLength AimGuide
    {
        get => (AimGuideLength)ReadInRange(AimGuideKey, (int)AimGuideLength.Normal, (int)AimGuideLength.Short, (int)AimGuideLength.Long);
        set => Stores.Preferences.SetInt(AimGuideKey, (int)value);
    }

    private static bool ReadSwitch(string key, bool fallback) => Stores.Preferences.GetInt(key, fallback ? 1 : 0) != 0;

    private static void WriteSwitch(string key, bool on) => Stores.Preferences.SetInt(key, on ? 1 : 0);

    private static int ReadInRange(string key, int fallback, int min, int max)
    {
        int stored = Stores.Preferences.GetInt(key, fallback);
        if (stored < min || stored > max)
        {
            Log.Error($"The stored setting \"{key}\" is {stored}, outside {min} to {max}; {fallback} is used.");
            return fallback;
        }
        return stored;
    }
}
