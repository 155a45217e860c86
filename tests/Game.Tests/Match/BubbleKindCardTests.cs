/*
 * Plays a match on a board with two special kinds and follows the explanatory cards through
 * BubbleKindCards. The match is run until it starts, and one more frame brings up the first card.
 * The tests then close cards with GotIt or SkipTips, or send keys, and check which card shows,
 * whether the match is paused and what PlayerOptions remembers. StartMatch switches the cards on,
 * so the tests create their scene through it.
 */
using System.Numerics;
using BubbleGrove.Engine.Input;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.UI.EventSystems;
using BubbleGrove.Game.Art;
using BubbleGrove.Game.Art.Grove;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Match;
using BubbleGrove.Game.Scenes;

namespace BubbleGrove.Game.Tests.Match;

/// <summary>The card that explains each kind of special bubble the first time a player meets it.</summary>
public sealed class BubbleKindCardTests : IDisposable
{
    private const int Level = 3;

    // A squirrel (101) and a frozen bubble (204) among plain ones.
    private readonly LevelTables _tables = new LevelTables().Layout(Level, ". 1 101 2 204 3 1 2 3 1 2").Publish();

    public void Dispose() => _tables.Dispose();

    // The player has the cards switched on; a fresh world has them off.
    private static MatchScene StartMatch()
    {
        var scene = new MatchScene(GlobalData.GameMode.PUZZLE_MODE, Level);
        // Has to follow the scene's creation, since a fresh world starts with the cards off.
        BubbleKindCards.forPlayer = true;
        return scene;
    }

    [Fact]
    public void Each_kind_on_the_board_gets_its_card_once_and_the_match_waits_while_it_shows()
    {
        using var scene = StartMatch();
        var cards = EngineObject.FindObjectOfType<BubbleKindCards>()!;
        scene.PlayUntilStarted();
        scene.Game.Frames(1);

        var seen = new List<string?>();
        var paused = new List<bool>();
        // One round more than there are kinds: the first two see squirrel and frozen with the
        // match paused, the third sees no card and a running match.
        for (int i = 0; i < 3; i++)
        {
            seen.Add(cards.Showing);
            paused.Add(scene.Controller.gamePaused);
            cards.GotIt();
            scene.Game.Frames(2);
        }
        var board = (GridBubbleBoard)scene.Controller._bubbleBoard!;
        // Adds a second squirrel after its card was closed; a kind already seen must not bring its
        // card back.
        board.CreateBubbleAt(5, 0, 101);
        scene.Game.Frames(2);

        Assert.Equal(["squirrel", "frozen", null], seen);
        Assert.Equal([true, true, false], paused);
        Assert.Null(cards.Showing);
        Assert.True(PlayerOptions.HasSeenSpecial("squirrel"));
        Assert.True(PlayerOptions.HasSeenSpecial("frozen"));
    }

    [Fact]
    public void Skip_tips_closes_the_card_and_shows_no_more()
    {
        using var scene = StartMatch();
        var cards = EngineObject.FindObjectOfType<BubbleKindCards>()!;
        scene.PlayUntilStarted();
        scene.Game.Frames(1);
        string? first = cards.Showing;

        cards.SkipTips();
        // The frozen bubble's card would be next, so these frames would show it if skipping closed
        // only the current card.
        scene.Game.Frames(3);

        Assert.Equal("squirrel", first);
        Assert.Null(cards.Showing);
        Assert.False(PlayerOptions.SpecialCards);
        Assert.False(scene.Controller.gamePaused);
    }

    [Fact]
    public void Return_on_a_focused_control_outside_the_card_presses_only_that_control()
    {
        using var scene = StartMatch();
        var cards = EngineObject.FindObjectOfType<BubbleKindCards>()!;
        // A corner button drawn over the card, as the platform's is in the game.
        var corner = GameSceneMenus.OverlayCanvas("Corner", 40);
        // Counts the presses, so that a Return handled twice by the button would show up as 2.
        int pressed = 0;
        GameSceneUi.Button(corner, "CornerButton", new Vector2(1, 1), new Vector2(-60, -60), new Vector2(80, 80), ButtonColour.Wood, ButtonIcon.None, null)
            .onClick.AddListener(() => pressed++);
        scene.PlayUntilStarted();
        scene.Game.Frames(1);
        var outside = new List<string>();
        // Tabs until the focus leaves the card, at most 8 times. If it never does, the list stays
        // empty and the first assert fails.
        for (int i = 0; i < 8 && outside.Count == 0; i++)
        {
            scene.Game.TapKey(KeyCode.Tab);
            scene.Game.Frames(1);
            // Focus inside the card is passed over by looking for the card among the focused
            // control's parents.
            if (EventSystem.current?.currentFocus is { } focus && !focus.transform.IsChildOf(cards.card.transform))
            {
                outside.Add(focus.name);
            }
        }

        // Sent while the corner button has the focus and the card is still open, the situation in
        // which both could react.
        scene.Game.TapKey(KeyCode.Return);
        scene.Game.Frames(2);

        Assert.Equal(["CornerButton"], outside);
        Assert.Equal(1, pressed);
        // The card is still open, so Return did not reach it as well.
        Assert.Equal("squirrel", cards.Showing);
    }
}
