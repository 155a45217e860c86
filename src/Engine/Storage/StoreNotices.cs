using BubbleGrove.Engine.Logging;

namespace BubbleGrove.Engine.Storage;

/// <summary>
/// What the player must hear about the stores (saving is off, and why): each problem is logged
/// when it is found and waits to be shown once on screen.
/// </summary>
public static class StoreNotices
{
    private static readonly object Gate = new();
    private static readonly List<string> Pending = [];

    /// <summary>Logs <paramref name="logText"/> as an error and queues the short <paramref name="screenText"/>, once for the same text.</summary>
    public static void Report(string screenText, string logText)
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

    /// <summary>The notices not shown yet; each is handed out once.</summary>
    public static IReadOnlyList<string> TakePending()
    {
        lock (Gate)
        {
            string[] notices = [.. Pending];
            Pending.Clear();
            return notices;
        }
    }
}
