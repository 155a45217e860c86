using System.Collections.Concurrent;
using BubbleGrove.Engine.Logging;

namespace BubbleGrove.Engine.Timing;

/// <summary>
/// Work handed in from other threads (HTTP completions, browser events, plug-in results)
/// runs here, on the main thread, between two frames.
/// </summary>
public static class MainThreadQueue
{
    private static readonly ConcurrentQueue<Action> Pending = new();

    public static void Post(Action action) => Pending.Enqueue(action);

    /// <summary>Runs what was queued before the call; work queued while it runs waits for the next frame.</summary>
    internal static void Drain()
    {
        int count = Pending.Count;
        for (int i = 0; i < count && Pending.TryDequeue(out var action); i++)
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                Log.Error($"Queued main-thread work failed: {e}");
            }
        }
    }

    internal static void Clear() => Pending.Clear();
}
