/*
 * Checks that the launcher can be worked without a pointer and that it then behaves as it does
 * with one. The scene tests press keys through the scripted input, step frames and read the result
 * off the controller; one test drives LauncherTurn directly to see the size of each step. Angles
 * are in degrees, 90 is straight up, and turning left raises the angle.
 */
using System.Numerics;
using BubbleGrove.Engine.Input;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Match;

namespace BubbleGrove.Game.Tests.Match;

/// <summary>Aiming by keys and gamepad: the shots they reach, the fine step, the acceleration, swap and pause.</summary>
public sealed class KeyAimTests
{
    public static TheoryData<KeyCode, int> Turns => new()
    {
        { KeyCode.LeftArrow, 20 },
        { KeyCode.RightArrow, 35 },
        { KeyCode.A, 12 },
        { KeyCode.GamepadStickLeft, 28 },
        { KeyCode.GamepadStickRight, 9 },
        { KeyCode.GamepadRight, 40 },
    };

    [Theory]
    [MemberData(nameof(Turns))]
    public void A_turn_held_and_fired_lands_where_a_pointer_shot_at_that_angle_lands(KeyCode turn, int frames)
    {
        // Kept outside the first scene's block, which ends before the pointer scene is created, so
        // the two matches never exist side by side.
        float angle;
        Vector2 velocity;
        (int, int) landed;
        using (var keys = new MatchScene(GlobalData.GameMode.PUZZLE_MODE, 1))
        {
            keys.PlayUntilLoaded();
            var shot = keys.Controller._loadedBubble!;
            keys.Game.Input.KeyDown(turn);
            keys.Game.Frames(frames);
            keys.Game.Input.KeyUp(turn);
            keys.Game.Frames(1);
            // The guide and the angle are read before firing, while the launcher is still aiming.
            bool guide = keys.Controller._displayingArrow;
            angle = keys.Controller.KeyAimAngle;
            keys.Game.TapKey(turn is KeyCode.GamepadStickLeft or KeyCode.GamepadStickRight or KeyCode.GamepadRight ? KeyCode.GamepadA : KeyCode.Space);
            velocity = shot.velocity;
            Assert.True(guide, "turning shows the guide");
            Assert.Equal([shot], keys.Controller._flyingBubbles);
            Assert.True(keys.Game.FramesUntil(() => !keys.Controller._flyingBubbles.Contains(shot)), "the key shot never landed");
            landed = (shot._positionX, shot._positionY);
        }
        // An angle still at 90° would mean that the key turned nothing, and the comparison below
        // would prove nothing about turning.
        Assert.NotEqual(90f, angle);

        using var pointer = new MatchScene(GlobalData.GameMode.PUZZLE_MODE, 1);
        pointer.PlayUntilLoaded();
        // The pointer aims three units from the launcher along the same angle. At 90° that would
        // be the offset (0, 3), straight up.
        var rad = angle * MathF.PI / 180f;
        var pointed = pointer.Shoot(pointer.LoadedSpot + new Vector3(MathF.Cos(rad), MathF.Sin(rad), 0) * 3f);
        pointer.Game.Frames(1);
        Assert.Equal(angle, pointer.Controller.KeyAimAngle, 0.01f);
        Assert.Equal(velocity.X, pointed.velocity.X, 1e-4f);
        Assert.Equal(velocity.Y, pointed.velocity.Y, 1e-4f);
        Assert.True(pointer.Game.FramesUntil(() => !pointer.Controller._flyingBubbles.Contains(pointed)), "the pointer shot never landed");
        Assert.Equal(landed, (pointed._positionX, pointed._positionY));
    }

    [Fact]
    public void A_held_turn_speeds_up_to_its_top_speed_and_stops_at_the_edge_of_the_aiming_range()
    {
        // Starting at the lower edge gives the turn the whole range to reach top speed before the
        // upper edge stops it.
        var turn = new LauncherTurn { Angle = LauncherTurn.MinAngle };
        var steps = new List<float>();
        for (int i = 0; i < 80; i++)
        {
            float before = turn.Angle;
            turn.Step(1, 0);
            steps.Add(turn.Angle - before);
        }

        Assert.Equal(LauncherTurn.StartSpeed, steps[0], 1e-5f);
        Assert.Equal(LauncherTurn.StartSpeed + LauncherTurn.Acceleration, steps[1], 1e-5f);
        // Nineteen pairs of neighbouring steps from the first twenty are compared. Later steps are
        // left out because the speed levels off at its top and the edge then cuts the movement
        // short.
        Assert.True(steps.Take(20).Zip(steps.Skip(1).Take(19)).All(p => p.Second > p.First), "the turn speeds up while held");
        Assert.Equal(LauncherTurn.TopSpeed, steps.Max(), 1e-4f);
        Assert.Equal(LauncherTurn.MaxAngle, turn.Angle);

        // Letting go and turning the other way starts slowly again.
        turn.Step(0, 0);
        turn.Step(-1, 0);
        Assert.Equal(LauncherTurn.MaxAngle - LauncherTurn.StartSpeed, turn.Angle, 1e-4f);
    }

    /// <summary>
    /// The last value is the signed change for one press: left raises the angle and right lowers
    /// it.
    /// </summary>
    public static TheoryData<KeyCode[], KeyCode, float> FineSteps => new()
    {
        { [KeyCode.LeftShift], KeyCode.RightArrow, -LauncherTurn.FineStep },
        { [KeyCode.LeftControl], KeyCode.LeftArrow, LauncherTurn.FineStep },
        { [], KeyCode.GamepadLeftShoulder, LauncherTurn.FineStep },
        { [], KeyCode.GamepadRightShoulder, -LauncherTurn.FineStep },
    };

    [Theory]
    [MemberData(nameof(FineSteps))]
    public void With_the_modifier_held_or_on_a_shoulder_button_every_press_is_one_fine_step_however_long_it_is_held(KeyCode[] modifiers, KeyCode key, float step)
    {
        using var scene = new MatchScene(GlobalData.GameMode.PUZZLE_MODE, 1);
        scene.PlayUntilLoaded();
        float start = scene.Controller.KeyAimAngle;
        foreach (var modifier in modifiers)
        {
            scene.Game.Input.KeyDown(modifier);
        }
        scene.Game.Input.KeyDown(key);
        // Thirty frames of holding count as one press, and the two taps after it bring the total
        // to three.
        scene.Game.Frames(30);
        scene.Game.Input.KeyUp(key);
        scene.Game.TapKey(key);
        scene.Game.TapKey(key);
        scene.Game.Frames(2);

        Assert.Equal(start + 3 * step, scene.Controller.KeyAimAngle, 1e-4f);
        Assert.Equal(start + 3 * step, scene.Controller._shootArrow.transform.rotationZ, 1e-4f);
    }

    [Theory]
    [InlineData(KeyCode.S)]
    [InlineData(KeyCode.DownArrow)]
    [InlineData(KeyCode.GamepadX)]
    public void The_swap_key_swaps_the_two_bubbles(KeyCode key)
    {
        using var scene = new MatchScene(GlobalData.GameMode.PUZZLE_MODE, 1);
        scene.PlayUntilLoaded();
        // Both references are taken before the swap, so the checks below compare the bubbles
        // themselves and not their colours.
        var (loaded, waiting) = (scene.Controller._loadedBubble, scene.Controller._waitingBubble);

        scene.Game.TapKey(key);
        // Half a second gives the two bubbles time to change places.
        scene.Game.Seconds(0.5f);

        Assert.Same(waiting, scene.Controller._loadedBubble);
        Assert.Same(loaded, scene.Controller._waitingBubble);
        Assert.Empty(scene.Controller._flyingBubbles);
    }

    [Fact]
    public void The_gamepad_s_start_button_pauses()
    {
        using var scene = new MatchScene(GlobalData.GameMode.PUZZLE_MODE, 1);
        scene.PlayUntilLoaded();

        scene.Game.TapKey(KeyCode.GamepadStart);
        scene.Game.Frames(3);

        Assert.True(scene.Controller.gamePaused);
    }
}
