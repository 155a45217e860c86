/*
 * Applies the same change to two identical transform chains, one read beforehand and one not, and
 * requires equal results from both. Changes lists the cases as a name and a delegate, so a new way
 * of changing a pose needs one more row. A separate test covers rectangles, where a parent's size
 * moves a child although no pose was set.
 */
using System.Numerics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.UI;

namespace BubbleGrove.Engine.Tests.Core;

/// <summary>
/// World points are kept between reads while no pose changes: after any change along the chain a
/// read must give exactly what a chain that was never read gives.
/// </summary>
public class WorldPoseTests
{
    /// <summary>
    /// Apply runs once on each of two chains, so it must touch nothing but the chain it is given.
    /// </summary>
    public sealed record Change(string Name, Action<Chain> Apply)
    {
        /// <summary>
        /// Replaces the text a record generates, so that a test case is listed by its short name.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>A root, a middle and a leaf with poses of their own, and a spare parent to move to.</summary>
    public sealed class Chain
    {
        /// <summary>
        /// Offsets, turns and an uneven scale are all in play, so a level left out of a
        /// recalculation changes the result; with neutral poses it could go unnoticed. Parents are
        /// set without keeping the world position, and the local values come after that.
        /// </summary>
        public Chain()
        {
            Root = new GameObject("root").transform;
            Root.localPosition = new Vector3(3, -2, 0.5f);
            Root.localRotationZ = 30;
            Middle = new GameObject("middle").transform;
            Middle.SetParent(Root, worldPositionStays: false);
            Middle.localPosition = new Vector3(1.5f, 0.25f, 1);
            Middle.localScale = new Vector3(2, 0.5f, 1);
            Leaf = new GameObject("leaf").transform;
            Leaf.SetParent(Middle, worldPositionStays: false);
            Leaf.localPosition = new Vector3(-0.75f, 4, 0.125f);
            Spare = new GameObject("spare").transform;
            Spare.localPosition = new Vector3(-5, 7, 2);
            Spare.localRotationZ = -45;
        }

        public Transform Root { get; }

        public Transform Middle { get; }

        public Transform Leaf { get; }

        public Transform Spare { get; }

        /// <summary>
        /// Reads a world point, a point taken back into local space and the matrix itself, so a
        /// stale value in any of the three shows.
        /// </summary>
        public (Vector3 Position, Vector3 Local, Matrix3x2 Matrix) Read() =>
            (Leaf.position, Leaf.InverseTransformPoint(new Vector3(1, 2, 3)), Leaf.localToWorldMatrix);
    }

    /// <summary>
    /// Covers changes at each level, through local values, through world values and through the
    /// parent links. Moving the middle while keeping its world pose rewrites its local one, so it
    /// is a different case from keeping the local pose.
    /// </summary>
    public static TheoryData<Change> Changes() =>
    [
        new("root moved", c => c.Root.localPosition += new Vector3(0.5f, 1, 0)),
        new("root rotated", c => c.Root.Rotate(12)),
        new("root turned by its world rotation", c => c.Root.rotationZ = 80),
        new("middle scaled", c => c.Middle.localScale = new Vector3(3, 3, 1)),
        new("middle placed by its world position", c => c.Middle.position = new Vector3(9, 9, 0)),
        new("middle moved to the spare, keeping its world pose", c => c.Middle.SetParent(c.Spare, worldPositionStays: true)),
        new("middle moved to the spare, keeping its local pose", c => c.Middle.SetParent(c.Spare, worldPositionStays: false)),
        new("middle made a root", c => c.Middle.SetParent(null, worldPositionStays: false)),
        new("leaf turned by euler angles", c => c.Leaf.localEulerAngles = new Vector3(0, 0, 33)),
        new("root's children detached", c => c.Root.DetachChildren()),
    ];

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_anywhere_along_the_chain_shows_in_the_next_read(Change change)
    {
        _ = new HeadlessGame();
        var read = new Chain();
        var unread = new Chain();
        // Only this chain is read before the change. Reading the other one here would take away
        // its use as the reference.
        _ = read.Read();

        change.Apply(read);
        change.Apply(unread);

        // Compared without tolerance: both chains do the same arithmetic on the same numbers, so
        // even the last bit must agree.
        Assert.Equal(unread.Read(), read.Read());
    }

    [Fact]
    public void A_rectangle_in_the_chain_follows_its_parent_rectangle_resizing()
    {
        _ = new HeadlessGame();
        var canvas = new GameObject("canvas").AddComponent<RectTransform>();
        canvas.sizeDelta = new Vector2(400, 200);
        var panel = new GameObject("panel").AddComponent<RectTransform>();
        panel.SetParent(canvas, worldPositionStays: false);
        // Both anchors sit in the canvas's upper right corner, so the panel follows that corner.
        panel.anchorMin = panel.anchorMax = new Vector2(1, 1);
        var leaf = new GameObject("leaf").transform;
        leaf.SetParent(panel, worldPositionStays: false);
        var before = leaf.position;

        // Only the canvas's size changes: no pose is set, yet the panel's anchor moves.
        canvas.sizeDelta = new Vector2(600, 200);

        // The canvas grows by 200 to both sides of its centre, so its right edge moves by 100, and
        // the panel and leaf with it.
        Assert.Equal(before + new Vector3(100, 0, 0), leaf.position);
    }
}
