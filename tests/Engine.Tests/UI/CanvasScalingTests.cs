/*
 * Checks how a canvas maps its own units to screen pixels, with and without a CanvasScaler. The
 * tests choose a screen size, then compare the canvas's scale factor, its rectangle and its
 * transformed points with pixel positions. The expected numbers rest on a reference size of 720 x
 * 1280 unless a test sets another.
 */
using System.Numerics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.UI;
using BubbleGrove.Engine.UI.Controls;

namespace BubbleGrove.Engine.Tests.UI;

public class CanvasScalingTests
{
    [Theory]
    [InlineData(720, 1280, 0.5f, 1f)]
    [InlineData(540, 960, 0.5f, 0.75f)]
    [InlineData(1080, 1920, 0.5f, 1.5f)]
    [InlineData(1440, 1280, 0f, 2f)]
    [InlineData(1440, 1280, 1f, 1f)]
    [InlineData(1440, 1280, 0.5f, 1.4142135f)]
    public void The_canvas_covers_the_screen_at_the_scalers_scale(int width, int height, float match, float scale)
    {
        var ui = new UIScene(width, height);
        // 0 follows the width and 1 the height. Halfway is the geometric mean: 1440 x 1280 gives
        // ratios 2 and 1, hence the square root of 2, not 1.5.
        ui.Canvas.GetComponent<CanvasScaler>()!.matchWidthOrHeight = match;
        var corner = ui.AddImage("corner", size: new Vector2(100, 100));
        // Anchors and pivot in the top right corner keep the image against that corner at any
        // scale, so its far corner shows the scale directly.
        corner.rectTransform.anchorMin = corner.rectTransform.anchorMax = corner.rectTransform.pivot = Vector2.One;
        var button = corner.gameObject.AddComponent<Button>();
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        ui.Frames();

        Assert.Equal(scale, ui.Canvas.scaleFactor, 4);
        var corners = new Vector3[4];
        ui.Canvas.rectTransform.GetWorldCorners(corners);
        Approx.Equal(Vector3.Zero, corners[0]);
        Approx.Equal(new Vector3(width, height, 0), corners[2]);
        corner.rectTransform.GetWorldCorners(corners);
        Approx.Equal(new Vector3(width - 100 * scale, height - 100 * scale, 0), corners[0]);

        // One click lands a canvas unit inside the left edge and the next a unit outside, so hit
        // testing must use the same scale as the layout.
        ui.Click(new Vector2(width - 99 * scale, height - 1));
        ui.Click(new Vector2(width - 101 * scale, height - 1));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void The_canvas_follows_a_resized_screen_on_the_next_frame()
    {
        var ui = new UIScene();
        ui.Game.Host.ViewportSize = (360, 640);
        ui.Frames();

        Assert.Equal(0.5f, ui.Canvas.scaleFactor, 4);
        // The size in canvas units stays as it was; only the scale and the centre in pixels
        // change.
        Approx.Equal(new Vector2(720, 1280), new Vector2(ui.Canvas.rectTransform.rect.width, ui.Canvas.rectTransform.rect.height));
        Approx.Equal(new Vector3(180, 320, 0), ui.Canvas.transform.position);
    }

    [Fact]
    public void A_scaler_added_or_changed_while_building_applies_at_once()
    {
        // The scene is needed only for the screen size it sets up, and no frame runs in this test.
        _ = new UIScene(540, 960);
        var canvas = new GameObject("late").AddComponent<Canvas>();
        var scaler = canvas.gameObject.AddComponent<CanvasScaler>();
        // The point is the canvas's top right corner measured from its centre: 270 + 360 * 0.75 =
        // 540.
        Approx.Equal(new Vector3(540, 960, 0), canvas.transform.TransformPoint(new Vector3(360, 640, 0)));

        scaler.referenceResolution = new Vector2(360, 640);
        // Half the reference size doubles the scale to 1.5, so 270 + 180 * 1.5 = 540 reaches the
        // same corner.
        Approx.Equal(new Vector3(540, 960, 0), canvas.transform.TransformPoint(new Vector3(180, 320, 0)));

        scaler.enabled = false;
        // Without an active scaler one canvas unit is one pixel again, without waiting for a
        // frame.
        Assert.Equal(1f, canvas.scaleFactor);
        Approx.Equal(new Vector2(540, 960), new Vector2(canvas.rectTransform.rect.width, canvas.rectTransform.rect.height));
    }

    [Fact]
    public void A_canvas_without_scaler_uses_screen_pixels()
    {
        var ui = new UIScene(540, 960);
        var plain = new GameObject("plain").AddComponent<Canvas>();
        ui.Frames();

        Assert.Equal(1f, plain.scaleFactor);
        Approx.Equal(new Vector2(540, 960), new Vector2(plain.rectTransform.rect.width, plain.rectTransform.rect.height));
    }
}
