/*
 * Checks how opened panels are queued and stacked by layer. The constructor clears the class-wide
 * queues, builds a "UI" root on an overlay canvas and registers a template for each panel class,
 * whose queueType decides its layer. Tests open panels through the classes' own Open methods, run
 * frames so that they appear, and compare the queues in Base with the children of the UI root.
 */
using System.Numerics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Tests.Menus.Panels;
using BubbleGrove.Game.UI.Views;

namespace BubbleGrove.Game.Tests.Menus;

public sealed class ViewQueueTests : IDisposable
{
    private readonly HeadlessGame _game = new();
    private readonly Transform _uiRoot;

    public ViewQueueTests()
    {
        // The queues outlive a test instance, so they are emptied here and again in Dispose.
        Base.ResetQueues();
        var canvas = OverlayCanvas.AddWithEvents();
        _uiRoot = new GameObject("UI").AddComponent<RectTransform>();
        _uiRoot.SetParent(canvas.transform, worldPositionStays: false);
        Register<OrdinaryPanelA>(ViewType.Default);
        Register<OrdinaryPanelB>(ViewType.Default);
        Register<TipPanel>(ViewType.Tip);
        Register<KeptPanel>(ViewType.Permanent);
        _game.Frames();
    }

    public void Dispose() => Base.ResetQueues();

    /// <summary>
    /// The last mixed row shows both rules: B is opened after Kept, Tip and A, yet it replaces A
    /// and lands at the bottom, giving B, Kept, Tip. The final row shows that tips do not replace
    /// each other and stay out of the ordinary queue.
    /// </summary>
    public static TheoryData<string[], string[], string[]> Openings => new()
    {
        // opened in order, then: the ordinary queue, the panels under the UI root bottom to top
        { ["A", "B"], ["B"], ["B"] },
        { ["A", "B", "Tip"], ["B"], ["B", "Tip"] },
        { ["A", "Tip", "B"], ["B"], ["B", "Tip"] },
        { ["Tip", "A", "Kept"], ["A"], ["A", "Kept", "Tip"] },
        { ["Kept", "Tip", "A", "B"], ["B"], ["B", "Kept", "Tip"] },
        { ["Tip", "Tip"], [], ["Tip", "Tip"] },
    };

    [Theory]
    [MemberData(nameof(Openings))]
    public void An_ordinary_view_replaces_the_last_one_and_the_layers_stack_ordinary_permanent_tip(string[] opened, string[] ordinary, string[] onScreen)
    {
        foreach (string panel in opened)
        {
            Open(panel);
        }

        // Counts only living views, so an entry whose object has been destroyed does not affect
        // the result.
        Assert.Equal(ordinary, Base.DefaultViews.Where(v => v.IsAlive()).Select(v => Short(v.name)));
        Assert.Equal(onScreen, Children().Select(Short));
    }

    [Fact]
    public void A_panel_without_a_template_is_not_opened()
    {
        // The constructor registers no template for this class, so opening it must leave both the
        // screen and the queue empty.
        UnlistedPanel.Open();
        _game.Frames(3);

        Assert.Empty(Children());
        Assert.Empty(Base.DefaultViews);
    }

    [Fact]
    public void Closing_a_view_takes_it_off_the_screen_and_out_of_its_queue()
    {
        Open("Tip");
        // Single also verifies that exactly one tip was queued before it is closed.
        var tip = Base.TipViews.Single();

        tip.Close();
        _game.Frames();

        Assert.Empty(Children());
        Assert.Empty(Base.TipViews);
    }

    [Fact]
    public void The_opened_view_gets_the_opener_callback_and_the_setup_data()
    {
        OrdinaryPanelA? opened = null;
        OrdinaryPanelA.Open(view => opened = view, ["level", 7]);
        _game.Frames(2);

        Assert.NotNull(opened);
        Assert.Same(opened, Base.DefaultViews.Single());
        Assert.Equal(typeof(OrdinaryPanelA), opened!.type);
        // The opened view carries the plain class name, which Short relies on to recognise panels.
        Assert.Equal("OrdinaryPanelA", opened.name);
    }

    private static void Register<T>(ViewType layer) where T : Base, new()
    {
        // The key is the UI path plus the class name, so a panel is found by its type alone. The
        // factory sets the layer on the template, which lets one panel class serve any layer.
        UIResources.Register(UILoader.uiPath + typeof(T).Name, () =>
        {
            var template = new GameObject(typeof(T).Name);
            var rect = template.AddComponent<RectTransform>();
            rect.sizeDelta = new Vector2(300, 200);
            template.AddComponent<T>().queueType = layer;
            return template;
        });
    }

    private void Open(string panel)
    {
        switch (panel)
        {
            case "A": OrdinaryPanelA.Open(); break;
            case "B": OrdinaryPanelB.Open(); break;
            case "Tip": TipPanel.Open(); break;
            // Any name other than the three above opens the permanent panel, so a misspelt row in
            // Openings would show up as "Kept".
            default: KeptPanel.Open(); break;
        }
        // Runs the frames before the next panel is opened, so that openings take effect one at a
        // time and in the order listed.
        _game.Frames(2);
    }

    private IEnumerable<string> Children()
    {
        // Child order is drawing order, so the first name is the bottom panel and the last is the
        // top one.
        for (int i = 0; i < _uiRoot.childCount; i++)
        {
            yield return _uiRoot.GetChild(i).name;
        }
    }

    /// <summary>
    /// Unknown names pass through unchanged, so an unexpected child appears under its full name in
    /// a failed comparison.
    /// </summary>
    private static string Short(string name) => name switch
    {
        "OrdinaryPanelA" => "A",
        "OrdinaryPanelB" => "B",
        "TipPanel" => "Tip",
        "KeptPanel" => "Kept",
        _ => name,
    };
}
