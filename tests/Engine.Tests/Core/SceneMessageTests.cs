/*
 * Checks that SceneMessages.Send, given an object name, a method name and a text, calls that
 * method on the object's component once the game runs its next frame. Receiver notes each text
 * with the frame it arrived in. A message that finds no object or no method ends as a logged
 * error.
 */
using BubbleGrove.Engine.Logging;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Timing;

namespace BubbleGrove.Engine.Tests.Core;

public class SceneMessageTests
{
    private sealed class Receiver : Component
    {
        public readonly List<(string Text, int Frame)> Got = new();

        /// <summary>
        /// Looked up by its name as a string, so renaming it stops delivery without a compile
        /// error.
        /// </summary>
        public void onReceivedMessage(string text) => Got.Add((text, Time.frameCount));
    }

    [Fact]
    public void Messages_from_other_threads_arrive_between_frames()
    {
        var game = new HeadlessGame();
        var receiver = new GameObject("SDKArgsEventHandle").AddComponent<Receiver>();
        game.Frames(2);
        var thread = new Thread(() => SceneMessages.Send("SDKArgsEventHandle", "onReceivedMessage", "hello"));
        thread.Start();
        // Once the thread has ended the message has surely been sent, so an empty list means it is
        // waiting for a frame.
        thread.Join();
        Assert.Empty(receiver.Got);
        game.Frames(1);
        Assert.Equal(new[] { ("hello", 3) }, receiver.Got);
    }

    [Fact]
    public void Messages_to_unknown_objects_or_methods_are_logged_and_dropped()
    {
        var game = new HeadlessGame();
        _ = new GameObject("Target").AddComponent<Receiver>();
        var errors = new List<string>();
        Log.Listener = (level, text) =>
        {
            if (level == LogLevel.Error)
            {
                errors.Add(text);
            }
        };
        try
        {
            SceneMessages.Send("Nobody", "onReceivedMessage", "x");
            SceneMessages.Send("Target", "NoSuchMethod", "x");
            game.Frames(1);
        }
        finally
        {
            // The listener is static: left in place, it would go on collecting errors from later
            // tests.
            Log.Listener = null;
        }
        Assert.Equal(2, errors.Count);
    }
}
