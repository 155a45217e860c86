using BubbleGrove.Engine.Logging;

namespace BubbleGrove.Engine.Storage;

/// <summary>
/// What the player must hear about the stores (saving is off, and why): each problem is logged
/// when it is found and waits to be shown once on screen.
/// </summary>
public static class StoreNotices
{
    private static readonly object Gate = new();
    private static readonly List<StoreNotice> Pending = [];

    /// <summary>Logs <paramref name="logText"/> as an error and queues the short notice, once for the same one; the game words it in the player's language.</summary>
    public static void Report(StoreNotice screenText, string logText)
    {
        Log.Error(logText);
        lock (Gate)
        {
            if (!Pending.Contains(screenText))
            {
                Pending.Add(screenText);
            }
        }
    }

    /// <summary>Whether a notice waits to be shown.</summary>
    public static bool AnyPending
    {
        get
        {
            lock (Gate)
            {
                return Pending.Count > 0;
            }
        }
    }

    /// <summary>The notices not shown yet; each is handed out once.</summary>
    public static IReadOnlyList<StoreNotice> TakePending()
    {
        lock (Gate)
        {
            StoreNotice[] notices = [.. Pending];
            Pending.Clear();
            return notices;
        }
    }
}
