using System.Numerics;
using BubbleGrove.Engine.Animation;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Mathematics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Engine.UI;
using BubbleGrove.Engine.UI.Controls;
using BubbleGrove.Engine.UI.Drawing;
using BubbleGrove.Engine.UI.EventSystems;
using BubbleGrove.Engine.Web;
using BubbleGrove.Game.Art;
using BubbleGrove.Game.Art.Grove;
using BubbleGrove.Game.Art.Menus;
using BubbleGrove.Game.UI;
using BubbleGrove.Game.UI.Views;
using BubbleGrove.Game.UI.Visuals;
using static BubbleGrove.Game.Scenes.GameSceneUi;

namespace BubbleGrove.Game.Scenes;

/// <summary>Pieces the start screen, the home screen and the level map share.</summary>
internal static class MenuSceneParts
{
    public static readonly Color SkyColour = Color.FromHex("#BFE6DC");

    /// <summary>A full-screen cover with the clips "FadeIn" (clears it, then hides it) and "FadeOut" (shows and darkens it).</summary>
    public static GameObject Fade(bool startCovered)
    {
        var canvas = OverlayCanvas("Fade", sortingOrder: 200);
        var cover = Stretch(canvas.transform, "Cover");
        var image = cover.gameObject.AddComponent<Image>();
        image.color = GroveAnimations.FadeColour;
        var animation = cover.gameObject.AddComponent<Animation>();
        animation.playAutomatically = false;
        animation.AddClip(GroveAnimations.FadeIn());
        animation.AddClip(GroveAnimations.FadeOut());
        cover.gameObject.SetActive(startCovered);
        return cover.gameObject;
    }

    public static void FrameRate(Transform parent)
    {
        var readout = Label(parent, "Frame Rate", new Vector2(0f, 0f), new Vector2(90, 24), new Vector2(170, 36), "", 22, Color.White, TextAnchor.MiddleLeft, bold: false);
        readout.enabled = false;
        readout.gameObject.AddComponent<FPSDisplay>();
    }

    /// <summary>The main camera over the grove's sky, an event system and the screen canvas "Canvas", as the start and home screens open.</summary>
    public static Canvas SkyScreen()
    {
        var camera = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        camera.transform.position = new Vector3(0, 0, -10);
        camera.backgroundColor = SkyColour;
        new GameObject("EventSystem").AddComponent<EventSystem>();
        return OverlayCanvas("Canvas", sortingOrder: 0);
    }

    public static Canvas OverlayCanvas(string name, int sortingOrder)
    {
        var go = new GameObject(name);
        go.AddComponent<CanvasScaler>();
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>The grove behind the menus: sky, clouds drifting at three speeds, the misty tree line, the meadow and the framing trunks.</summary>
    public static void Grove(Transform parent)
    {
        Picture(Stretch(parent, "Sky"), GroveSprites.Sky);
        (float Y, float Width, float Speed, float Start)[] clouds = [(470, 250, 14, -120), (300, 190, 22, 210), (130, 150, 9, -330)];
        for (int i = 0; i < clouds.Length; i++)
        {
            var (y, width, speed, start) = clouds[i];
            var cloud = Picture(parent, $"Cloud {i + 1}", new Vector2(0.5f, 0.5f), new Vector2(start, y), new Vector2(width, width * 100 / 220), MenuSprites.Cloud);
            var drift = cloud.gameObject.AddComponent<ParallaxScrolling>();
            drift.VerticalParallax = true;
            drift.Velocity = new Vector2(speed, 0);
            drift.VerticalLimit = new Vector2(-360 - width, 360 + width);
        }
        Picture(parent, "Far Trees", new Vector2(0.5f, 0.5f), Vector2.Zero, ReferenceScreen.Size, GroveSprites.FarTrees);
        Picture(parent, "Meadow", new Vector2(0.5f, 0f), new Vector2(0, BackdropPainter.MeadowHeight / 2f), new Vector2(ReferenceScreen.Width, BackdropPainter.MeadowHeight), GroveSprites.Meadow);
        Picture(parent, "Frame", new Vector2(0.5f, 0.5f), Vector2.Zero, ReferenceScreen.Size, GroveSprites.Frame);
    }

    /// <summary>Size of one row of an options panel.</summary>
    public static readonly Vector2 RowSize = new(560, 76);

    /// <summary>A labelled on/off switch in a panel row; the scene wires its change.</summary>
    public static Toggle SwitchRow(Transform panel, string name, Vector2 position, string caption, bool on)
    {
        var row = Rect(panel, name, new Vector2(0.5f, 0.5f), position, RowSize);
        Label(row, "Caption", new Vector2(0f, 0.5f), new Vector2(200, 0), new Vector2(400, 60), caption, 30, Ink, TextAnchor.MiddleLeft);
        var track = Picture(row, "Switch", new Vector2(1f, 0.5f), new Vector2(-62, 0), new Vector2(110, 60), GroveSprites.SwitchTrack(false));
        track.raycastTarget = true;
        Picture(track.rectTransform, "Knob Off", new Vector2(0.5f, 0.5f), new Vector2(-26, 0), new Vector2(52, 52), GroveSprites.SwitchKnob);
        var onTrack = Picture(track.rectTransform, "On", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(110, 60), GroveSprites.SwitchTrack(true));
        Picture(onTrack.rectTransform, "Knob On", new Vector2(0.5f, 0.5f), new Vector2(26, 0), new Vector2(52, 52), GroveSprites.SwitchKnob);
        // The lit track covers the dark one with its knob: showing it is the whole "on" look.
        var toggle = track.gameObject.AddComponent<Toggle>();
        toggle.targetGraphic = track;
        toggle.SetIsOnWithoutNotify(on);
        onTrack.gameObject.SetActive(on);
        toggle.onValueChanged.AddListener(onTrack.gameObject.SetActive);
        return toggle;
    }

    /// <summary>
    /// A labelled slider in a panel row over <paramref name="range"/> (from its Min to its Max in
    /// whole steps of its Step), starting at <paramref name="value"/>; the text beside
    /// it shows <paramref name="shown"/> of the value, and each change goes to <paramref name="write"/>.
    /// </summary>
    public static Slider SliderRow(Transform panel, string name, Vector2 position, string caption, (int Min, int Max, int Step) range, int value, Func<int, string> shown, Action<int> write)
    {
        var row = Rect(panel, name, new Vector2(0.5f, 0.5f), position, RowSize);
        Label(row, "Caption", new Vector2(0f, 0.5f), new Vector2(125, 0), new Vector2(250, 60), caption, 30, Ink, TextAnchor.MiddleLeft);
        // A generous hit area around the thin trough, so the track is easy to catch with the pointer.
        var hit = Rect(row, "Slider", new Vector2(1f, 0.5f), new Vector2(-200, 0), new Vector2(220, 64));
        var target = hit.gameObject.AddComponent<Image>();
        target.color = Color.Clear;
        var trough = Picture(hit, "Trough", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 26), GroveSprites.BarTrough, GroveSprites.TroughBorder);
        var fill = Picture(trough.rectTransform, "Fill", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(190, 16), GroveSprites.BarFill(190, "slider"));
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillOrigin = FillOrigin.Left;
        var handleRail = Rect(hit, "Rail", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(196, 0));
        var handle = Picture(handleRail, "Handle", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(46, 46), GroveSprites.SwitchKnob);
        var readout = Label(row, "Value", new Vector2(1f, 0.5f), new Vector2(-40, 0), new Vector2(90, 50), shown(value), 26, Ink, bold: false);

        var slider = hit.gameObject.AddComponent<Slider>();
        slider.targetGraphic = handle;
        slider.minValue = range.Min;
        slider.maxValue = range.Max;
        slider.wholeNumbers = true;
        slider.keyStep = range.Step;
        slider.fillImage = fill;
        slider.handleRect = handle.rectTransform;
        slider.SetValueWithoutNotify(value);
        slider.onValueChanged.AddListener(v =>
        {
            // Pointer positions land between the steps; the value keeps to them.
            int stepped = range.Min + (int)MathF.Round((v - range.Min) / range.Step) * range.Step;
            slider.SetValueWithoutNotify(stepped);
            readout.text = shown(stepped);
            write(stepped);
        });
        return slider;
    }

    /// <summary>A switch row that always shows the state <paramref name="read"/> gives and sets it through <paramref name="write"/>.</summary>
    public static Toggle LiveSwitchRow(Transform panel, string name, Vector2 position, string caption, Func<bool> read, Action<bool> write)
    {
        var toggle = SwitchRow(panel, name, position, caption, read());
        toggle.onValueChanged.AddListener(on => write(on));
        var live = toggle.gameObject.AddComponent<LiveSwitch>();
        live.toggle = toggle;
        live.onLook = toggle.transform.Find("On")!.gameObject;
        live.read = read;
        return toggle;
    }

    /// <summary>Whether the scene's frame-rate readout is showing.</summary>
    public static bool FrameRateShown() => EngineObject.FindObjectOfType<FPSDisplay>()?.GetComponent<Text>() is { enabled: true };

    /// <summary>Shows or hides the scene's frame-rate readout.</summary>
    public static void ShowFrameRate(bool show)
    {
        if (EngineObject.FindObjectOfType<FPSDisplay>()?.GetComponent<Text>() is { } readout)
        {
            readout.enabled = show;
        }
    }

    /// <summary>The notice panel's template: a cream pill with one line of text that pops in between the title and the menu.</summary>
    public static GameObject NoticeTipTemplate()
    {
        var root = new GameObject(nameof(NoticeTip));
        var rect = root.AddComponent<RectTransform>();
        rect.anchorMin = new Vector2(0.5f, 1f);
        rect.anchorMax = new Vector2(0.5f, 1f);
        rect.anchoredPosition = new Vector2(0, -540);
        rect.sizeDelta = new Vector2(600, 96);
        var tip = root.AddComponent<NoticeTip>();
        tip.queueType = ViewType.Tip;
        Picture(rect, GroveSprites.Pill, GroveSprites.PillBorder);
        tip.Message = Label(rect, "Message", new Vector2(0.5f, 0.5f), new Vector2(0, 2), new Vector2(560, 70), "", 30, Ink);
        var pop = root.AddComponent<Animation>();
        pop.AddClip(new AnimationClip("Pop").Add("", "localScale", new AnimationCurve(new Keyframe(0f, 0.6f), new Keyframe(0.16f, 1.05f), new Keyframe(0.26f, 1f))));
        return root;
    }

    /// <summary>The store notice pill at the top of the screen, over everything, kept across scene loads; hidden until a notice comes.</summary>
    public static StoreNoticeBanner StoreNoticeBanner()
    {
        var canvas = OverlayCanvas(nameof(UI.StoreNoticeBanner), WebViewLayer.OverlaySortingOrder + 1);
        EngineObject.DontDestroyOnLoad(canvas.gameObject);
        var banner = canvas.gameObject.AddComponent<StoreNoticeBanner>();
        var pill = Picture(canvas.transform, "Notice", new Vector2(0.5f, 1f), new Vector2(0, -110), new Vector2(660, 130), GroveSprites.Pill, GroveSprites.PillBorder);
        pill.raycastTarget = false; // a notice, not a control: taps reach the buttons under it
        banner.Message = Label(pill.rectTransform, "Message", new Vector2(0.5f, 0.5f), new Vector2(0, 2), new Vector2(620, 110), "", 28, Ink);
        banner.Panel = pill.gameObject;
        banner.Panel.SetActive(false);
        return banner;
    }
}
