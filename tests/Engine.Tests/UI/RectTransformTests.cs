/*
 * Checks how a RectTransform turns anchors, pivot, anchored position and size into a rectangle, a
 * local position and world corners, and back again. The tests first construct a HeadlessGame, then
 * build parent and child objects and compare the results with numbers worked out by hand.
 * Positions are measured from the parent's pivot with y pointing up. The last test covers
 * replacing an object's plain transform with a RectTransform, and copying the result.
 */
using System.Numerics;
using BubbleGrove.Engine.Mathematics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.UI;

namespace BubbleGrove.Engine.Tests.UI;

public class RectTransformTests
{
    /// <summary>
    /// The first five values after the name are applied to the child; LocalPosition and Rect are
    /// the expected results. Rect is relative to the child's own pivot.
    /// </summary>
    public sealed record Placement(
        string Case,
        Vector2 AnchorMin,
        Vector2 AnchorMax,
        Vector2 Pivot,
        Vector2 AnchoredPosition,
        Vector2 SizeDelta,
        Vector2 LocalPosition,
        RectF Rect)
    {
        /// <summary>
        /// Gives each row of the theory a short readable name in place of the record's full list of
        /// values.
        /// </summary>
        public override string ToString() => Case;
    }

    /// <summary>Children of a 400 × 200 parent whose pivot is its centre (its rectangle spans -200..200, -100..100).</summary>
    public static TheoryData<Placement> Placements => new()
    {
        new("centred", new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(0, 0), new(100, 50), new(0, 0), new(-50, -25, 100, 50)),
        new("bottom-left corner", new(0, 0), new(0, 0), new(0, 0), new(10, 20), new(100, 50), new(-190, -80), new(0, 0, 100, 50)),
        new("top-right corner", new(1, 1), new(1, 1), new(1, 1), new(-10, -10), new(100, 50), new(190, 90), new(-100, -50, 100, 50)),
        new("stretched with margins", new(0, 0), new(1, 1), new(0.5f, 0.5f), new(0, 0), new(-20, -20), new(0, 0), new(-190, -90, 380, 180)),
        new("bottom strip", new(0, 0), new(1, 0), new(0.5f, 0), new(0, 5), new(0, 30), new(0, -95), new(-200, 0, 400, 30)),
        new("off-centre anchor, top-left pivot", new(0.25f, 0.75f), new(0.25f, 0.75f), new(0, 1), new(0, 0), new(100, 50), new(-100, 50), new(0, -50, 100, 50)),
        new("stretch span with a pivot off centre", new(0.25f, 0), new(0.75f, 1), new(0, 0), new(0, 0), new(0, 0), new(-100, -100), new(0, 0, 200, 200)),
    };

    /// <summary>
    /// In "bottom strip" the anchors span the parent's width, so the width is 400 + 0 and the
    /// height 0 + 30. The pivot sits at the middle of the bottom edge: y is -100 + 5 = -95, and the
    /// rectangle runs from x -200 to 200 around it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Placements))]
    public void Anchors_and_pivot_place_the_rectangle_in_its_parent(Placement p)
    {
        _ = new HeadlessGame();
        var parent = new GameObject("parent").AddComponent<RectTransform>();
        // The parent is moved and scaled by 2, yet the expected rect and local position are in
        // unscaled units. Only the world corners may show the parent's pose.
        parent.sizeDelta = new Vector2(400, 200);
        parent.anchoredPosition = new Vector2(1000, 500);
        parent.localScale = new Vector3(2, 2, 1);
        var child = new GameObject("child").AddComponent<RectTransform>();
        child.SetParent(parent, worldPositionStays: false);
        child.anchorMin = p.AnchorMin;
        child.anchorMax = p.AnchorMax;
        child.pivot = p.Pivot;
        child.anchoredPosition = p.AnchoredPosition;
        child.sizeDelta = p.SizeDelta;

        Approx.Equal(p.Rect, child.rect);
        Approx.Equal(new Vector3(p.LocalPosition, 0), child.localPosition);
        var corners = new Vector3[4];
        child.GetWorldCorners(corners);
        // The child's pivot in world space. For "bottom-left corner" it is (1000 - 380, 500 - 160)
        // = (620, 340), which is also corner 0; corner 2 adds twice the size and gives (820, 440).
        var origin = new Vector2(1000, 500) + 2 * p.LocalPosition;
        Approx.Equal(new Vector3(origin + 2 * new Vector2(p.Rect.x, p.Rect.y), 0), corners[0]);
        Approx.Equal(new Vector3(origin + 2 * new Vector2(p.Rect.xMax, p.Rect.yMax), 0), corners[2]);
    }

    [Fact]
    public void Local_position_and_anchored_position_move_together()
    {
        _ = new HeadlessGame();
        var parent = new GameObject("parent").AddComponent<RectTransform>();
        parent.sizeDelta = new Vector2(400, 200);
        var child = new GameObject("child").AddComponent<RectTransform>();
        child.SetParent(parent, worldPositionStays: false);
        child.anchorMin = child.anchorMax = new Vector2(1, 1);

        // The anchor is the parent's top-right corner at (200, 100), so the anchored position
        // becomes (150 - 200, 60 - 100) = (-50, -40). The z value has no anchored counterpart and
        // must survive.
        child.localPosition = new Vector3(150, 60, 3);
        Assert.Equal(new Vector2(-50, -40), child.anchoredPosition);
        Assert.Equal(3, child.localPosition.Z);

        // A corner-anchored child follows its corner when the parent grows.
        parent.sizeDelta = new Vector2(600, 300);
        // The corner is now at (300, 150); adding the unchanged (-50, -40) gives (250, 110). World
        // and local positions agree because the parent is at the origin and unscaled.
        Assert.Equal(new Vector3(250, 110, 3), child.localPosition);
        Assert.Equal(new Vector3(250, 110, 3), child.position);

        child.position = new Vector3(0, 0, 3);
        Assert.Equal(new Vector2(-300, -150), child.anchoredPosition);
    }

    [Fact]
    public void Offsets_set_the_corners_of_a_stretched_rectangle()
    {
        _ = new HeadlessGame();
        var parent = new GameObject("parent").AddComponent<RectTransform>();
        parent.sizeDelta = new Vector2(400, 200);
        var child = new GameObject("child").AddComponent<RectTransform>();
        child.SetParent(parent, worldPositionStays: false);
        child.anchorMin = Vector2.Zero;
        child.anchorMax = Vector2.One;
        // An off-centre pivot shows that the offsets describe the corners wherever the pivot is.
        child.pivot = new Vector2(0.2f, 0.7f);

        child.offsetMin = new Vector2(10, 20);
        // Setting the upper offset must leave the lower one alone, which is why both are read back
        // at the end.
        child.offsetMax = new Vector2(-30, -40);

        var corners = new Vector3[4];
        child.GetWorldCorners(corners);
        // Offsets count from the parent's corners: (-200 + 10, -100 + 20) for the lower one and
        // (200 - 30, 100 - 40) for the upper one.
        Approx.Equal(new Vector3(-190, -80, 0), corners[0]);
        Approx.Equal(new Vector3(170, 60, 0), corners[2]);
        Approx.Equal(new Vector2(10, 20), child.offsetMin);
        Approx.Equal(new Vector2(-30, -40), child.offsetMax);
    }

    [Fact]
    public void Swapping_in_a_rectangle_keeps_pose_parent_and_children()
    {
        _ = new HeadlessGame();
        var parent = new GameObject("parent");
        var go = new GameObject("panel");
        var grandChild = new GameObject("label");
        go.transform.SetParent(parent.transform);
        grandChild.transform.SetParent(go.transform);
        go.transform.localPosition = new Vector3(12, -7, 1);

        // Adding the component replaces the object's transform. Links in both directions must then
        // lead to the new one, including the parent link held by the grandchild.
        var rect = go.AddComponent<RectTransform>();

        Assert.Same(rect, go.transform);
        Assert.Same(parent.transform, rect.parent);
        Assert.Same(rect, grandChild.transform.parent);
        Assert.Equal(new Vector3(12, -7, 1), rect.localPosition);

        // Size and pivot are set to values unlike those used before, so a copy that failed to
        // carry them over would show in its rect.
        rect.sizeDelta = new Vector2(30, 40);
        rect.pivot = new Vector2(0, 1);
        var copy = EngineObject.Instantiate(go).transform as RectTransform;
        Assert.NotNull(copy);
        Assert.Equal(rect.rect, copy!.rect);
        Assert.Equal(rect.localPosition, copy.localPosition);
    }
}
