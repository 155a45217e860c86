/*
 * Builds the match's menus in code and returns their objects, buttons and texts in one MenuParts.
 * Build puts the panels and tips on a single canvas and the fade on another with a much higher
 * order. The endless flag chooses sizes, captions and which items are visible, but both modes
 * create the same set of objects, so the caller gets a full MenuParts either way. Panels start
 * hidden and are shown through the dimmed screen that holds them, which Holder finds. Apart from
 * the sound switch, the buttons made here get their click actions elsewhere.
 */
using System.Numerics;
using BubbleGrove.Engine.Animation;
using BubbleGrove.Engine.Mathematics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.UI;
using BubbleGrove.Engine.UI.Controls;
using BubbleGrove.Engine.UI.Drawing;
using BubbleGrove.Game.Art;
using BubbleGrove.Game.Art.Grove;
using BubbleGrove.Game.Data.Language;
using BubbleGrove.Game.Match;
using BubbleGrove.Game.Platform;
using BubbleGrove.Game.UI;
using static BubbleGrove.Game.Scenes.GameSceneUi;

namespace BubbleGrove.Game.Scenes;

/// <summary>The menus over the match (pause, settings, win, endless win, lose), the tips that slide through, and the fade.</summary>
internal static class GameSceneMenus
{
    /// <summary>
    /// Used as the anchor for nearly everything here, so positions count from the middle of the
    /// parent, with y going up.
    /// </summary>
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 WideButton = new(360, 96);
    private static readonly Vector2 RoundButton = new(104, 110);

    /// <summary>Tips wait this far to the right, slide to the middle and leave to the left.</summary>
    public const float TipsOffstage = 700f;

    public static MenuParts Build(bool endless)
    {
        var root = OverlayCanvas("Menus", 20);

        var pause = Panel(root, "PauseMenu", new Vector2(520, endless ? 700 : 610), Texts.Get("pause.title"), ButtonColour.Green);
        // The five buttons go down in steps of 110. An endless match starts at 190 and ends with
        // End Now at -250, inside a panel that reaches -350. A puzzle level shows four, from 150
        // to -180, in a panel that reaches -305.
        float y = endless ? 190 : 150;
        var resume = GameSceneUi.Button(pause, "Resume", Centre, new Vector2(0, y), WideButton, ButtonColour.Green, ButtonIcon.Play, Texts.Get("pause.resume"));
        var restart = GameSceneUi.Button(pause, "Restart", Centre, new Vector2(0, y - 110), WideButton, ButtonColour.Orange, ButtonIcon.Restart, Texts.Get("pause.restart"));
        var settings = GameSceneUi.Button(pause, "Settings", Centre, new Vector2(0, y - 220), WideButton, ButtonColour.Blue, ButtonIcon.Settings, Texts.Get("pause.settings"));
        var home = GameSceneUi.Button(pause, "Home", Centre, new Vector2(0, y - 330), WideButton, ButtonColour.Blue, ButtonIcon.Home, Texts.Get("pause.home"));
        var endNow = GameSceneUi.Button(pause, "EndNow", Centre, new Vector2(0, y - 440), WideButton, ButtonColour.Red, ButtonIcon.Stop, Texts.Get("pause.end_now"));
        // Made in both modes so that MenuParts always has the button, but visible only in an
        // endless match.
        endNow.gameObject.SetActive(endless);

        // The sound switch, then the settings that take effect in the match at once.
        var options = Panel(root, "OptionMenu", new Vector2(620, 700), Texts.Get("settings.title"), ButtonColour.Blue);
        // Row 0 of the settings: the rows below are worked out from this height and their number,
        // so moving it moves them too.
        const float soundY = 190;
        Label(options, "SoundCaption", Centre, new Vector2(-80, soundY), new Vector2(400, 60), Texts.Get("settings.sound"), 34, Ink, Engine.Rendering.TextAnchor.MiddleLeft);
        var sound = Switch(options, new Vector2(214, soundY));
        OptionRows.MusicVolume(options, OptionRows.Row(soundY, 1));
        OptionRows.EffectsVolume(options, OptionRows.Row(soundY, 2));
        OptionRows.FullScreen(options, OptionRows.Row(soundY, 3));
        OptionRows.ReducedMotion(options, OptionRows.Row(soundY, 4));
        var close = GameSceneUi.Button(options, "Back", Centre, new Vector2(0, -260), WideButton, ButtonColour.Green, ButtonIcon.Check, Texts.Get("settings.done"));

        var win = Panel(root, "WinMenu", new Vector2(580, 720), Texts.Get("win.title"), ButtonColour.Green);
        var winLevel = LevelCaption(win, 250);
        // Made before the stars, so the rays are drawn behind them.
        Picture(win, "LightRing", Centre, new Vector2(0, 120), new Vector2(520, 520), GroveSprites.LightRays).gameObject.AddComponent<LightRing>();
        var stars = Stars(win, new Vector2(0, 130));
        var winScore = ValueRow(win, "Score", Texts.Get("result.score"), -20, GameSceneUi.Gold);
        var winHigh = ValueRow(win, "Best", Texts.Get("result.best"), -85, Ink);
        var winRestart = GameSceneUi.Button(win, "Restart", Centre, new Vector2(-150, -230), RoundButton, ButtonColour.Orange, ButtonIcon.Restart, null);
        var winHome = GameSceneUi.Button(win, "Home", Centre, new Vector2(0, -230), RoundButton, ButtonColour.Blue, ButtonIcon.Home, null);
        var winNext = GameSceneUi.Button(win, "Next", Centre, new Vector2(150, -230), RoundButton, ButtonColour.Green, ButtonIcon.Next, null);

        var endlessWin = Panel(root, "EndlessWinMenu", new Vector2(560, 520), Texts.Get("endless_win.title"), ButtonColour.Orange);
        var endlessScore = ValueRow(endlessWin, "Score", Texts.Get("result.score"), 60, GameSceneUi.Gold);
        var endlessHome = GameSceneUi.Button(endlessWin, "Home", Centre, new Vector2(-90, -110), RoundButton, ButtonColour.Blue, ButtonIcon.Home, null);
        var endlessNext = GameSceneUi.Button(endlessWin, "Next", Centre, new Vector2(90, -110), RoundButton, ButtonColour.Green, ButtonIcon.Next, null);

        // An endless match ends on its score, which the ring sends off; a lost puzzle level offers another try.
        var lose = Panel(root, "LoseMenu", new Vector2(560, endless ? 700 : 560), endless ? Texts.Get("lose.endless_title") : Texts.Get("lose.title"), endless ? ButtonColour.Orange : ButtonColour.Red);
        // The rows stand at top, top - 70 and top - 140: 200, 130 and 60 in an endless match,
        // which leaves room for the ring at -60 and the buttons at -200. A puzzle level uses 150,
        // 80 and 10, with the buttons at -110.
        float top = endless ? 200 : 150;
        var loseScore = ValueRow(lose, "Score", Texts.Get("result.score"), top, GameSceneUi.Gold);
        var today = ValueRow(lose, "Best today", Texts.Get("result.best_today"), top - 70, Ink);
        var allTime = ValueRow(lose, "Best ever", Texts.Get("result.best_ever"), top - 140, Ink);
        // Only a match that a platform page started has a score to send.
        var ring = SubmitRing(lose, new Vector2(0, -60));
        // SubmitRing returns only the ring that drains, so its parent is switched to hide the
        // caption, track and stopwatch with it. The choice is made once, when the scene is built.
        ring.transform.parent!.gameObject.SetActive(endless && FightMatchData.IsSet);
        float buttons = endless ? -200 : -110;
        var loseRestart = GameSceneUi.Button(lose, "Restart", Centre, new Vector2(-90, buttons), RoundButton, ButtonColour.Orange, ButtonIcon.Restart, null);
        var loseHome = GameSceneUi.Button(lose, "Home", Centre, new Vector2(90, buttons), RoundButton, ButtonColour.Blue, ButtonIcon.Home, null);

        // Siblings made later are drawn on top, so the tips pass over the menus above, while the
        // time-up and no-network panels below cover the tips.
        var tips = Stretch(root, "Tips");
        var thirty = Banner(tips, "ThirtyTips", new Vector2(TipsOffstage, -7), Texts.Get("tips.thirty_seconds"), ButtonColour.Orange);
        var gameOver = Banner(tips, "GameOver", new Vector2(TipsOffstage, 32), Texts.Get("tips.game_over"), ButtonColour.Red);
        var timeUp = Panel(root, "EndOfTime", new Vector2(520, 400), Texts.Get("time_up.title"), ButtonColour.Orange);
        Label(timeUp, "Message", Centre, new Vector2(0, 40), new Vector2(440, 90), Texts.Get("time_up.message"), 30, Ink);
        var ok = GameSceneUi.Button(timeUp, "Ok", Centre, new Vector2(0, -90), WideButton, ButtonColour.Green, ButtonIcon.Check, Texts.Get("time_up.ok"));

        var offline = Panel(root, "NoNetwork", new Vector2(520, 420), Texts.Get("no_network.title"), ButtonColour.Blue);
        Label(offline, "Message", Centre, new Vector2(0, 40), new Vector2(440, 90), Texts.Get("no_network.message"), 28, Ink);
        var retry = GameSceneUi.Button(offline, "Retry", Centre, new Vector2(0, -100), WideButton, ButtonColour.Green, ButtonIcon.Restart, Texts.Get("common.retry"));

        var fade = Fade();
        // Panels are passed as their holders, because switching on the inner panel alone would
        // show nothing under an inactive parent. The arguments go by position and many share a
        // type, so keep to the order of MenuParts.
        return new MenuParts(Holder(pause), resume, restart, settings, home, endNow, Holder(options), sound, close,
            Holder(win), stars, winScore, winHigh, winLevel, winNext, winRestart, winHome,
            Holder(endlessWin), endlessScore, endlessNext, endlessHome,
            Holder(lose), loseScore, today, allTime, ring, loseRestart, loseHome,
            thirty, gameOver, Holder(timeUp), ok, Holder(offline), retry, fade);
    }

    /// <summary>The object shown and hidden for a panel: the dimmed screen that holds it.</summary>
    private static GameObject Holder(RectTransform panel) => panel.parent!.gameObject;

    /// <summary>
    /// Makes a root canvas and returns its rectangle as the parent for UI. A higher order is drawn
    /// on top: the menus use 20, the special bubble card 25 and the fade 100.
    /// </summary>
    internal static RectTransform OverlayCanvas(string name, int order)
    {
        var go = new GameObject(name);
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = order;
        go.AddComponent<CanvasScaler>();
        return canvas.rectTransform;
    }

    /// <summary>"LEVEL" and the number, which the match writes.</summary>
    private static Text LevelCaption(RectTransform panel, float y)
    {
        // The caption is right-aligned in a box that ends at x 16 and the number left-aligned in
        // one that starts at 26, so they keep a gap of 10 however many digits the level has.
        Label(panel, "LevelCaption", Centre, new Vector2(-44, y), new Vector2(120, 40), Texts.Get("hud.level"), 26, Ink.WithAlpha(0.6f), Engine.Rendering.TextAnchor.MiddleRight);
        return Label(panel, "txtLevel", Centre, new Vector2(76, y), new Vector2(100, 40), "1", 30, Ink.WithAlpha(0.8f), Engine.Rendering.TextAnchor.MiddleLeft);
    }

    /// <summary>
    /// Returns the three filled stars from left to right, not the slots. Each is a child of its
    /// empty slot, so its position is relative to that slot.
    /// </summary>
    private static GameObject[] Stars(RectTransform panel, Vector2 centre)
    {
        var stars = new GameObject[3];
        for (int i = 0; i < 3; i++)
        {
            // Gives x -150, 0 and 150. The middle star is larger, 150 against 120, and sits 20
            // higher.
            float x = (i - 1) * 150f;
            float size = i == 1 ? 150f : 120f;
            var slot = Picture(panel, $"StarSlot{i + 1}", Centre, centre + new Vector2(x, i == 1 ? 20 : 0), new Vector2(size, size), GroveSprites.BigStar(false)).rectTransform;
            // Starts hidden and 420 above its slot; local position zero would place it exactly
            // over the empty star.
            var star = Picture(slot, "Star", Centre, new Vector2(0, 420), new Vector2(size, size), GroveSprites.BigStar(true));
            star.gameObject.SetActive(false);
            stars[i] = star.gameObject;
        }
        return stars;
    }

    /// <summary>
    /// Lays out a caption on the left and a pill with a number on the right, and returns only the
    /// number's text, which starts at 0. The name is a prefix for the three objects, so "Score"
    /// gives ScoreCaption, ScorePill and ScoreValue.
    /// </summary>
    private static Text ValueRow(RectTransform panel, string name, string caption, float y, Color valueColour)
    {
        Label(panel, name + "Caption", Centre, new Vector2(-110, y), new Vector2(220, 50), caption, 28, Ink.WithAlpha(0.8f), Engine.Rendering.TextAnchor.MiddleLeft, bold: false);
        Picture(panel, name + "Pill", Centre, new Vector2(110, y), new Vector2(210, 58), GroveSprites.Pill, GroveSprites.PillBorder);
        // Gold is replaced by a darker orange here, while other colours are used as given. A
        // caller that passes GameSceneUi.Gold therefore never gets that exact colour.
        return Label(panel, name + "Value", Centre, new Vector2(110, y - 1), new Vector2(190, 48), "0", 32, valueColour == GameSceneUi.Gold ? Color.FromBytes(0xD8, 0x67, 0x14) : valueColour);
    }

    /// <summary>
    /// Builds the on and off looks as two groups in the same place, of which one is visible at a
    /// time. CustomToggle holds both groups, and the button's click calls its Toggle.
    /// </summary>
    private static CustomToggle Switch(RectTransform panel, Vector2 position)
    {
        var rect = Rect(panel, "SoundSwitch", Centre, position, new Vector2(132, 72));
        var hit = rect.gameObject.AddComponent<Image>();
        // Invisible, but it is what receives the click: Picture turns off raycasts on the tracks
        // and knobs, so without this image nothing here could be hit.
        hit.color = Color.Clear;
        var on = Rect(rect, "On", Centre, Vector2.Zero, new Vector2(132, 72));
        Picture(on, GroveSprites.SwitchTrack(true));
        Picture(on, "Knob", Centre, new Vector2(30, 2), new Vector2(64, 64), GroveSprites.SwitchKnob);
        var off = Rect(rect, "Off", Centre, Vector2.Zero, new Vector2(132, 72));
        Picture(off, GroveSprites.SwitchTrack(false));
        Picture(off, "Knob", Centre, new Vector2(-30, 2), new Vector2(64, 64), GroveSprites.SwitchKnob);
        var toggle = rect.gameObject.AddComponent<CustomToggle>();
        toggle.OnGroup = on.gameObject;
        toggle.OffGroup = off.gameObject;
        // The state and the visible group have to agree from the start: on is true, so the off
        // group is hidden just below.
        toggle.toggleState = true;
        off.gameObject.SetActive(false);
        var button = rect.gameObject.AddComponent<Button>();
        button.targetGraphic = hit;
        button.onClick.AddListener(toggle.Toggle);
        return toggle;
    }

    /// <summary>
    /// Returns the coloured ring, whose fillAmount tells how much is left. The caption, track and
    /// stopwatch stay children of the holder, so they can be hidden together with it.
    /// </summary>
    private static Image SubmitRing(RectTransform panel, Vector2 position)
    {
        var holder = Rect(panel, "SubmitScore", Centre, position, new Vector2(420, 150));
        Label(holder, "Caption", Centre, new Vector2(80, 0), new Vector2(260, 120), Texts.Get("submit.sending"), 28, Ink, Engine.Rendering.TextAnchor.MiddleLeft, bold: false);
        // The same ring in a faint brown, made first so that it lies underneath and shows where
        // the coloured ring has been emptied.
        Picture(holder, "RingTrack", Centre, new Vector2(-130, 0), new Vector2(120, 120), GroveSprites.CountdownRing).color = new Color(0.4f, 0.3f, 0.2f, 0.25f);
        var ring = Picture(holder, "Ring", Centre, new Vector2(-130, 0), new Vector2(120, 120), GroveSprites.CountdownRing);
        // The fill settings only count for a filled image. With these, a fillAmount of 1 is the
        // full circle, and a smaller value leaves an arc that is measured from the top.
        ring.type = ImageType.Filled;
        ring.fillMethod = FillMethod.Radial360;
        ring.fillOrigin = FillOrigin.Top;
        ring.fillAmount = 1f;
        Picture(holder, "Stopwatch", Centre, new Vector2(-130, 0), new Vector2(60, 60), GroveSprites.Stopwatch);
        return ring;
    }

    /// <summary>
    /// Makes a ribbon that is active from the start; it is out of view only because callers place
    /// it at TipsOffstage. With a width of 560 its left edge then lies at x 420.
    /// </summary>
    private static RectTransform Banner(RectTransform parent, string name, Vector2 position, string text, ButtonColour colour)
    {
        var rect = Rect(parent, name, Centre, position, new Vector2(560, 130));
        Picture(rect, GroveSprites.Ribbon(colour.Face(), colour.Edge(), colour.ToString()));
        ShadowedLabel(rect, "Text", Centre, new Vector2(0, 8), new Vector2(400, 80), text, 42, Color.White);
        return rect;
    }

    /// <summary>
    /// Returns the Animation on a cover that has its own canvas, so a fade also hides the menus and
    /// the special bubble card.
    /// </summary>
    private static Animation Fade()
    {
        var root = OverlayCanvas("Fade", 100);
        var cover = Stretch(root, "FadeObject");
        // Reaches 50 units past the screen on every side, so no uncovered strip shows at the
        // edges.
        cover.offsetMin = new Vector2(-50, -50);
        cover.offsetMax = new Vector2(50, 50);
        var image = cover.gameObject.AddComponent<Image>();
        image.color = GroveAnimations.FadeColour;
        var animation = cover.gameObject.AddComponent<Animation>();
        animation.AddClip(GroveAnimations.FadeIn());
        animation.AddClip(GroveAnimations.FadeOut());
        // Looked up by name, so both clips must be added first and the one from
        // GroveAnimations.FadeIn must be registered as "FadeIn"; otherwise this line throws.
        animation.clip = animation["FadeIn"]!.clip;
        return animation;
    }
}
