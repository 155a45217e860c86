/*
 * Serves the match screen's pictures as sprites, each looked up by name in one shared SpriteCache.
 * A property or method picks a name, a size and a painter, and hands them to Layer, World or Ui,
 * which turn the size into texture pixels and set the pixels per unit. The cache returns the first
 * sprite made under a name and ignores the other arguments from then on. So whatever changes a
 * picture (pose, colours, width, on or off) must also change its name, and names must differ
 * across all three helpers.
 */
using System.Numerics;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Game.Art.Grove;
using SkiaSharp;

namespace BubbleGrove.Game.Art;

/// <summary>
/// The match screen's sprites, painted on first use and kept for the run. World sprites are
/// painted at <see cref="WorldDensity"/> pixels per world unit; UI sprites at
/// <see cref="UiDensity"/> pixels per reference-canvas pixel, so they stay crisp on large windows.
/// </summary>
public static class GroveSprites
{
    /// <summary>Reference canvas pixels per world unit: 1280 pixels show 10 units.</summary>
    public const float ReferencePixelsPerUnit = 128f;

    /// <summary>
    /// Comes to 256 texture pixels per world unit, so a view of 10 units shows these textures one
    /// to one at 2560 pixels wide.
    /// </summary>
    public const float WorldDensity = 2f * ReferencePixelsPerUnit;
    public const float UiDensity = 1.5f;

    /// <summary>
    /// The group goes in front of each name in the art cache, as in "grove-sky", while the sprite
    /// itself keeps the short name.
    /// </summary>
    private static readonly SpriteCache Cache = new("grove");

    public static Sprite Sky => Layer("sky", BackdropPainter.DesignWidth, BackdropPainter.DesignHeight, BackdropPainter.Sky);

    public static Sprite FarTrees => Layer("far-trees", BackdropPainter.DesignWidth, BackdropPainter.DesignHeight, BackdropPainter.FarTrees);

    public static Sprite Frame => Layer("frame", BackdropPainter.DesignWidth, BackdropPainter.DesignHeight, BackdropPainter.Frame);

    public static Sprite Meadow => Layer("meadow", BackdropPainter.DesignWidth, BackdropPainter.MeadowHeight, BackdropPainter.Meadow);

    public static Sprite LauncherRing => World("launcher-ring", 0.78f, 0.78f, LauncherPainter.Ring);

    /// <summary>The nozzle's pivot sits 0.05 right of its middle: the launcher places it at x 0.05 and it should look centred.</summary>
    public static Sprite Nozzle => World("nozzle", 0.34f, 0.374f, LauncherPainter.Nozzle, new Vector2(0.5f - 0.05f / 0.34f, 0.5f));

    public static Sprite Stump => World("stump", 1.3f, 0.8125f, LauncherPainter.Stump);

    /// <summary>
    /// The pose is not part of the key, so each pose needs its own name; a repeated name returns
    /// the pose asked for first.
    /// </summary>
    public static Sprite Squirrel(SquirrelPose pose, string name) =>
        World("squirrel-" + name, 1.25f, 1.5f, (c, w, h) => SquirrelPainter.Character(c, w, h, pose), new Vector2(0.5f, 0.04f));

    /// <summary>
    /// Uses the idle pose again under its own name, because it is painted at 128 × 154 pixels, not
    /// the 320 × 384 of the large squirrel.
    /// </summary>
    public static Sprite LittleSquirrel => World("little-squirrel", 0.5f, 0.6f, (c, w, h) => SquirrelPainter.Character(c, w, h, SquirrelPose.Idle), new Vector2(0.5f, 0.04f));

    public static Sprite FloatingSquirrel => World("floating-squirrel", 0.5f, 0.6f, SquirrelPainter.Floating, new Vector2(0.5f, 0.04f));

    public static Sprite SquirrelFace => Ui("squirrel-face", 64, 64, SquirrelPainter.Face);

    public static Sprite AimDot => World("aim-dot", 0.16f, 0.16f, EffectPainter.AimDot);

    public static Sprite WaitingBacking => World("waiting-backing", 0.62f, 0.62f, EffectPainter.WaitingBacking);

    public static Sprite DeadLine => World("dead-line", 4.44f, 0.18f, EffectPainter.DeadLine);

    public static Sprite Firework => World("firework", 2f, 2f, EffectPainter.Firework);

    public static Sprite Square => Ui("square", 8, 8, EffectPainter.Square);

    public static Sprite HudStrip => Ui("hud-strip", ReferenceScreen.Width, 150, UiPainter.HudStrip);

    public static Sprite Pill => Ui("pill", 120, 64, UiPainter.Pill);

    public static Sprite BarTrough => Ui("bar-trough", 120, 22, UiPainter.BarTrough);

    /// <summary>
    /// Only the name tells fills apart: a second width under a used name would get the first one's
    /// texture.
    /// </summary>
    public static Sprite BarFill(float width, string name) => Ui("bar-fill-" + name, width, 13, UiPainter.BarFill);

    public static Sprite StarFlag => Ui("star-flag", 30, 42, UiPainter.StarFlag);

    public static Sprite Stopwatch => Ui("stopwatch", 56, 56, UiPainter.Stopwatch);

    public static Sprite Panel => Ui("panel", 400, 400, UiPainter.Panel);

    /// <summary>
    /// The two colours are captured by the painter but missing from the key, so each colour pair
    /// needs its own name.
    /// </summary>
    public static Sprite Ribbon(SKColor colour, SKColor dark, string name) => Ui("ribbon-" + name, 480, 120, (c, w, h) => UiPainter.Ribbon(c, w, h, colour, dark));

    public static Sprite BigStar(bool filled) => Ui(filled ? "star" : "star-slot", 120, 120, (c, w, h) => UiPainter.BigStar(c, w, h, filled));

    public static Sprite LightRays => Ui("light-rays", 520, 520, UiPainter.LightRays);

    public static Sprite SwitchTrack(bool on) => Ui(on ? "switch-on" : "switch-off", 110, 60, (c, w, h) => UiPainter.SwitchTrack(c, w, h, on));

    public static Sprite SwitchKnob => Ui("switch-knob", 56, 56, UiPainter.SwitchKnob);

    public static Sprite CountdownRing => Ui("countdown-ring", 150, 150, UiPainter.CountdownRing);

    /// <summary>A glossy button face without symbol: round for square sizes, else a wide bar to be sliced.</summary>
    public static Sprite ButtonFace(ButtonColour colour, bool round) =>
        Ui($"button-{colour}-{(round ? "round" : "wide")}", round ? 96 : 160, round ? 102 : 96,
            (c, w, h) => UiPainter.Button(c, w, h, colour.Face(), colour.Edge(), ButtonIcon.None));

    /// <summary>Border (texture pixels) that keeps a wide button's rounded ends when it is sliced.</summary>
    public static float WideButtonBorder => 44 * UiDensity;

    public static float PanelBorder => 110 * UiDensity;

    /// <summary>
    /// Gives 46.5 texture pixels; two such borders take 93 of the pill's 96 rows, leaving 3 between
    /// the round ends.
    /// </summary>
    public static float PillBorder => 31 * UiDensity;

    public static float TroughBorder => 10 * UiDensity;

    /// <summary>
    /// Both the symbol and the outline colour are in the key, so each pair gets its own texture.
    /// </summary>
    public static Sprite Icon(ButtonIcon icon, ButtonColour outline) =>
        Ui($"icon-{icon}-{outline}", 64, 64, (c, w, h) => UiPainter.DrawIcon(c, icon, new SKPoint(w / 2f, h / 2f), w * 0.78f, outline.Edge()));

    /// <summary>
    /// Backdrop sizes are already pixels at 128 per world unit, so no density is applied and any
    /// fraction is cut off.
    /// </summary>
    private static Sprite Layer(string name, float width, float height, Action<SKCanvas, int, int> paint) =>
        Cache.Paint(name, (int)width, (int)height, ReferencePixelsPerUnit, new Vector2(0.5f, 0.5f), paint);

    /// <summary>
    /// Rounds up so that no part of the drawing is lost: a height of 0.374 gives 95.7 and so 96
    /// pixels, which show as 0.375 units. Without a pivot the sprite is held by its middle.
    /// </summary>
    private static Sprite World(string name, float width, float height, Action<SKCanvas, int, int> paint, Vector2? pivot = null) =>
        Cache.Paint(name, (int)MathF.Ceiling(width * WorldDensity), (int)MathF.Ceiling(height * WorldDensity), WorldDensity, pivot ?? new Vector2(0.5f, 0.5f), paint);

    /// <summary>
    /// One unit of these sprites is one reference-canvas pixel. Sizes round up here too: a bar fill
    /// 13 high becomes 20 texture pixels.
    /// </summary>
    private static Sprite Ui(string name, float width, float height, Action<SKCanvas, int, int> paint) =>
        Cache.Paint(name, (int)MathF.Ceiling(width * UiDensity), (int)MathF.Ceiling(height * UiDensity), UiDensity, new Vector2(0.5f, 0.5f), paint);
}
