/*
 * Checks that input arriving between two frames is handed to the game one edge per frame, for a
 * mouse button, a key and a touch. PressAndRelease queues a full press and release on the headless
 * input, game.Frames steps the game, and Seen reads GameInput for what that frame shows. Seen must
 * be read after each step, as an edge shows for one frame only.
 */
using System.Numerics;
using BubbleGrove.Engine.Input;

namespace BubbleGrove.Engine.Tests.Core;

/// <summary>Presses and releases that come between two frames: none is lost, each reaches the game once, in order.</summary>
public class InputLatchTests
{
    private static readonly Vector2 Point = new(100, 200);

    public enum Device
    {
        Button,
        Key,
        Touch,
    }

    /// <summary>Whether this frame saw a press and a release of the device.</summary>
    private static (bool Down, bool Held, bool Up) Seen(Device device)
    {
        switch (device)
        {
            case Device.Button:
                return (GameInput.GetMouseButtonDown(0), GameInput.GetMouseButton(0), GameInput.GetMouseButtonUp(0));
            case Device.Key:
                return (GameInput.GetKeyDown(KeyCode.Space), GameInput.GetKey(KeyCode.Space), GameInput.GetKeyUp(KeyCode.Space));
            default:
                // A touch has no down, held and up queries, so they are derived from the phases of
                // the current touches. A lone touch in its Ended phase gives (false, false, true),
                // and no touches at all give three times false.
                var phases = Enumerable.Range(0, GameInput.touchCount).Select(i => GameInput.GetTouch(i).phase).ToList();
                return (phases.Contains(TouchPhase.Began), phases.Count > 0 && !phases.Contains(TouchPhase.Ended), phases.Contains(TouchPhase.Ended));
        }
    }

    private static void PressAndRelease(HeadlessGame game, Device device)
    {
        switch (device)
        {
            case Device.Button:
                game.Input.Click(Point);
                break;
            case Device.Key:
                game.Input.TapKey(KeyCode.Space);
                break;
            default:
                // The same finger id is used on every call, so repeated taps are successive
                // touches of one finger.
                game.Input.TouchDown(3, Point);
                game.Input.TouchUp(3);
                break;
        }
    }

    [Theory]
    [InlineData(Device.Button)]
    [InlineData(Device.Key)]
    [InlineData(Device.Touch)]
    public void A_press_and_release_between_two_frames_is_a_press_in_one_frame_and_a_release_in_the_next(Device device)
    {
        var game = new HeadlessGame();
        game.Frames(1);

        PressAndRelease(game, device);
        game.Frames(1);
        var first = Seen(device);
        game.Frames(1);
        var second = Seen(device);
        game.Frames(1);
        var after = Seen(device);

        // Held is true in the press frame although the device is already up again by then: the
        // release is kept back for the next frame.
        Assert.Equal((true, true, false), first);
        Assert.Equal((false, false, true), second);
        Assert.Equal((false, false, false), after);
    }

    [Theory]
    [InlineData(Device.Button)]
    [InlineData(Device.Key)]
    [InlineData(Device.Touch)]
    public void Three_quick_presses_in_one_frame_reach_the_game_as_three_presses_one_edge_per_frame(Device device)
    {
        var game = new HeadlessGame();
        game.Frames(1);
        for (int i = 0; i < 3; i++)
        {
            PressAndRelease(game, device);
        }

        var edges = new List<string>();
        // Three taps make six edges, which take six frames; the two frames left over show that
        // nothing is repeated.
        for (int frame = 0; frame < 8; frame++)
        {
            game.Frames(1);
            var (down, _, up) = Seen(device);
            // A press hides a release seen in the same frame, so two edges merged into one frame
            // would show up as a missing "release".
            edges.Add(down ? "press" : up ? "release" : "-");
        }

        Assert.Equal(["press", "release", "press", "release", "press", "release", "-", "-"], edges);
    }

    [Fact]
    public void A_touch_that_began_and_ended_in_one_frame_ends_where_it_began()
    {
        var game = new HeadlessGame();
        game.Frames(1);
        game.Input.TouchDown(1, Point);
        game.Input.TouchUp(1);

        game.Frames(1);
        // The argument is an index into the current touches, not the finger id, which is 1 here.
        var began = GameInput.GetTouch(0);
        game.Frames(1);
        // TouchUp was given no position, so the ended touch has to keep the point where it began.
        var ended = GameInput.GetTouch(0);

        Assert.Equal((1, TouchPhase.Began, Point), (began.fingerId, began.phase, began.position));
        Assert.Equal((1, TouchPhase.Ended, Point), (ended.fingerId, ended.phase, ended.position));
        // An ended touch is listed for one frame and is gone in the next.
        game.Frames(1);
        Assert.Equal(0, GameInput.touchCount);
    }
}
