using System.Numerics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Engine.UI.Drawing;
using BubbleGrove.Engine.UI.EventSystems;

namespace BubbleGrove.Engine.UI;

/// <summary>
/// The root of a UI tree. It draws the graphics of its subtree depth first in sibling order (a
/// parent under its children, later siblings on top), skipping inactive objects, fading by canvas
/// groups and clipping by rectangle masks; canvases among each other follow
/// <see cref="Renderer.sortingOrder"/>. A screen overlay canvas (a root object) is driven to cover
/// the screen: its world space is screen pixels, y up, and its own units are those of the
/// <see cref="CanvasScaler"/>'s reference resolution. A canvas inside another canvas's tree is
/// drawn as part of that tree.
/// </summary>
[ExecutionOrder(-1100)]
public sealed class Canvas : Renderer
{
    private static readonly UIDrawContext DrawContext = new();

    private RenderMode _renderMode = RenderMode.ScreenSpaceOverlay;

    public RenderMode renderMode
    {
        get => _renderMode;
        set
        {
            _renderMode = value;
            FitToScreen();
        }
    }

    public RectTransform rectTransform => RectTransform.Of(gameObject);

    /// <summary>Screen pixels per canvas unit of an overlay canvas (1 without a scaler or in world space).</summary>
    public float scaleFactor => renderMode == RenderMode.ScreenSpaceOverlay && GetComponent<CanvasScaler>() is { enabled: true } scaler
        ? scaler.ScaleFor(Screen.width, Screen.height)
        : 1f;

    /// <summary>No enabled canvas above it: it draws and catches the pointer for its subtree.</summary>
    public bool isRootCanvas
    {
        get
        {
            for (var t = transform.parent; t is not null; t = t.parent)
            {
                if (t.gameObject.GetComponent<Canvas>() is { enabled: true })
                {
                    return false;
                }
            }
            return true;
        }
    }

    protected internal override bool IsScreenOverlay => renderMode == RenderMode.ScreenSpaceOverlay;

    protected internal override void OnEnable() => FitToScreen();

    protected internal override void Update() => FitToScreen();

    /// <summary>Makes an overlay root cover the screen at the scaler's scale.</summary>
    internal void FitToScreen()
    {
        if (renderMode != RenderMode.ScreenSpaceOverlay || !isRootCanvas)
        {
            return;
        }
        float s = scaleFactor;
        var rt = rectTransform;
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.Zero;
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.sizeDelta = new Vector2(Screen.width / s, Screen.height / s);
        rt.anchoredPosition = new Vector2(Screen.width / 2f, Screen.height / 2f);
        rt.localScale = new Vector3(s, s, 1f);
        rt.localRotationZ = 0f;
    }

    /// <summary>
    /// The matrix from the space the canvas object sits in to screen pixels (y up): nothing for an
    /// overlay, the parent's world placement and the main camera in world space. False when a
    /// world-space canvas has no camera to be seen through.
    /// </summary>
    internal bool TryGetParentToScreen(out Matrix3x2 parentToScreen)
    {
        parentToScreen = Matrix3x2.Identity;
        if (renderMode == RenderMode.ScreenSpaceOverlay)
        {
            return true;
        }
        var camera = Camera.main;
        if (camera is null)
        {
            return false;
        }
        var eye = camera.transform.position;
        float ppu = camera.pixelsPerUnit;
        var worldToScreen = Matrix3x2.CreateTranslation(-eye.X, -eye.Y)
                            * Matrix3x2.CreateScale(ppu)
                            * Matrix3x2.CreateTranslation(Screen.width / 2f, Screen.height / 2f);
        parentToScreen = (transform.parent?.localToWorldMatrix ?? Matrix3x2.Identity) * worldToScreen;
        return true;
    }

    protected internal override void Render(RenderContext context)
    {
        if (!isRootCanvas || !TryGetParentToScreen(out var parentToScreen))
        {
            return;
        }
        FitToScreen();
        var screenToPixels = Matrix3x2.CreateScale(1f, -1f) * Matrix3x2.CreateTranslation(0f, Screen.height);
        DrawContext.Begin(context.Renderer);
        CanvasPainter.Paint(transform, parentToScreen * screenToPixels, DrawContext);
    }

    /// <summary>Adds the raycast targets under a screen point, topmost first.</summary>
    internal void Raycast(Vector2 screenPoint, List<RaycastResult> results)
    {
        if (isRootCanvas && TryGetParentToScreen(out var parentToScreen))
        {
            FitToScreen();
            GraphicRaycaster.Raycast(this, parentToScreen, screenPoint, results);
        }
    }
}
