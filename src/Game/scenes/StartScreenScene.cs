using System.Numerics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Scenes;
using BubbleGrove.Engine.UI.Drawing;
using BubbleGrove.Game.Art;
using BubbleGrove.Game.Art.Grove;
using BubbleGrove.Game.Art.Menus;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Data.Language;
using BubbleGrove.Game.Platform;
using BubbleGrove.Game.UI;
using static BubbleGrove.Game.Scenes.GameSceneUi;

namespace BubbleGrove.Game.Scenes;

/// <summary>
/// The screen the app opens with: the title over the grove, the progress bar that presses the
/// platform start when full, and the loader that brings in the home screen (build position 1)
/// meanwhile, so the player reaches it on their own. Offline, a panel says so and offers a retry.
/// The version check runs first and holds all of it back while it waits or offers an update.
/// </summary>
public static class StartScreenScene
{
    public static readonly SceneDefinition Definition = new(SceneNames.Start, Build);

    private static void Build()
    {
        PlatformParts.EnsurePersistentObjects();
        var canvas = MenuSceneParts.SkyScreen();
        MenuSceneParts.Grove(canvas.transform);
        Picture(canvas.transform, "Title", new Vector2(0.5f, 1f), new Vector2(0, -330), new Vector2(620, 320), MenuSprites.Title);
        Picture(canvas.transform, "Squirrel", new Vector2(0.5f, 0f), new Vector2(0, 170), new Vector2(220, 264), GroveSprites.Squirrel(SquirrelPose.Idle, "idle")).preserveAspect = true;

        var trough = Picture(canvas.transform, "Progress", new Vector2(0.5f, 0f), new Vector2(0, 372), new Vector2(520, 44), GroveSprites.BarTrough, GroveSprites.TroughBorder);
        var fill = Picture(trough.rectTransform, "Fill", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(506, 30), GroveSprites.BarFill(506, "start"));
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillOrigin = FillOrigin.Left;
        fill.fillAmount = 0f;
        var label = Label(canvas.transform, "Progress Label", new Vector2(0.5f, 0f), new Vector2(0, 428), new Vector2(520, 56), "", 34, Ink);

        var bar = new GameObject("Start Loading").AddComponent<StartLoading>();
        bar.loadingSlider = fill;
        var loader = new GameObject("Loader");
        loader.AddComponent<UI_Loading>().label = label;

        var noNetwork = Panel(canvas.transform, "No Network", new Vector2(560, 470), Texts.Get("start.offline.title"), ButtonColour.Orange);
        Label(noNetwork, "Message", new Vector2(0.5f, 0.5f), new Vector2(0, 40), new Vector2(460, 150), Texts.Get("start.offline.message"), 30, Ink);
        var retry = Button(noNetwork, "Retry", new Vector2(0.5f, 0f), new Vector2(0, 90), new Vector2(280, 100), ButtonColour.Green, ButtonIcon.Restart, Texts.Get("common.retry"));
        var start = new GameObject("Only Play Game").AddComponent<OnlyPlayGame>();
        start.ui_NointerOnlyStart = noNetwork.parent!.gameObject;
        start.btnRetryStart = retry;

        // Until the version check is done, nothing moves on: no platform start, no home screen.
        VersionCheckViews.Build(canvas.transform, [trough.gameObject, label.gameObject, bar.gameObject, loader]);
        MenuSceneParts.FrameRate(canvas.transform);
    }
}
