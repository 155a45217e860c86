using System.Collections;
using System.Numerics;
using BubbleGrove.Engine.Mathematics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Engine.UI;
using BubbleGrove.Engine.UI.Drawing;
using BubbleGrove.Engine.Web;
using BubbleGrove.Game.Art;
using BubbleGrove.Game.Art.Adverts;
using BubbleGrove.Game.Art.Grove;
using BubbleGrove.Game.Data.Language;
using BubbleGrove.Game.Match;
using static BubbleGrove.Game.Scenes.GameSceneUi;

namespace BubbleGrove.Game.Plugins.Adverts;

/// <summary>
/// Where the local advert service shows its adverts: a canvas over everything, the web view
/// included, kept across scene loads. A showing advert covers the screen and takes every click:
/// its picture, a countdown with a bar, and a close control that ends it early. A rewarded advert
/// that ran its time is watched; it then offers to continue and closes by itself shortly after.
/// A running match waits underneath. The canvas is on only while an advert shows: a canvas over the
/// web view takes the pointer from the page.
/// </summary>
public sealed class AdvertStage : Component
{
    /// <summary>Above the web view's overlay line, so adverts cover the pages.</summary>
    public const int SortingOrder = WebViewLayer.OverlaySortingOrder + 100;

    private AdvertServiceSettings _settings = new();
    private Canvas? _canvas;
    private AdvertSound? _sound;
    private GameObject? _screen;
    private Text? _countdown;
    private Image? _bar;
    private Action? _finished;
    private Action? _closed;
    private Coroutine? _running;
    private bool _pausedMatch;

    public HouseAdvert? Showing { get; private set; }

    /// <summary>The close control of the advert on screen.</summary>
    public Engine.UI.Controls.Button? CloseButton { get; private set; }

    /// <summary>Shown once a rewarded advert has been watched.</summary>
    public Engine.UI.Controls.Button? ContinueButton { get; private set; }

    public static AdvertStage Create(AdvertServiceSettings settings)
    {
        var go = new GameObject("Advert Stage");
        DontDestroyOnLoad(go);
        go.AddComponent<CanvasScaler>();
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = SortingOrder;
        canvas.enabled = false;
        var stage = go.AddComponent<AdvertStage>();
        stage._canvas = canvas;
        stage._settings = settings;
        stage._sound = new AdvertSound(go);
        return stage;
    }

    /// <summary>Runs <paramref name="action"/> after <paramref name="seconds"/> of real time.</summary>
    public void After(float seconds, Action action) => StartCoroutine(Later(seconds, action));

    /// <summary>
    /// Shows <paramref name="advert"/> for <paramref name="seconds"/>. <paramref name="finished"/>
    /// runs when it has run its time, <paramref name="closed"/> when it leaves the screen (after a
    /// finish too).
    /// </summary>
    public void Show(HouseAdvert advert, float seconds, bool rewarded, Action finished, Action closed)
    {
        Showing = advert;
        _finished = finished;
        _closed = closed;
        _screen = Build(advert, rewarded);
        _canvas!.enabled = true;
        PauseMatch();
        _sound?.Open();
        _running = StartCoroutine(Run(seconds, rewarded));
    }

    /// <summary>The close control: ends the advert, early or after it was watched.</summary>
    public void Close()
    {
        if (Showing is null)
        {
            return;
        }
        StopCoroutine(_running);
        _running = null;
        Showing = null;
        if (_screen.IsAlive())
        {
            Destroy(_screen!);
        }
        _screen = null;
        if (_canvas.IsAlive())
        {
            _canvas!.enabled = false;
        }
        CloseButton = null;
        ContinueButton = null;
        _sound?.Close();
        ResumeMatch();
        _closed?.Invoke();
    }

    protected override void OnDestroy() => Close();

    private IEnumerator Run(float seconds, bool rewarded)
    {
        float start = Time.realtimeSinceStartup;
        float left = seconds;
        while (left > 0f)
        {
            _countdown!.text = rewarded ? Texts.Format("advert.reward_in", MathF.Ceiling(left)) : $"{MathF.Ceiling(left)}";
            _bar!.fillAmount = 1f - left / seconds;
            yield return null;
            left = seconds - (Time.realtimeSinceStartup - start);
        }
        _bar!.fillAmount = 1f;
        _countdown!.text = rewarded ? Texts.Get("advert.reward_earned") : Texts.Get("advert.thanks");
        if (rewarded)
        {
            _sound?.Reward();
        }
        ContinueButton?.gameObject.SetActive(true);
        _finished?.Invoke();
        yield return new WaitForSecondsRealtime(_settings.LingerSeconds);
        _running = null;
        Close();
    }

    private static IEnumerator Later(float seconds, Action action)
    {
        yield return new WaitForSecondsRealtime(seconds);
        action();
    }

    private GameObject Build(HouseAdvert advert, bool rewarded)
    {
        var screen = Stretch(transform, "Advert " + advert.Id);
        var cover = screen.gameObject.AddComponent<Image>();
        cover.color = new Color(0.06f, 0.16f, 0.1f, 0.92f);
        cover.raycastTarget = true;

        Picture(screen, "Sponsor", new Vector2(0f, 1f), new Vector2(120, -62), new Vector2(180, 60), GroveSprites.Pill, GroveSprites.PillBorder);
        Label(screen, "Sponsor Text", new Vector2(0f, 1f), new Vector2(120, -60), new Vector2(170, 50), Texts.Get("advert.label"), 26, Ink);

        var clock = Picture(screen, "Countdown", new Vector2(0.5f, 1f), new Vector2(0, -62), new Vector2(300, 60), GroveSprites.Pill, GroveSprites.PillBorder);
        _countdown = Label(clock.rectTransform, "Countdown Text", new Vector2(0.5f, 0.5f), new Vector2(0, 1), new Vector2(280, 50), "", 28, Ink);

        CloseButton = Button(screen, "Close", new Vector2(1f, 1f), new Vector2(-66, -62), new Vector2(84, 90), ButtonColour.Wood, ButtonIcon.Close, null);
        CloseButton.onClick.AddListener(Close);

        Picture(screen, "Picture", new Vector2(0.5f, 0.5f), new Vector2(0, 150), new Vector2(AdvertPainter.DesignWidth, AdvertPainter.DesignHeight), AdvertSprites.Card(advert.Motif));
        ShadowedLabel(screen, "Title", new Vector2(0.5f, 0.5f), new Vector2(0, -170), new Vector2(640, 80), Texts.Get(advert.Title), 54, Gold);
        Label(screen, "Line", new Vector2(0.5f, 0.5f), new Vector2(0, -262), new Vector2(640, 110), Texts.Get(advert.Line), 30, Cream, bold: false);

        var trough = Picture(screen, "Progress", new Vector2(0.5f, 0.5f), new Vector2(0, -360), new Vector2(520, 34), GroveSprites.BarTrough, GroveSprites.TroughBorder);
        _bar = Picture(trough.rectTransform, "Fill", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(508, 22), GroveSprites.BarFill(508, "advert"));
        _bar.type = ImageType.Filled;
        _bar.fillMethod = FillMethod.Horizontal;
        _bar.fillOrigin = FillOrigin.Left;
        _bar.fillAmount = 0f;

        ContinueButton = Button(screen, "Continue", new Vector2(0.5f, 0f), new Vector2(0, 170), new Vector2(380, 110), ButtonColour.Green, rewarded ? ButtonIcon.Check : ButtonIcon.Next, Texts.Get("advert.continue"));
        ContinueButton.onClick.AddListener(Close);
        ContinueButton.gameObject.SetActive(false);
        return screen.gameObject;
    }

    private void PauseMatch()
    {
        if (GameplayController.instance is { } match && match.IsAlive() && match.gameStarted && !match.gameEnded && !match.gamePaused)
        {
            match.gamePaused = true;
            _pausedMatch = true;
        }
    }

    private void ResumeMatch()
    {
        if (_pausedMatch && GameplayController.instance is { } match && match.IsAlive())
        {
            match.gamePaused = false;
        }
        _pausedMatch = false;
    }
}
