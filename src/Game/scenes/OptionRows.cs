/*
 * Builds labelled sliders and switches on a panel the caller supplies, at a centre the caller
 * chooses. Sliders receive the current value once, as a number, plus a formatter and a change
 * callback; switches receive a getter and a setter instead. Callers can take positions from the
 * row helper, where y falls as the index grows: a first row at 200 puts index 2 at 40.
 */
using System.Numerics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.UI.Controls;
using BubbleGrove.Game.Audio;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Data.Language;
using BubbleGrove.Game.Services;

namespace BubbleGrove.Game.Scenes;

/// <summary>
/// The rows of the settings the home screen's options and the match's settings panel share, each
/// showing the stored choice and applying a change at once.
/// </summary>
internal static class OptionRows
{
    /// <summary>Rows sit this far apart, centre to centre.</summary>
    public const float RowPitch = 80f;

    /// <summary>
    /// Shared by both volume sliders, so they keep the same bounds and move in tens.
    /// </summary>
    private static readonly (int Min, int Max, int Step) Volume = (0, PlayerOptions.MaxVolume, 10);

    /// <summary>
    /// The callback stores the value before applying the mix, because the apply call is not handed
    /// the new volume.
    /// </summary>
    public static Slider MusicVolume(Transform panel, Vector2 at) =>
        MenuSceneParts.SliderRow(panel, "Music Volume", at, Texts.Get("options.music"), Volume, PlayerOptions.MusicVolume, Percent, v =>
        {
            PlayerOptions.MusicVolume = v;
            SoundMix.Apply();
        });

    public static Slider EffectsVolume(Transform panel, Vector2 at) =>
        MenuSceneParts.SliderRow(panel, "Effects Volume", at, Texts.Get("options.effects"), Volume, PlayerOptions.EffectsVolume, Percent, v =>
        {
            PlayerOptions.EffectsVolume = v;
            SoundMix.Apply();
        });

    /// <summary>
    /// State goes through the window switch, not the player options; with no window installed it
    /// reads off and a change is only logged.
    /// </summary>
    public static Toggle FullScreen(Transform panel, Vector2 at) =>
        MenuSceneParts.LiveSwitchRow(panel, "Full Screen", at, Texts.Get("options.full_screen"), () => FullScreenSwitch.IsOn, FullScreenSwitch.Set);

    public static Toggle ReducedMotion(Transform panel, Vector2 at) =>
        MenuSceneParts.LiveSwitchRow(panel, "Reduced Motion", at, Texts.Get("options.reduced_motion"), () => PlayerOptions.ReducedMotion, on => PlayerOptions.ReducedMotion = on);

    public static Toggle ColourSymbols(Transform panel, Vector2 at) =>
        MenuSceneParts.LiveSwitchRow(panel, "Colour Symbols", at, Texts.Get("options.colour_symbols"), () => PlayerOptions.ColourSymbols, on => PlayerOptions.ColourSymbols = on);

    /// <summary>
    /// The slider works on whole numbers, so the enum is cast both ways; its values must run
    /// upwards from Short to Long.
    /// </summary>
    public static Slider AimGuide(Transform panel, Vector2 at) =>
        MenuSceneParts.SliderRow(panel, "Aim Guide", at, Texts.Get("options.aim_guide"), ((int)AimGuideLength.Short, (int)AimGuideLength.Long, 1), (int)PlayerOptions.AimGuide, v => GuideName((AimGuideLength)v), v => PlayerOptions.AimGuide = (AimGuideLength)v);

    /// <summary>The centre of row <paramref name="index"/> going down from the first row's <paramref name="firstY"/>.</summary>
    public static Vector2 Row(float firstY, int index) => new(0, firstY - index * RowPitch);

    private static string Percent(int value) => Texts.Format("options.percent", value);

    /// <summary>
    /// Any value other than Short or Long, even an undefined one, gets the normal text instead of
    /// throwing.
    /// </summary>
    private static string GuideName(AimGuideLength length) => length switch
    {
        AimGuideLength.Short => Texts.Get("options.aim_guide.short"),
        AimGuideLength.Long => Texts.Get("options.aim_guide.long"),
        _ => Texts.Get("options.aim_guide.normal"),
    };
}
