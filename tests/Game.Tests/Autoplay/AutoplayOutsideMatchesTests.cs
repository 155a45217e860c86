/*
 * Checks who controls the input when AutoplayInput is given a second source for the time outside
 * matches. PlayerHand stands for the player: it counts its polls and writes recognisable values
 * into the snapshot. The bot is polled once in an empty world and once with a match running, and
 * the poll count tells which source answered.
 */
using System.Numerics;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Game.Autoplay;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Tests.Match;

namespace BubbleGrove.Game.Tests.Autoplay;

public sealed class AutoplayOutsideMatchesTests
{
    private sealed class PlayerHand : IInputSource
    {
        public int Polls { get; private set; }

        public void Poll(InputSnapshot snapshot)
        {
            Polls++;
            snapshot.PointerPosition = new Vector2(12, 34);
            snapshot.ButtonsHeld[0] = true;
        }
    }

    [Fact]
    public void Outside_a_match_the_player_s_input_goes_through_and_a_match_in_play_is_the_bot_s()
    {
        var hand = new PlayerHand();
        var bot = new AutoplayInput(seed: 5, outsideMatches: hand);
        var outside = new InputSnapshot();
        World.Reset();
        bot.Poll(outside);

        using var tables = new LevelTables().Level(1, shots: 30).Layout(1, [". 1 1 . . 2 2 . . . ."]).Publish();
        using var scene = new MatchScene(GlobalData.GameMode.PUZZLE_MODE, 1);
        scene.Game.Frames(2);
        int pollsBeforeMatch = hand.Polls;
        // The count has to stay at 1 here, since a match is now in play.
        bot.Poll(new InputSnapshot());

        Assert.Equal(1, pollsBeforeMatch);
        Assert.Equal(new Vector2(12, 34), outside.PointerPosition);
        Assert.True(outside.ButtonsHeld[0]);
        Assert.Equal(1, hand.Polls);
    }
}
