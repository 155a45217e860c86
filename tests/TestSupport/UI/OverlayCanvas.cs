using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.UI;
using BubbleGrove.Engine.UI.EventSystems;

namespace BubbleGrove.TestSupport.UI;

/// <summary>Screen overlay canvases at the reference resolution, as the game's scenes build them.</summary>
public static class OverlayCanvas
{
    public static Canvas Add(string name = "Canvas", int sortingOrder = 0)
    {
        var go = new GameObject(name);
        go.AddComponent<CanvasScaler>();
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>An event system and then an overlay canvas, as every menu scene has.</summary>
    public static Canvas AddWithEvents(string name = "Canvas")
    {
        new GameObject("EventSystem").AddComponent<EventSystem>();
        return Add(name);
    }
}
