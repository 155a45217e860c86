/*
 * Runs one fuzz target at a time: Run opens the target, lets CsCheck sample inputs through Feed on
 * one or more threads, closes it and returns the totals. Each Feed call notes its start time and
 * input in a table keyed by thread, which a one-second timer reads through Watch to find a call
 * past the limit. The counters are fields that Run resets, so two runs must not overlap on one
 * instance. A failing input comes back as text in the result, while a hang is told only through
 * the callback.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using CsCheck;

namespace BubbleGrove.Fuzz;

/// <summary>
/// Feeds a target its inputs through CsCheck (which shrinks the first failing input to a small
/// one) and watches each call: one that takes longer than the hang limit is written out and
/// reported, and the process then ends, since the stuck call cannot be taken back.
/// </summary>
public sealed class FuzzRunner(TimeSpan? hangAfter, Action<FuzzResult>? onHang = null)
{
    /// <summary>
    /// The working set is read once per 4096 inputs that return normally, so a shorter run reports
    /// just the reading taken at its start.
    /// </summary>
    private const int MemoryEvery = 4096;

    private readonly ConcurrentDictionary<int, (long Started, byte[] Input)> _running = new();
    private long _fed;
    private long _peakWorkingSet;

    public FuzzResult Run(FuzzTarget target, long count, string? seed = null)
    {
        _fed = 0;
        _peakWorkingSet = Environment.WorkingSet;
        var clock = Stopwatch.StartNew();
        string? exception = null;
        target.Open();
        // With no limit there is no timer. Checks come a second apart, so a 10 s limit is noticed
        // up to about a second late.
        using var watchdog = hangAfter is { } limit ? new Timer(_ => Watch(target, limit, clock), null, TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(1)) : null;
        try
        {
            FuzzInputs.For(target).Sample(
                input => Feed(target, input),
                writeLine: _ => { },
                seed: seed,
                iter: count,
                threads: target.ThreadSafe ? -1 : 1,
                print: Show);
        }
        catch (CsCheckException e)
        {
            exception = $"{e.Message}\n{e.InnerException}";
        }
        finally
        {
            target.Close();
        }
        return new FuzzResult(target.Name, Interlocked.Read(ref _fed), clock.Elapsed, Interlocked.Read(ref _peakWorkingSet), exception, null);
    }

    /// <summary>An input as text where it is printable, else as hex.</summary>
    public static string Show(byte[] input)
    {
        string text = System.Text.Encoding.UTF8.GetString(input);
        bool printable = text.All(c => !char.IsControl(c) || c is '\n' or '\t' or '\r') && !text.Contains('\uFFFD');
        string shown = printable ? $"\"{text.Replace("\n", "\\n").Replace("\r", "\\r").Replace("\t", "\\t")}\"" : "hex " + Convert.ToHexString(input);
        // The cut is in characters, not bytes: hex text keeps "hex " and the first 298 bytes, as
        // (600 - 4) / 2 = 298.
        return shown.Length > 600 ? shown[..600] + $"… ({input.Length} bytes)" : shown;
    }

    private void Feed(FuzzTarget target, byte[] input)
    {
        int thread = Environment.CurrentManagedThreadId;
        _running[thread] = (Stopwatch.GetTimestamp(), input);
        try
        {
            target.Feed(input);
        }
        finally
        {
            // Must also run when the target throws, or the finished call's entry would age and be
            // taken for a hang.
            _running.TryRemove(thread, out _);
        }
        if (Interlocked.Increment(ref _fed) % MemoryEvery == 0)
        {
            long workingSet = Environment.WorkingSet;
            long peak;
            // CompareExchange returns the value it found, so a mismatch means another thread wrote
            // first and the comparison is made again with the newer peak. The peak can therefore
            // only rise.
            while (workingSet > (peak = Interlocked.Read(ref _peakWorkingSet)) && Interlocked.CompareExchange(ref _peakWorkingSet, workingSet, peak) != peak)
            {
            }
        }
    }

    private void Watch(FuzzTarget target, TimeSpan limit, Stopwatch clock)
    {
        foreach (var (_, (started, input)) in _running)
        {
            if (Stopwatch.GetElapsedTime(started) > limit)
            {
                onHang?.Invoke(new FuzzResult(target.Name, Interlocked.Read(ref _fed), clock.Elapsed, Interlocked.Read(ref _peakWorkingSet), null,
                    $"one call ran over {limit.TotalSeconds} s on {Show(input)}"));
                return;
            }
        }
    }
}
