using System.Collections.Concurrent;
using System.Reflection;
using BubbleGrove.Engine.Logging;

namespace BubbleGrove.Engine.Objects;

/// <summary>
/// Messages to a named scene object (object name, method name, one text), as plug-ins send them.
/// Sending is thread-safe; delivery happens on the main thread between frames, to the first
/// component of the object that has a method of that name taking one text (or nothing).
/// </summary>
public static class SceneMessages
{
    private static readonly ConcurrentQueue<(string Target, string Method, string Text)> Queue = new();

    public static void Send(string objectName, string methodName, string text) => Queue.Enqueue((objectName, methodName, text));

    internal static void Deliver()
    {
        int count = Queue.Count;
        for (int i = 0; i < count && Queue.TryDequeue(out var m); i++)
        {
            DeliverOne(m.Target, m.Method, m.Text);
        }
    }

    internal static void Clear() => Queue.Clear();

    private static void DeliverOne(string target, string method, string text)
    {
        var go = GameObject.Find(target);
        if (go is null)
        {
            Log.Error($"Message {method} dropped: no active object named '{target}'.");
            return;
        }
        foreach (var c in go.components.ToArray())
        {
            var flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
            var withText = c.GetType().GetMethod(method, flags, [typeof(string)]);
            var without = withText is null ? c.GetType().GetMethod(method, flags, Type.EmptyTypes) : null;
            if (withText is null && without is null)
            {
                continue;
            }
            try
            {
                if (withText is not null)
                {
                    withText.Invoke(c, [text]);
                }
                else
                {
                    without!.Invoke(c, null);
                }
            }
            catch (TargetInvocationException e)
            {
                Log.Error($"Message {method} to '{target}' failed: {e.InnerException}");
            }
            return;
        }
        Log.Error($"Message {method} dropped: '{target}' has no such method.");
    }
}
