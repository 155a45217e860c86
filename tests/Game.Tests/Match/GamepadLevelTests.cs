/*
 * Loops until the match ends: wait until the launcher is ready, ask the planner for a move, then
 * either tap swap and plan again or turn the launcher and fire. TurnTo works as a closed loop,
 * reading the launcher's angle after each move and correcting what is left. Cases differ in level
 * and turning keys, while the planner's seed stays the same.
 */
using BubbleGrove.Engine.Input;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Game.Autoplay;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Match;
using BubbleGrove.TestSupport.Input;

namespace BubbleGrove.Game.Tests.Match;

/// <summary>
/// A whole level played with the gamepad alone, through the engine's input as a player would:
/// the sharp planner says where to aim, the hand turns the launcher there with the stick or the pad
/// (long holds, then shoulder-button fine steps) reading the angle back off the launcher, swaps
/// with X and fires with A. Later levels have the planner swap often.
/// </summary>
public sealed class GamepadLevelTests
{
    private static readonly HandTurn Hand = new(LauncherTurn.StartSpeed, LauncherTurn.Acceleration, LauncherTurn.TopSpeed, LauncherTurn.FineStep);

    [Theory]
    [InlineData(1, KeyCode.GamepadStickLeft, KeyCode.GamepadStickRight)]
    [InlineData(1, KeyCode.GamepadLeft, KeyCode.GamepadRight)]
    [InlineData(40, KeyCode.GamepadLeft, KeyCode.GamepadRight)]
    [InlineData(110, KeyCode.GamepadStickLeft, KeyCode.GamepadStickRight)]
    public void A_level_is_won_with_the_gamepad_alone(int level, KeyCode turnLeft, KeyCode turnRight)
    {
        using var scene = new MatchScene(GlobalData.GameMode.PUZZLE_MODE, level);
        var c = scene.Controller;
        var planner = new ShotPlanner(SeededRandom.For(7, 0), skill: 1);
        scene.PlayUntilStarted();
        int shotsGiven = c.RemainBubbleShoot;
        int fired = 0;
        bool swapped = false;
        while (!c.gameEnded)
        {
            // The end of the match also ends the wait, since after the last shot the launcher may
            // not become ready again.
            Assert.True(scene.Game.FramesUntil(() => c.gameEnded || ShotChoice.Ready(c)), "the launcher was never ready for the next shot");
            if (c.gameEnded)
            {
                break;
            }
            var shot = c._loadedBubble!;
            // After a swap the planner may not swap again until a shot has been fired, which keeps
            // it from exchanging the same two bubbles forever.
            var plan = ShotChoice.Choose(planner, c, Camera.main!, swapAllowed: !swapped, sink: 0, out _, out _);
            if (plan is { Swap: true })
            {
                swapped = true;
                scene.Game.TapKey(KeyCode.GamepadX);
                Assert.True(scene.Game.FramesUntil(() => c._loadedBubble != shot), "X swapped nothing");
                continue;
            }
            swapped = false;
            // Without a plan the shot goes straight up at 90°. The clamp below matters because
            // TurnTo could never settle on an angle outside the launcher's range and would fail.
            float target = plan is { } p ? p.Aim.Degrees : 90f;
            TurnTo(scene, Math.Clamp(target, LauncherTurn.MinAngle, LauncherTurn.MaxAngle), turnLeft, turnRight);
            scene.Game.TapKey(KeyCode.GamepadA);
            Assert.True(c._flyingBubbles.Contains(shot), $"A fired nothing at {c.KeyAimAngle}°");
            fired++;
            Assert.True(fired <= shotsGiven, "more shots fired than the level gives");
        }

        // A lost match also sets gameEnded, so the squirrel count decides whether the level was
        // won.
        Assert.True(c.CurrentSquirrel >= c.RequiredSquirrel, $"the level was lost: {c.CurrentSquirrel} of {c.RequiredSquirrel} squirrels after {fired} shots");
    }

    private static void TurnTo(MatchScene scene, float target, KeyCode turnLeft, KeyCode turnRight)
    {
        var c = scene.Controller;
        for (int moves = 0; moves < 20; moves++)
        {
            var (direction, holdFrames, fineSteps) = Hand.Next(c.KeyAimAngle, target);
            if (direction == 0)
            {
                return;
            }
            // A long hold only comes near the target: the key is released for a frame so the next
            // hold starts slowly again, and the next round measures the angle anew.
            if (holdFrames > 0)
            {
                var key = direction > 0 ? turnLeft : turnRight;
                scene.Game.Input.KeyDown(key);
                scene.Game.Frames(holdFrames);
                scene.Game.Input.KeyUp(key);
                scene.Game.Frames(1);
                continue;
            }
            for (int i = 0; i < fineSteps; i++)
            {
                scene.Game.TapKey(direction > 0 ? KeyCode.GamepadLeftShoulder : KeyCode.GamepadRightShoulder);
            }
        }
        Assert.Fail($"the launcher never came to {target}°; it rests at {c.KeyAimAngle}°");
    }
}
