using System.Collections;
using System.Numerics;
using BubbleGrove.Engine.Input;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Engine.UI;
using BubbleGrove.Engine.UI.Drawing;
using BubbleGrove.Engine.Web;
using BubbleGrove.Game.Art;
using static BubbleGrove.Game.Scenes.GameSceneUi;

namespace BubbleGrove.Game.Plugins;

/// <summary>
/// A short line of news from a desktop service ("picture saved to …"), shown at the bottom of the
/// window over everything, the web view included, for a few seconds or until the next press (while
/// it shows, the pointer is the game's, so it must not keep a page from its clicks for long). A
/// new notice replaces the last.
/// </summary>
public sealed class OverlayNotice : Component
{
    public const float ShowSeconds = 5f;

    private static OverlayNotice? _current;

    static OverlayNotice() => GameWideState.Register(static () => _current = null);

    private Coroutine? _hiding;

    public Text? Line { get; private set; }

    /// <summary>The notice on screen, or null.</summary>
    public static OverlayNotice? Current => _current.IsAlive() && _current!.gameObject.activeSelf ? _current : null;

    protected override void OnDestroy() => GameWideState.Release(ref _current, this);

    /// <summary>Shows <paramref name="text"/>; call on the main thread.</summary>
    public static void Show(string text)
    {
        if (!_current.IsAlive())
        {
            _current = Create();
        }
        _current!.Display(text);
    }

    private static OverlayNotice Create()
    {
        var go = new GameObject("Overlay Notice");
        DontDestroyOnLoad(go);
        go.AddComponent<CanvasScaler>();
        go.AddComponent<Canvas>().sortingOrder = WebViewLayer.OverlaySortingOrder + 200;
        var notice = go.AddComponent<OverlayNotice>();
        var band = Picture(go.transform, "Band", new Vector2(0.5f, 0f), new Vector2(0, 120), new Vector2(660, 120), GroveSprites.Pill, GroveSprites.PillBorder);
        notice.Line = Label(band.rectTransform, "Text", new Vector2(0.5f, 0.5f), new Vector2(0, 2), new Vector2(610, 100), "", 24, Ink, bold: false);
        return notice;
    }

    private void Display(string text)
    {
        Line!.text = text;
        gameObject.SetActive(true);
        StopCoroutine(_hiding);
        _hiding = StartCoroutine(HideLater());
    }

    protected override void Update()
    {
        if (GameInput.GetMouseButtonDown(0) || GameInput.touchCount > 0)
        {
            StopCoroutine(_hiding);
            gameObject.SetActive(false);
        }
    }

    private IEnumerator HideLater()
    {
        yield return new WaitForSecondsRealtime(ShowSeconds);
        gameObject.SetActive(false);
    }
}
