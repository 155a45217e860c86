/*
 * Counts finished items and redraws the bar at limited intervals. Advance is called once per item
 * and does no locking, so callers on several threads must take turns, as ParallelPlay does with
 * its lock.
 */
using System.Diagnostics;

namespace BubbleGrove.LevelForge.Verification;

/// <summary>A one-line progress bar on the error stream (a line every few seconds when it is not a terminal).</summary>
internal sealed class ProgressBar(string what, int total)
{
    private const int Width = 30;
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private TimeSpan? _lastShown;
    private int _done;

    public void Advance()
    {
        _done++;
        var now = _clock.Elapsed;
        var every = Console.IsErrorRedirected ? TimeSpan.FromSeconds(10) : TimeSpan.FromMilliseconds(200);
        // The first and the last item are shown regardless of the interval.
        if (_done < total && _lastShown is { } shown && now - shown < every)
        {
            return;
        }
        _lastShown = now;
        double share = total == 0 ? 1 : _done / (double)total;
        int filled = (int)Math.Round(share * Width);
        // Assumes the pace so far holds: 30 s for a quarter leaves 30 × 0.75 / 0.25 = 90 s, shown
        // as 1:30.
        var left = share > 0 ? TimeSpan.FromSeconds(now.TotalSeconds * (1 - share) / share) : TimeSpan.Zero;
        string line = $"{what} [{new string('#', filled)}{new string('.', Width - filled)}] {share,4:P0} {_done}/{total}, {left:m\\:ss} left";
        Console.Error.Write(Console.IsErrorRedirected ? line + "\n" : "\r" + line);
        if (_done == total && !Console.IsErrorRedirected)
        {
            Console.Error.WriteLine();
        }
    }
}
