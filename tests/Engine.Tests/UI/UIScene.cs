using System.Numerics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Engine.UI;
using BubbleGrove.Engine.UI.Drawing;
using BubbleGrove.Engine.UI.EventSystems;

namespace BubbleGrove.Engine.Tests.UI;

/// <summary>
/// A headless game with an overlay canvas at the reference resolution and an event system, plus
/// helpers to build elements, work the pointer frame by frame and record a drawn frame. Canvas
/// units equal screen pixels at 720 × 1280; the canvas centre is the screen centre (360, 640).
/// </summary>
internal sealed class UIScene
{
    public static readonly Vector2 Centre = new(360, 640);

    public UIScene(int width = 720, int height = 1280)
    {
        Game = new HeadlessGame(width, height);
        Canvas = OverlayCanvas.Add();
        Events = new GameObject("EventSystem").AddComponent<EventSystem>();
        Game.Frames(1);
    }

    public HeadlessGame Game { get; }

    public Canvas Canvas { get; }

    public EventSystem Events { get; }

    public List<string> Log { get; } = new();

    /// <summary>An untextured image centred on <paramref name="position"/> (canvas units from the parent's centre).</summary>
    public Image AddImage(string name, Transform? parent = null, Vector2 position = default, Vector2? size = null)
    {
        var go = new GameObject(name);
        var image = go.AddComponent<Image>();
        go.transform.SetParent(parent ?? Canvas.transform, worldPositionStays: false);
        image.rectTransform.anchoredPosition = position;
        image.rectTransform.sizeDelta = size ?? new Vector2(100, 100);
        return image;
    }

    /// <summary>A pointer log on the object, writing into <see cref="Log"/>.</summary>
    public PointerLog Listen(Component on) => Listen<PointerLog>(on);

    public T Listen<T>(Component on) where T : PointerLog, new()
    {
        var log = on.gameObject.AddComponent<T>();
        log.Events = Log;
        return log;
    }

    public void Frames(int count = 1) => Game.Frames(count);

    public void Move(Vector2 screen) => Game.MoveTo(screen);

    public void Press(Vector2 screen) => Game.Press(screen);

    public void Release() => Game.Release();

    public void Click(Vector2 screen) => Game.Click(screen);

    /// <summary>Draws the world once through the real pipeline into a recorder.</summary>
    public static RecordingRenderer Draw()
    {
        var recorder = new RecordingRenderer();
        new RenderPipeline(recorder).Draw(World.Current);
        return recorder;
    }
}
