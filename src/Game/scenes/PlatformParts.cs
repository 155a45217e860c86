using System.Numerics;
using BubbleGrove.Engine.Mathematics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.UI.Drawing;
using BubbleGrove.Engine.Web;
using BubbleGrove.Game.Art;
using BubbleGrove.Game.Art.Grove;
using BubbleGrove.Game.Data.Language;
using BubbleGrove.Game.Platform;
using BubbleGrove.Game.Services;
using static BubbleGrove.Game.Scenes.GameSceneUi;

namespace BubbleGrove.Game.Scenes;

/// <summary>
/// The platform client's objects: those kept across scenes (the web view host, the message bridge
/// and the reload control over the web view), made once per run by the first screen that opens,
/// and the no-network panels, drawn over the web view as well.
/// </summary>
internal static class PlatformParts
{
    /// <summary>Makes the kept-across-scenes platform objects unless this run has them already.</summary>
    public static void EnsurePersistentObjects()
    {
        if (EngineObject.FindObjectOfType<WebManager>(includeInactive: true) is not null)
        {
            return;
        }
        Kept(nameof(WebManager)).AddComponent<WebManager>();
        Kept(nameof(SDKManager)).AddComponent<SDKManager>();
        ReloadControl();
        DeviceServices.EnsureCreated();
    }

    /// <summary>The no-network panel with retry and quit, over everything; the caller activates it.</summary>
    public static UI_NoInter NoInterPanel()
    {
        var canvas = MenuSceneParts.OverlayCanvas(nameof(UI_NoInter), WebViewLayer.OverlaySortingOrder + 1);
        var panel = Panel(canvas.transform, "No Network", new Vector2(560, 500), Texts.Get("platform.offline.title"), ButtonColour.Blue);
        panel.parent!.gameObject.SetActive(true);
        Label(panel, "Message", new Vector2(0.5f, 0.5f), new Vector2(0, 40), new Vector2(480, 190), Texts.Get("platform.offline.message"), 36, Ink);
        var retry = Button(panel, "Retry", new Vector2(0.5f, 0f), new Vector2(-120, 100), new Vector2(220, 100), ButtonColour.Green, ButtonIcon.Restart, Texts.Get("common.retry"));
        var quit = Button(panel, "Quit", new Vector2(0.5f, 0f), new Vector2(120, 100), new Vector2(220, 100), ButtonColour.Wood, ButtonIcon.Close, Texts.Get("platform.offline.quit"));
        var view = canvas.gameObject.AddComponent<UI_NoInter>();
        view.retryBtn = retry.gameObject;
        view.quitBtn = quit.gameObject;
        canvas.gameObject.SetActive(false);
        return view;
    }

    /// <summary>The no-network notice over everything, the whole of it the retry control; the caller activates it.</summary>
    public static UI_NoInterShow NoInterNotice()
    {
        var canvas = MenuSceneParts.OverlayCanvas(nameof(UI_NoInterShow), WebViewLayer.OverlaySortingOrder + 1);
        var dim = Stretch(canvas.transform, "Dim").gameObject.AddComponent<Image>();
        dim.color = new Color(0.05f, 0.12f, 0.08f, 0.55f);
        var notice = Rect(canvas.transform, "Notice", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(620, 120));
        Picture(notice, GroveSprites.Pill, GroveSprites.PillBorder);
        Picture(notice, "Icon", new Vector2(0f, 0.5f), new Vector2(70, 2), new Vector2(64, 64), GroveSprites.Icon(ButtonIcon.Restart, ButtonColour.Wood));
        Label(notice, "Message", new Vector2(0.5f, 0.5f), new Vector2(36, 2), new Vector2(500, 90), Texts.Get("platform.no_connection_notice"), 32, Ink);
        var view = canvas.gameObject.AddComponent<UI_NoInterShow>();
        canvas.gameObject.SetActive(false);
        return view;
    }

    private static GameObject Kept(string name)
    {
        var go = new GameObject(name);
        EngineObject.DontDestroyOnLoad(go);
        return go;
    }

    /// <summary>A round reload button in the bottom right corner, on a canvas drawn over the web view; shown only with the view.</summary>
    private static void ReloadControl()
    {
        var canvas = MenuSceneParts.OverlayCanvas("Reload Control", WebViewLayer.OverlaySortingOrder);
        EngineObject.DontDestroyOnLoad(canvas.gameObject);
        var reload = Button(canvas.transform, "Reload", new Vector2(1f, 0f), new Vector2(-52, 56), new Vector2(76, 82), ButtonColour.Wood, ButtonIcon.Restart, null);
        reload.gameObject.SetActive(false);
        canvas.gameObject.AddComponent<FakeViewManager>().fakeMid = reload.gameObject;
    }
}
