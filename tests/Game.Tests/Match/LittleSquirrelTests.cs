/*
 * Drops squirrels into an otherwise empty world and checks where they land, which pose they end in
 * and when they stop counting as flying. Drop builds one squirrel by hand, and the tests then step
 * time and read its position and animator. The game mode is static, so each test sets it before
 * dropping.
 */
using System.Numerics;
using BubbleGrove.Engine.Animation;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Match;

namespace BubbleGrove.Game.Tests.Match;

public sealed class LittleSquirrelTests
{
    private static readonly AnimatorController Poses = new AnimatorController("little squirrel")
        .State("Dropping", new AnimationClip("Dropping"))
        .State("Landing", new AnimationClip("Landing"))
        .State("FadeoutAndDie", new AnimationClip("FadeoutAndDie"));

    [Fact]
    public void Endless_squirrels_take_six_places_in_turn_and_the_seventh_sends_the_first_away()
    {
        var game = new HeadlessGame();
        GlobalData.gameMode = GlobalData.GameMode.ENDLESS_MODE;
        // The list is static, so squirrels left by an earlier test could already hold places.
        LittleSquirrelController.publicList.Clear();
        var squirrels = new List<LittleSquirrelController>();
        for (int i = 0; i < 7; i++)
        {
            squirrels.Add(Drop(new Vector3(0, 3, 0)));
            // Slightly longer than the three-second fall, so each squirrel has landed before the
            // next one drops.
            game.Seconds(3.1f);
        }

        // The places lie 0.7 apart, from −1.74 to 1.76, and the seventh squirrel gets the first
        // place again.
        Assert.Equal(
            [-1.74f, -1.04f, -0.34f, 0.36f, 1.06f, 1.76f, -1.74f],
            squirrels.Select(s => MathF.Round(s.transform.position.X, 3)));
        Assert.All(squirrels, s => Assert.Equal(-2.9f, s.transform.position.Y));
        Assert.Equal("FadeoutAndDie", squirrels[0].animator!.currentState);
        Assert.All(squirrels.Skip(1), s => Assert.Equal("Landing", s.animator!.currentState));
        Assert.True(LittleSquirrelController.noSquirrelFlying);
    }

    [Fact]
    public void A_puzzle_squirrel_lands_somewhere_on_the_ground_line_within_three_seconds_and_counts_as_flying_until_then()
    {
        var game = new HeadlessGame();
        GlobalData.gameMode = GlobalData.GameMode.PUZZLE_MODE;
        var squirrel = Drop(new Vector3(0, 3, -1));

        game.Seconds(1.5f);
        // Read halfway through the fall, as the flag is already set again by the end.
        bool flyingHalfWay = !LittleSquirrelController.noSquirrelFlying;
        game.Seconds(1.6f);

        Assert.True(flyingHalfWay);
        Assert.True(LittleSquirrelController.noSquirrelFlying);
        Assert.InRange(squirrel.transform.position.X, -2f, 2f);
        // Y must be the ground line, and Z must be the depth it was dropped at.
        Assert.Equal(new Vector2(-2.9f, -1), new Vector2(squirrel.transform.position.Y, squirrel.transform.position.Z));
        Assert.Equal("Landing", squirrel.animator!.currentState);
    }

    private static LittleSquirrelController Drop(Vector3 from)
    {
        var go = new GameObject("little squirrel");
        go.transform.position = from;
        var animator = go.AddComponent<Animator>();
        animator.controller = Poses;
        var squirrel = go.AddComponent<LittleSquirrelController>();
        squirrel.animator = animator;
        return squirrel;
    }
}
