/*
 * Lays out the match HUD in reference pixels on a world-space canvas parented to the camera, and
 * returns its pieces in one HudParts record that the match and flow wiring then work on. Build
 * creates each board before the labels and pictures inside it, and sets only starting texts and
 * states. SquirrelFace and OneShotLess prepare two inactive templates, one for the face that flies
 * to the counter and one for the lost-shot notice. The endless flag changes a single measure here,
 * the height of the star bar's holder.
 */
using System.Numerics;
using BubbleGrove.Engine.Animation;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Mathematics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Engine.UI;
using BubbleGrove.Engine.UI.Drawing;
using BubbleGrove.Game.Art;
using BubbleGrove.Game.Art.Grove;
using BubbleGrove.Game.Data.Language;
using BubbleGrove.Game.Match;
using static BubbleGrove.Game.Scenes.GameSceneUi;

namespace BubbleGrove.Game.Scenes;

/// <summary>
/// The HUD: a canvas that rides on the camera, one reference pixel a 128th of a world unit, so a
/// squirrel's face can fly from a bubble's world position to the counter. Puzzle and endless
/// parts are both built; the match controller switches and moves them by mode.
/// </summary>
internal static class GameSceneHud
{
    /// <summary>
    /// Sets both the width of the bar and the spacing of the star flags, so the two stay in
    /// proportion when it changes.
    /// </summary>
    public const float StarBarLength = 266f;
    public const float StarBarHeight = 12.8f;

    private const string NoticeClip = "Rise";
    /// <summary>
    /// Shared by the notice's curves and its lifetime, so that the object ends when its fade
    /// reaches zero.
    /// </summary>
    private const float NoticeSeconds = 1f;

    /// <summary>
    /// Anchors are fractions of the parent with y pointing up, so a part hung from a top anchor
    /// needs a negative y offset to come onto the screen, and one hung from the right a negative x.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 TopRight = new(1f, 1f);
    private static readonly Vector2 BottomLeft = new(0f, 0f);

    public static HudParts Build(Camera camera, bool endless)
    {
        var go = new GameObject("HUD");
        var canvas = go.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        canvas.sortingOrder = 10;
        var root = canvas.rectTransform;
        root.SetParent(camera.transform, worldPositionStays: false);
        root.anchorMin = root.anchorMax = root.pivot = new Vector2(0.5f, 0.5f);
        // Centred on the camera's axis, nine units in front of it; as a child of the camera, the
        // canvas keeps this place when the camera moves.
        root.localPosition = new Vector3(0, 0, 9f);
        root.sizeDelta = ReferenceScreen.Size;
        // Only x and y are scaled down from pixels to world units; z stays at 1, so depth offsets
        // inside the HUD are not shrunk.
        root.localScale = new Vector3(1f / GroveSprites.ReferencePixelsPerUnit, 1f / GroveSprites.ReferencePixelsPerUnit, 1f);

        var strip = Picture(root, "HudStrip", Top, new Vector2(0, -75), new Vector2(ReferenceScreen.Width, 150), GroveSprites.HudStrip);
        var clearance = go.AddComponent<HudClearance>();
        clearance.strip = strip;
        // The strip's depth in world units, 150 / 128 ≈ 1.17. The 150 repeats the strip's pixel
        // height above, so change both together.
        clearance.stripDepth = 150f / GroveSprites.ReferencePixelsPerUnit;
        var pause = GameSceneUi.Button(root, "PauseButton", TopLeft, new Vector2(60, -54), new Vector2(86, 92), ButtonColour.Green, ButtonIcon.Pause, null);

        var levelPill = Picture(root, "LevelBoard", TopLeft, new Vector2(172, -50), new Vector2(116, 62), GroveSprites.Pill, GroveSprites.PillBorder).rectTransform;
        Label(levelPill, "Caption", Top, new Vector2(0, -14), new Vector2(110, 20), Texts.Get("hud.level"), 15, Ink.WithAlpha(0.7f));
        var level = Label(levelPill, "txtLevel", new Vector2(0.5f, 0.5f), new Vector2(0, -8), new Vector2(110, 36), "1", 30, Ink);

        // The score and the star bar sit high, so that the bar stays above the top row of a full board.
        var scoreBoard = Rect(root, "RECT_ScoreBoard", Top, new Vector2(-88, -8), new Vector2(252, 54));
        // With the pivot in its top left corner, the offset places that corner: the board covers x
        // from -88 to 164 and y from -8 to -62, which leaves 8 pixels before the star bar's holder
        // at -70.
        scoreBoard.pivot = new Vector2(0f, 1f);
        Picture(scoreBoard, GroveSprites.Pill, GroveSprites.PillBorder);
        var score = Label(scoreBoard, "txtScore", new Vector2(0.5f, 0.5f), new Vector2(0, -2), new Vector2(230, 46), "0", 34, Ink);

        // The endless match moves the bar up under the score; a taller holder keeps the bar clear of the score's pill.
        var starBar = Rect(root, "RECT_StarBar", Top, new Vector2(-81, -70), new Vector2(StarBarLength, endless ? 50 : 26));
        starBar.pivot = new Vector2(0f, 1f);
        // The bar is centred on the holder's height, so the holder decides how low it sits. The
        // bar is 20.8 pixels high: in a holder of 26 its top edge lies 2.6 pixels down, in the
        // endless holder of 50 it lies 14.6 down.
        var realBar = Rect(starBar, "RECT_StarRealBar", new Vector2(0f, 0.5f), new Vector2(0, 0), new Vector2(StarBarLength, StarBarHeight + 8));
        realBar.pivot = new Vector2(0f, 0.5f);
        Picture(realBar, GroveSprites.BarTrough, GroveSprites.TroughBorder);
        var fill = Stretch(realBar, "Starbar");
        fill.offsetMin = new Vector2(3, 3);
        fill.offsetMax = new Vector2(-3, -3);
        var starbar = Picture(fill, GroveSprites.BarFill(300, "short"));
        // A filled image shows only a share of its width, from the left, so progress is set
        // through fillAmount from 0 to 1 and the rectangle is never resized.
        starbar.type = ImageType.Filled;
        starbar.fillMethod = FillMethod.Horizontal;
        starbar.fillOrigin = FillOrigin.Left;
        starbar.fillAmount = 0f;
        var flags = new RectTransform[3];
        for (int i = 0; i < 3; i++)
        {
            // The flags start at the quarters of the bar, x = 66.5, 133 and 199.5; the end of the
            // bar has none.
            var flag = Picture(starBar, $"StarTargetFlag{i + 1}", new Vector2(0f, 0.5f), new Vector2(StarBarLength * (i + 1) / 4f, 4), new Vector2(20, 28), GroveSprites.StarFlag).rectTransform;
            // The point that sits on the mark is 5 pixels from the flag's left edge and 2.8 above
            // its bottom, not its centre.
            flag.pivot = new Vector2(0.25f, 0.1f);
            flags[i] = flag;
        }

        var counter = Picture(root, "SquirrelCounter", TopRight, new Vector2(-96, -50), new Vector2(156, 62), GroveSprites.Pill, GroveSprites.PillBorder).rectTransform;
        var faceIcon = Picture(counter, "Face", new Vector2(0f, 0.5f), new Vector2(30, 2), new Vector2(56, 56), GroveSprites.SquirrelFace).rectTransform;
        var txtCounter = Label(counter, "txtCounter", new Vector2(0.5f, 0.5f), new Vector2(22, -2), new Vector2(100, 46), "0/1", 30, Ink);
        var counterController = counter.gameObject.AddComponent<SquirrelCounterController>();
        counterController.facePrefab = SquirrelFace(faceIcon);

        var clockBoard = Rect(root, "HUDBGEndless", TopLeft, new Vector2(165, -50), new Vector2(124, 62));
        Picture(clockBoard, GroveSprites.Pill, GroveSprites.PillBorder);
        Picture(clockBoard, "Stopwatch", new Vector2(0f, 0.5f), new Vector2(22, 3), new Vector2(44, 44), GroveSprites.Stopwatch);
        // Starts hidden because it lies almost exactly over the level board, at x 165 against 172;
        // the two cannot both show in these places.
        clockBoard.gameObject.SetActive(false);
        var split = Picture(root, "SplitBar", TopLeft, new Vector2(234, -50), new Vector2(6, 62), GroveSprites.Square);
        split.color = Color.FromBytes(0xEA, 0xB7, 0x76, 200);
        split.gameObject.SetActive(false);
        // The clock's text hangs on the canvas root, not on the clock board, so hiding that board
        // does not hide it. It stays unseen in a puzzle match because GameSceneFlow stops the
        // clock and empties the text.
        var clock = Label(root, "CountDown", TopLeft, new Vector2(182, -51), new Vector2(96, 40), "", 28, Ink);

        var remain = Picture(root, "BubbleRemainBoard", BottomLeft, new Vector2(82, 46), new Vector2(128, 62), GroveSprites.Pill, GroveSprites.PillBorder).rectTransform;
        Label(remain, "Caption", Top, new Vector2(0, -14), new Vector2(120, 20), Texts.Get("hud.bubbles"), 14, Ink.WithAlpha(0.7f));
        var shots = Label(remain, "txtRemain", new Vector2(0.5f, 0.5f), new Vector2(0, -8), new Vector2(120, 36), "", 28, Ink);
        shots.gameObject.AddComponent<GameSceneShotsLabel>();

        // An empty place of the notice's size, 58 pixels above the remaining-bubble board.
        var subTextRoot = Rect(root, "SubTextRoot", BottomLeft, new Vector2(82, 104), new Vector2(120, 50));
        // Several neighbouring arguments share a type, such as the five labels and the four game
        // objects, so a swapped pair would compile and connect the wrong parts.
        return new HudParts(canvas, pause, score, txtCounter, level, clock, shots, remain.gameObject, counter.gameObject, clockBoard.gameObject, split.gameObject,
            scoreBoard, starBar, realBar, starbar, flags, subTextRoot, OneShotLess(root));
    }

    /// <summary>
    /// The template of the face that flies to the counter, kept inactive under the counter's icon;
    /// copies are made children of the counter, so they land on the icon's place in the counter.
    /// </summary>
    private static GameObject SquirrelFace(RectTransform counterIcon)
    {
        var face = Picture(counterIcon, "FlyingFace", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(64, 64), GroveSprites.SquirrelFace);
        var end = face.gameObject.AddComponent<Animation>();
        end.AddClip(GroveAnimations.FaceEnd());
        end.playAutomatically = false;
        // The icon above it is visible, so the template must itself be switched off, and before
        // its controller is added.
        face.gameObject.SetActive(false);
        // The target is read once, here, so the icon must already be in place; moving it later
        // would not move the landing point.
        face.gameObject.AddComponent<SquirrelFaceController>().targetPosition = counterIcon.localPosition;
        return face.gameObject;
    }

    /// <summary>The "-1" that rises over the remaining-bubble board when a blank bubble costs a shot; kept under an inactive holder.</summary>
    private static GameObject OneShotLess(RectTransform root)
    {
        var holder = Rect(root, "NoticeTemplates", BottomLeft, Vector2.Zero, Vector2.Zero);
        holder.gameObject.SetActive(false);
        var notice = Rect(holder, "OneShotLess", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(120, 50));
        // The label and its shadow rise and fade together in one group.
        var group = Rect(notice, "Text", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(120, 50));
        group.gameObject.AddComponent<CanvasGroup>();
        ShadowedLabel(group, "Label", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(120, 50), "-1", 42, Color.FromBytes(0xE8, 0x4A, 0x2C));
        var rise = notice.gameObject.AddComponent<Animation>();
        // The curves address the child by its name "Text", so renaming that group breaks them, and
        // the notice's own position stays free. The group climbs 46 pixels in one second, stays
        // opaque until 0.6 seconds and then fades out through its CanvasGroup.
        rise.AddClip(new AnimationClip(NoticeClip)
            .Add("Text", "localPosition.y", new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(NoticeSeconds, 46f)))
            .Add("Text", "alpha", new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(NoticeSeconds * 0.6f, 1f), new Keyframe(NoticeSeconds, 0f))));
        notice.gameObject.AddComponent<Lifetime>().seconds = NoticeSeconds;
        return notice.gameObject;
    }
}
