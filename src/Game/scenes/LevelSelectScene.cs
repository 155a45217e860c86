/*
 * Builds the level map's objects in code and wires them into one LevelSelectController on the
 * camera object. Build makes that object inactive, calls a helper for each part, and activates it
 * last, so the controller wakes with its references set. Some helpers return an object for Build
 * to assign; PlayDialog, Hud and LoadingCover fill the controller's fields themselves. Parts that
 * belong to the map or travel with the camera are in world space, while the counter, the loading
 * cover and the fade are screen overlays. Trail has to run before Hud, which looks up the level
 * buttons to give them their notice.
 */
using System.Numerics;
using BubbleGrove.Engine.Animation;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Mathematics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Engine.Scenes;
using BubbleGrove.Engine.UI;
using BubbleGrove.Engine.UI.Controls;
using BubbleGrove.Engine.UI.Drawing;
using BubbleGrove.Engine.UI.EventSystems;
using BubbleGrove.Game.Art;
using BubbleGrove.Game.Art.Grove;
using BubbleGrove.Game.Art.Menus;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Data.Language;
using BubbleGrove.Game.Match;
using BubbleGrove.Game.UI;
using static BubbleGrove.Game.Scenes.GameSceneUi;

namespace BubbleGrove.Game.Scenes;

/// <summary>
/// The level map: the map camera with its controller, the far grove layer, a world-space canvas
/// with the twelve sections of the trail and their 120 level buttons, the squirrel marker, the
/// back button and the play dialog that travel with the camera, and on screen the star counter,
/// the loading cover and the fade.
/// </summary>
public static class LevelSelectScene
{
    public static readonly SceneDefinition Definition = new(SceneNames.LevelSelect, Build, MenuSprites.PaintMap);

    /// <summary>World-space canvases use reference pixels: 128 canvas units to a world unit.</summary>
    private const float CanvasScale = 1f / GroveSprites.ReferencePixelsPerUnit;

    /// <summary>The far layer moves with five sixths of the camera's height: on screen it drifts at a sixth of the map's speed.</summary>
    private const float FarLayerLag = -12f;

    private const float BackButtonX = -2.3f;
    /// <summary>
    /// Used twice, for the button's starting height and for the controller's offset, so the two
    /// agree. The camera starts at height 0 and sees 5 units up, which puts the button's centre
    /// 0.67 units below the top edge.
    /// </summary>
    private const float BackButtonDisplacement = 4.33f;

    private static readonly Color LevelNumberColour = Color.FromHex("#3F9A34");

    /// <summary>
    /// Sorting orders climb through the scene: far grove -10, map 0, squirrel 5, back button 6,
    /// play dialog 10, HUD 20, loading cover 100, fade 200. A new part needs a number that keeps
    /// this order, or it may show through the loading cover.
    /// </summary>
    private static void Build()
    {
        var cameraObject = new GameObject("Map Camera") { tag = "MainCamera" };
        // Wired while inactive, so the controller's set-up sees its references when it wakes.
        cameraObject.SetActive(false);
        cameraObject.transform.position = new Vector3(0, 0, -10);
        var camera = cameraObject.AddComponent<Camera>();
        // Half the visible height in world units: the view is 10 units tall, or 1280 canvas units
        // at 128 to the unit.
        camera.orthographicSize = 5f;
        camera.backgroundColor = MenuSceneParts.SkyColour;
        var controller = cameraObject.AddComponent<LevelSelectController>();
        new GameObject("EventSystem").AddComponent<EventSystem>();

        controller.BackgroundContainer = FarLayer();
        controller.minBg = 0f;
        controller.maxBg = FarLayerLag;
        controller.MapCanvas = Trail();
        controller.SquirrelIcon = SquirrelIcon();
        controller.BackButton = BackButton(controller);
        controller.backButtonDisplacement = BackButtonDisplacement;
        PlayDialog(controller);
        // Must follow Trail: it searches the scene for the LockedLevelNudge components that
        // Trail's buttons carry, and would find none before it.
        Hud(controller);
        LoadingCover(controller);
        // Starts uncovered, because the loading cover already hides the map while the scene opens.
        controller.FadeInScene = MenuSceneParts.Fade(startCovered: false);

        cameraObject.SetActive(true);
    }

    /// <summary>
    /// The picture is a child of an empty container, set halfway between the backdrop's bottom and
    /// top. The controller gets the container, so moving it leaves the picture's own offset alone.
    /// </summary>
    private static GameObject FarLayer()
    {
        var container = new GameObject("Background");
        var picture = new GameObject("Far Grove");
        picture.transform.SetParent(container.transform, worldPositionStays: false);
        picture.transform.localPosition = new Vector3(0, (MapBackdropPainter.Bottom + MapBackdropPainter.Top) / 2f, 0);
        var sprite = picture.AddComponent<SpriteRenderer>();
        sprite.sprite = MenuSprites.MapBackdrop;
        sprite.sortingOrder = -10;
        return container;
    }

    /// <summary>The trail's sections bottom to top, so they number the levels along it, and the level buttons above them.</summary>
    private static Transform Trail()
    {
        var root = WorldCanvas("Map", new Vector3(0, 0, 0), sortingOrder: 0);
        // This rectangle and the two inside it have no size and sit at the centre, so a child's
        // position is simply its offset from the world's origin. Sections come before levels so
        // that the stones draw over the trail.
        var map = Rect(root.transform, "MapCanvas", new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        var sections = Rect(map, "Sections", new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        var levels = Rect(map, "Levels", new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        levels.gameObject.AddComponent<MapDragGuard>();

        var trail = MapTrail.Grove;
        for (int s = 0; s < MapTrail.SectionCount; s++)
        {
            var (bottom, top) = trail.SectionSpan(s);
            var art = MenuSprites.MapSection(s);
            // The span is in world units and is divided by CanvasScale to get canvas units: a
            // middle at 5 becomes 5 * 128 = 640. The art's size is already in pixels, which are
            // canvas units, so it is not divided.
            var section = Picture(sections, $"Section {s + 1}", new Vector2(0.5f, 0.5f), new Vector2(0, (bottom + top) / 2f) / CanvasScale, new Vector2(art.rect.width, art.rect.height), art);
            var setup = section.gameObject.AddComponent<BranchPairSetup>();
            for (int i = 0; i < MapTrail.SpotsPerSection; i++)
            {
                // Spots count from 0 along the whole trail and level numbers from 1. With ten
                // spots to a section, s = 2 and i = 3 give spot 23, which is level 24.
                int spot = s * MapTrail.SpotsPerSection + i;
                setup.ButtonList.Add(LevelButton(levels, spot + 1, trail.Spots[spot]));
            }
        }
        return map;
    }

    /// <summary>
    /// Makes one stone with its number and stars, and hands the pieces to its SelectLevel, which
    /// also takes the click. The number's text is left empty here, and the nudge's notice stays
    /// unset until Hud has made one.
    /// </summary>
    private static GameObject LevelButton(Transform parent, int number, Vector2 spot)
    {
        var rect = Rect(parent, $"Level {number}", new Vector2(0.5f, 0.5f), spot / CanvasScale, new Vector2(92, 92));
        var face = Picture(rect, MenuSprites.LevelLocked);
        face.raycastTarget = true;
        var button = rect.gameObject.AddComponent<Button>();
        button.targetGraphic = face;
        // The locked stone shows a level is closed; the button needs no grey tint on top.
        button.colors = button.colors with { pressedColor = new Color(0.85f, 0.85f, 0.85f), disabledColor = Color.White };
        var select = rect.gameObject.AddComponent<SelectLevel>();
        rect.gameObject.AddComponent<LockedLevelNudge>().level = select;
        select.OpenSprite = MenuSprites.LevelOpen;
        select.LockedSprite = MenuSprites.LevelLocked;
        select.MapName = Label(rect, "Number", new Vector2(0.5f, 0.5f), new Vector2(0, 1), new Vector2(80, 50), "", 34, Ink);
        var stars = Rect(rect, "Stars", new Vector2(0.5f, 0.5f), new Vector2(0, -48), new Vector2(96, 36));
        select.StarContainer = stars.gameObject;
        // The slots sit at x -29, 0 and 29, the middle one 6 lower. Each star is a child laid over
        // its slot, so hiding the star uncovers the empty slot. The stars are assigned by index,
        // so SelectLevel has to provide room for three beforehand.
        for (int i = 0; i < 3; i++)
        {
            var slot = Picture(stars, $"Slot {i + 1}", new Vector2(0.5f, 0.5f), new Vector2((i - 1) * 29, i == 1 ? -4 : 2), new Vector2(32, 32), MenuSprites.LevelStarSlot);
            select.Stars[i] = Picture(slot.rectTransform, "Star", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(34, 34), MenuSprites.LevelStar).gameObject;
        }
        button.onClick.AddListener(select.Select);
        return rect.gameObject;
    }

    private static GameObject SquirrelIcon()
    {
        var icon = new GameObject("Squirrel Icon");
        // The icon holds the place on the map and the marker inside it holds the picture. The bob
        // writes the marker's local height only, so it adds to the icon's position instead of
        // overwriting it.
        icon.AddComponent<MovingQueue>();
        icon.transform.position = new Vector3(MapTrail.Grove.Spots[0], 0) + new Vector3(0, LevelSelectController.ICON_OFFSET, 0);
        var marker = new GameObject("Marker");
        marker.transform.SetParent(icon.transform, worldPositionStays: false);
        var sprite = marker.AddComponent<SpriteRenderer>();
        sprite.sprite = MenuSprites.SquirrelMarker;
        sprite.sortingOrder = 5;
        var bob = marker.AddComponent<Animation>();
        // Rises 0.08 world units in 0.6 seconds and is back at 0 after 1.2; equal first and last
        // values let the loop repeat without a jump.
        bob.AddClip(new AnimationClip("Bob", WrapMode.Loop).Add("", "localPosition.y",
            new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.6f, 0.08f), new Keyframe(1.2f, 0f))));
        return icon;
    }

    /// <summary>
    /// The button has a world canvas of its own and sits at its centre, so moving the returned root
    /// moves the button by the same amount.
    /// </summary>
    private static GameObject BackButton(LevelSelectController controller)
    {
        var root = WorldCanvas("Back Button", new Vector3(BackButtonX, BackButtonDisplacement, 0), sortingOrder: 6);
        var button = Button(root.transform, "Back", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(92, 98), ButtonColour.Blue, ButtonIcon.Home, null);
        button.onClick.AddListener(controller.BackToHomeScene);
        return root;
    }

    /// <summary>The play dialog: it covers the view it opens in and holds the level's number, its best stars and score.</summary>
    private static void PlayDialog(LevelSelectController controller)
    {
        var root = WorldCanvas("Play Dialog", Vector3.Zero, sortingOrder: 10);
        ((RectTransform)root.transform).sizeDelta = ReferenceScreen.Size;
        var panel = Panel(root.transform, "Confirm", new Vector2(560, 780), Texts.Get("level.title"), ButtonColour.Green);
        // The panel's own wrapper is switched on for good here, because the dialog is shown and
        // hidden through its root, which is made inactive at the end.
        panel.parent!.gameObject.SetActive(true);
        controller.ConfirmPlayMenu = root;
        controller.ConfirmPlayPopup = panel.gameObject;
        var popup = panel.gameObject.AddComponent<Animation>();
        // The clip must be started by a call; it grows the panel from 0.6 to 1.06 of its size,
        // then settles at 1 after 0.28 seconds.
        popup.playAutomatically = false;
        popup.AddClip(new AnimationClip("CanvasScaleUp").Add("", "localScale",
            new AnimationCurve(new Keyframe(0f, 0.6f), new Keyframe(0.18f, 1.06f), new Keyframe(0.28f, 1f))));

        controller.LevelText = ShadowedLabel(panel, "Level Number", new Vector2(0.5f, 1f), new Vector2(0, -150), new Vector2(300, 110), "01", 96, LevelNumberColour);
        for (int i = 0; i < 3; i++)
        {
            var slot = Picture(panel, $"Star Slot {i + 1}", new Vector2(0.5f, 0.5f), new Vector2((i - 1) * 130, i == 1 ? 116 : 94), new Vector2(118, 118), GroveSprites.BigStar(false));
            controller.HighestStars[i] = Picture(slot.rectTransform, "Star", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(118, 118), GroveSprites.BigStar(true)).gameObject;
        }
        Picture(panel, "Goal Face", new Vector2(0.5f, 0.5f), new Vector2(-220, 10), new Vector2(52, 52), GroveSprites.SquirrelFace);
        controller.GoalText = Label(panel, "Goal", new Vector2(0.5f, 0.5f), new Vector2(24, 10), new Vector2(440, 48), "", 30, Ink);
        for (int i = 0; i < 3; i++)
        {
            float x = (i - 1) * 160;
            // Column i shows i + 1 small stars, centred on x by subtracting i / 2f. For i = 1 the
            // offsets are -15 and 15, for i = 2 they are -30, 0 and 30. Whole-number division
            // would shift the pair to 0 and 30.
            for (int s = 0; s <= i; s++)
            {
                Picture(panel, $"Star Score {i + 1} Star {s + 1}", new Vector2(0.5f, 0.5f), new Vector2(x + (s - i / 2f) * 30, -48), new Vector2(30, 30), GroveSprites.BigStar(true));
            }
            controller.StarScoreTexts[i] = Label(panel, $"Star Score {i + 1}", new Vector2(0.5f, 0.5f), new Vector2(x, -84), new Vector2(150, 40), "", 28, Ink);
        }
        Label(panel, "Best Caption", new Vector2(0.5f, 0.5f), new Vector2(0, -134), new Vector2(400, 40), Texts.Get("level.best_score"), 26, Ink, bold: false);
        controller.HighScoreText = Label(panel, "Best Score", new Vector2(0.5f, 0.5f), new Vector2(0, -174), new Vector2(400, 56), "0", 44, Ink);

        var play = Button(panel, "Play", new Vector2(0.5f, 0f), new Vector2(0, 92), new Vector2(300, 104), ButtonColour.Green, ButtonIcon.Play, Texts.Get("level.play"));
        play.onClick.AddListener(controller.PlayGame);
        controller.PlayButton = play;
        var close = Button(panel, "Close", new Vector2(1f, 1f), new Vector2(-18, -18), new Vector2(82, 88), ButtonColour.Red, ButtonIcon.Close, null);
        close.onClick.AddListener(controller.ClosePlayDialog);
        root.SetActive(false);
    }

    /// <summary>The star counter in the top-right corner and the frame-rate readout (F3).</summary>
    private static void Hud(LevelSelectController controller)
    {
        var hud = MenuSceneParts.OverlayCanvas("HUD", sortingOrder: 20);
        var pill = Picture(hud.transform, "Star Counter", new Vector2(1f, 1f), new Vector2(-132, -64), new Vector2(220, 74), GroveSprites.Pill, GroveSprites.PillBorder);
        Picture(pill.rectTransform, "Star", new Vector2(0f, 0.5f), new Vector2(30, 2), new Vector2(58, 58), GroveSprites.BigStar(true));
        // 360 is three stars for each of the 120 levels.
        controller.StarCounterDisplay = Label(pill.rectTransform, "Count", new Vector2(0.5f, 0.5f), new Vector2(22, 0), new Vector2(150, 60), "0/360", 32, Ink);
        MenuSceneParts.FrameRate(hud.transform);

        var notice = Picture(hud.transform, "Locked Notice", new Vector2(0.5f, 0f), new Vector2(0, 200), new Vector2(560, 80), GroveSprites.Pill, GroveSprites.PillBorder);
        var mapNotice = notice.gameObject.AddComponent<MapNotice>();
        mapNotice.panel = notice.gameObject;
        mapNotice.label = Label(notice.rectTransform, "Text", new Vector2(0.5f, 0.5f), new Vector2(0, -2), new Vector2(520, 60), "", 30, Ink);
        notice.gameObject.SetActive(false);
        // The buttons were built before the notice existed, so they receive it here; inactive ones
        // are included so that none is passed over.
        foreach (var nudge in EngineObject.FindObjectsOfType<LockedLevelNudge>(includeInactive: true))
        {
            nudge.notice = mapNotice;
        }
    }

    private static void LoadingCover(LevelSelectController controller)
    {
        var cover = MenuSceneParts.OverlayCanvas("Loading", sortingOrder: 100);
        // Grove also creates the child named "Sky" that is looked up by name below, so this call
        // has to come first and the name has to stay.
        MenuSceneParts.Grove(cover.transform);
        Picture(cover.transform, "Title", new Vector2(0.5f, 1f), new Vector2(0, -330), new Vector2(620, 320), MenuSprites.Title);
        Label(cover.transform, "Caption", new Vector2(0.5f, 0f), new Vector2(0, 428), new Vector2(600, 56), Texts.Get("level.loading"), 34, Ink);
        var trough = Picture(cover.transform, "Bar", new Vector2(0.5f, 0f), new Vector2(0, 372), new Vector2(520, 44), GroveSprites.BarTrough, GroveSprites.TroughBorder);
        var fill = Picture(trough.rectTransform, "Fill", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(506, 30), GroveSprites.BarFill(506, "start"));
        // A filled image shows only the share given by fillAmount, here from the left, so the bar
        // grows without being resized. It is 506 by 30 in a trough of 520 by 44, which leaves a
        // rim of 7 all round.
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillOrigin = FillOrigin.Left;
        fill.fillAmount = 0f;
        controller.LoadingCanvas = cover.gameObject;
        controller.LoadingBar = fill;
        // The cover takes the pointer while the map is not ready.
        cover.transform.Find("Sky")!.GetComponent<Image>()!.raycastTarget = true;
    }

    /// <summary>
    /// Makes a canvas placed in the world, scaled so that its children can be sized in reference
    /// pixels: a button 92 wide covers 92 / 128, about 0.72 world units. The canvas rectangle gets
    /// no size here; a caller that needs one sets it, as PlayDialog does.
    /// </summary>
    private static GameObject WorldCanvas(string name, Vector3 position, int sortingOrder)
    {
        var go = new GameObject(name);
        var rect = go.AddComponent<RectTransform>();
        var canvas = go.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        canvas.sortingOrder = sortingOrder;
        rect.position = position;
        rect.localScale = new Vector3(CanvasScale, CanvasScale, 1f);
        return go;
    }
}
