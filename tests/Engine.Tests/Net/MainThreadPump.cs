using BubbleGrove.Engine.Timing;

namespace BubbleGrove.Engine.Tests.Net;

/// <summary>Plays the frame loop's part for a test: drains the main-thread queue on the calling thread.</summary>
public static class MainThreadPump
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    public static void Until(Func<bool> condition)
    {
        var deadline = DateTime.UtcNow + Patience;
        while (!condition())
        {
            if (DateTime.UtcNow > deadline)
            {
                throw new TimeoutException("The awaited work never reached the main thread");
            }
            MainThreadQueue.Drain();
            Thread.Sleep(2);
        }
    }

    /// <summary>Drains for a while, for work that must not arrive.</summary>
    public static void For(TimeSpan span)
    {
        var end = DateTime.UtcNow + span;
        while (DateTime.UtcNow < end)
        {
            MainThreadQueue.Drain();
            Thread.Sleep(2);
        }
    }
}
