/*
 * Clicks and sets toggles on a headless UI scene and checks their state, their check mark and the
 * change events they raise. AddToggle builds a toggle whose listener writes "name=state" into the
 * list the test passes in, so one list shows the order of events across several toggles. The group
 * tests give toggles a shared ToggleGroup and run a frame before they look at the result. Toggles
 * start on here, which is why some tests switch them off before grouping them.
 */
using System.Numerics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.UI.Controls;
using BubbleGrove.Engine.UI.Drawing;

namespace BubbleGrove.Engine.Tests.UI;

public class ToggleTests
{
    private static readonly Vector2 Centre = UIScene.Centre;

    /// <summary>
    /// The 100 × 100 background takes the click and the smaller image on top is the mark. The mark
    /// is no raycast target, so a click in the middle goes to the background that carries the
    /// toggle.
    /// </summary>
    private static Toggle AddToggle(UIScene ui, string name, Vector2 position, List<string> changes)
    {
        var background = ui.AddImage(name, position: position);
        var check = ui.AddImage(name + " check", background.transform, size: new Vector2(60, 60));
        check.raycastTarget = false;
        var toggle = background.gameObject.AddComponent<Toggle>();
        toggle.graphic = check;
        toggle.onValueChanged.AddListener(on => changes.Add($"{name}={on}"));
        return toggle;
    }

    [Fact]
    public void A_click_flips_the_toggle_shows_its_mark_and_raises_the_new_state()
    {
        var ui = new UIScene();
        var changes = new List<string>();
        var toggle = AddToggle(ui, "sound", Vector2.Zero, changes);
        ui.Frames();

        ui.Click(Centre);
        Assert.False(toggle.isOn);
        Assert.False(toggle.graphic!.enabled);
        ui.Click(Centre);
        Assert.True(toggle.isOn);
        Assert.True(toggle.graphic.enabled);
        // Switches off without an event; the assignment that follows changes nothing and so raises
        // none either. The list therefore still ends with the second click, while the mark has
        // followed the silent change.
        toggle.SetIsOnWithoutNotify(false);
        toggle.isOn = false;

        Assert.Equal(["sound=False", "sound=True"], changes);
        Assert.False(toggle.graphic.enabled);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_group_keeps_at_most_one_toggle_on(bool allowSwitchOff)
    {
        var ui = new UIScene();
        var changes = new List<string>();
        var group = new GameObject("group").AddComponent<ToggleGroup>();
        group.allowSwitchOff = allowSwitchOff;
        var a = AddToggle(ui, "a", new Vector2(-200, 0), changes);
        var b = AddToggle(ui, "b", new Vector2(200, 0), changes);
        // With b off before it joins, a is the one toggle on in the group. The events raised by
        // this setup are cleared below, so the list then holds just what the clicks cause.
        b.isOn = false;
        a.group = group;
        b.group = group;
        ui.Frames();
        changes.Clear();

        // Clicks b, 200 units right of the centre. The expected order is part of the check: a
        // reports off before b reports on.
        ui.Click(Centre + new Vector2(200, 0));
        Assert.Equal(["a=False", "b=True"], changes);
        Assert.Same(b, Assert.Single(group.ActiveToggles()));

        // A second click on the toggle that is on. If the group may be empty, b goes off and adds
        // a third event; otherwise b stays on and the count stays at 2.
        ui.Click(Centre + new Vector2(200, 0));
        Assert.Equal(!allowSwitchOff, b.isOn);
        Assert.Equal(allowSwitchOff ? 3 : 2, changes.Count);
    }

    [Fact]
    public void A_group_that_may_not_be_empty_starts_with_one_on()
    {
        var ui = new UIScene();
        var changes = new List<string>();
        var group = new GameObject("group").AddComponent<ToggleGroup>();
        var a = AddToggle(ui, "a", new Vector2(-200, 0), changes);
        var b = AddToggle(ui, "b", new Vector2(200, 0), changes);
        // Both are off when they join, so the group has to choose one itself during the frame, and
        // it takes a.
        a.isOn = false;
        b.isOn = false;
        a.group = group;
        b.group = group;

        ui.Frames();

        Assert.True(a.isOn);
        Assert.False(b.isOn);
    }

    [Fact]
    public void A_copied_group_only_holds_the_copied_toggles()
    {
        var ui = new UIScene();
        var changes = new List<string>();
        var panel = ui.AddImage("panel", size: new Vector2(600, 200));
        var group = panel.gameObject.AddComponent<ToggleGroup>();
        var a = AddToggle(ui, "a", new Vector2(-200, 0), changes);
        var b = AddToggle(ui, "b", new Vector2(200, 0), changes);
        // The toggles must be children of the panel to be copied along with it. a is moved first,
        // so its copy is child 0 below.
        a.transform.SetParent(panel.transform);
        b.transform.SetParent(panel.transform);
        a.group = group;
        b.group = group;
        b.isOn = true;
        ui.Frames();

        var copy = EngineObject.Instantiate(panel, ui.Canvas.transform);
        ui.Frames();
        var copyGroup = copy.GetComponent<ToggleGroup>()!;
        var copyA = copy.transform.GetChild(0).GetComponent<Toggle>()!;
        // The copied toggles must refer to the copied group. If copyA still belonged to the first
        // group, switching it on would switch off the first b.
        copyA.isOn = true;

        Assert.Same(copyA, Assert.Single(copyGroup.ActiveToggles()));
        Assert.Same(b, Assert.Single(group.ActiveToggles()));
        // IsType accepts exactly an Image, so a reference lost in copying (null) fails here.
        Assert.IsType<Image>(copyA.targetGraphic);
    }
}
