using System.Collections.Concurrent;

namespace BubbleGrove.Engine.Storage;

/// <summary>
/// Makes a file's latest content and puts it on disk atomically (<see cref="AtomicFile"/>) on a
/// worker thread, so the frame that changed a value never waits for the disk: reaching it can take
/// a second on a busy machine. Contents handed over while a write is under way are coalesced: only
/// the newest is made and written next, and the file always ends with the last one. One writer per file, so writes to it
/// keep their order; every writer is flushed when the process exits.
/// </summary>
internal sealed class BackgroundFileWriter
{
    private static readonly ConcurrentDictionary<string, BackgroundFileWriter> ByPath = new(StringComparer.Ordinal);

    private readonly string _fullPath;
    private readonly object _gate = new();
    private Func<byte[]>? _pending;
    private bool _writing;

    static BackgroundFileWriter() => AppDomain.CurrentDomain.ProcessExit += (_, _) => FlushAll();

    private BackgroundFileWriter(string fullPath) => _fullPath = fullPath;

    public static BackgroundFileWriter For(string fullPath) => ByPath.GetOrAdd(fullPath, static path => new BackgroundFileWriter(path));

    /// <summary>Waits until every writer has put its last content on disk.</summary>
    public static void FlushAll()
    {
        foreach (var writer in ByPath.Values)
        {
            writer.Flush();
        }
    }

    /// <summary>
    /// Hands over the file's new whole content, made by <paramref name="content"/> on the worker (it
    /// must read only what the caller no longer changes); returns at once. A failed write is logged naming the file.
    /// </summary>
    public void Write(Func<byte[]> content)
    {
        lock (_gate)
        {
            _pending = content;
            if (_writing)
            {
                return;
            }
            _writing = true;
        }
        ThreadPool.UnsafeQueueUserWorkItem(static writer => writer.Drain(), this, preferLocal: false);
    }

    /// <summary>Waits until the content handed over last is on disk (or its write failed and was logged).</summary>
    public void Flush()
    {
        lock (_gate)
        {
            while (_writing)
            {
                Monitor.Wait(_gate);
            }
        }
    }

    private void Drain()
    {
        while (true)
        {
            Func<byte[]> content;
            lock (_gate)
            {
                if (_pending is null)
                {
                    _writing = false;
                    Monitor.PulseAll(_gate);
                    return;
                }
                content = _pending;
                _pending = null;
            }
            AtomicFile.TryWriteAllBytes(_fullPath, content());
        }
    }
}
