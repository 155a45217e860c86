using System.Numerics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.UI.Controls;
using BubbleGrove.Game.Audio;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Services;

namespace BubbleGrove.Game.Scenes;

/// <summary>
/// The rows of the settings the home screen's options and the match's settings panel share, each
/// showing the stored choice and applying a change at once. Their player-facing texts are here,
/// in one place.
/// </summary>
internal static class OptionRows
{
    public const string MusicCaption = "Music";
    public const string EffectsCaption = "Effects";
    public const string FullScreenCaption = "Full screen";
    public const string ReducedMotionCaption = "Reduced motion";
    public const string ColourSymbolsCaption = "Colour symbols";
    public const string AimGuideCaption = "Aim guide";
    public const string ShortGuide = "Short";
    public const string NormalGuide = "Normal";
    public const string LongGuide = "Long";
    public const string PercentFormat = "{0} %";

    /// <summary>Rows sit this far apart, centre to centre.</summary>
    public const float RowPitch = 80f;

    private static readonly (int Min, int Max, int Step) Volume = (0, PlayerOptions.MaxVolume, 10);

    public static Slider MusicVolume(Transform panel, Vector2 at) =>
        MenuSceneParts.SliderRow(panel, "Music Volume", at, MusicCaption, Volume, PlayerOptions.MusicVolume, Percent, v =>
        {
            PlayerOptions.MusicVolume = v;
            SoundMix.Apply();
        });

    public static Slider EffectsVolume(Transform panel, Vector2 at) =>
        MenuSceneParts.SliderRow(panel, "Effects Volume", at, EffectsCaption, Volume, PlayerOptions.EffectsVolume, Percent, v =>
        {
            PlayerOptions.EffectsVolume = v;
            SoundMix.Apply();
        });

    public static Toggle FullScreen(Transform panel, Vector2 at) =>
        MenuSceneParts.LiveSwitchRow(panel, "Full Screen", at, FullScreenCaption, () => FullScreenSwitch.IsOn, FullScreenSwitch.Set);

    public static Toggle ReducedMotion(Transform panel, Vector2 at) =>
        MenuSceneParts.LiveSwitchRow(panel, "Reduced Motion", at, ReducedMotionCaption, () => PlayerOptions.ReducedMotion, on => PlayerOptions.ReducedMotion = on);

    public static Toggle ColourSymbols(Transform panel, Vector2 at) =>
        MenuSceneParts.LiveSwitchRow(panel, "Colour Symbols", at, ColourSymbolsCaption, () => PlayerOptions.ColourSymbols, on => PlayerOptions.ColourSymbols = on);

    public static Slider AimGuide(Transform panel, Vector2 at) =>
        MenuSceneParts.SliderRow(panel, "Aim Guide", at, AimGuideCaption, ((int)AimGuideLength.Short, (int)AimGuideLength.Long, 1), (int)PlayerOptions.AimGuide, v => GuideName((AimGuideLength)v), v => PlayerOptions.AimGuide = (AimGuideLength)v);

    /// <summary>The centre of row <paramref name="index"/> going down from the first row's <paramref name="firstY"/>.</summary>
    public static Vector2 Row(float firstY, int index) => new(0, firstY - index * RowPitch);

    private static string Percent(int value) => string.Format(System.Globalization.CultureInfo.InvariantCulture, PercentFormat, value);

    private static string GuideName(AimGuideLength length) => length switch
    {
        AimGuideLength.Short => ShortGuide,
        AimGuideLength.Long => LongGuide,
        _ => NormalGuide,
    };
}
