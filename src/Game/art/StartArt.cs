using System.Text;
using BubbleGrove.Engine.Logging;

namespace BubbleGrove.Game.Art;

/// <summary>
/// The art cache files that the first frames of a scene read at the last starts, read again (and
/// checked) on other threads while this start opens its window: the first frame then only copies
/// them. The list is kept per first scene. Which pictures a first frame shows depends a little on
/// its timing (a button that pops in a step later), so the list keeps the files an earlier start
/// read as long as the cache still holds them (after a change of the art it holds none).
/// Used from the main thread only; the reading threads touch nothing but what they hand back.
/// </summary>
public static class StartArt
{
    // A list longer than this is not a start's: damage, or a scene that reads everything.
    private const int MaxFiles = 256;

    private static readonly Dictionary<string, Task<CacheContent?>> Reading = new();
    private static List<string>? _read;
    private static string _listFile = "";
    private static string[] _listed = [];
    // The list is read, and its files' reading started, on another thread: the window's opening does not wait for it.
    private static Task<(string[] Listed, Dictionary<string, Task<CacheContent?>> Reading)>? _starting;

    /// <summary>Starts reading what the first frame of <paramref name="sceneName"/> read at the last start; the task ends when all is read.</summary>
    public static Task Begin(string sceneName)
    {
        LetGo();
        string listFile = $"start-{sceneName}.list";
        _listFile = listFile;
        _read = new List<string>();
        var starting = Task.Run(() => StartReading(listFile));
        _starting = starting;
        return AllRead(starting);
    }

    private static async Task AllRead(Task<(string[] Listed, Dictionary<string, Task<CacheContent?>> Reading)> starting)
    {
        var (_, reading) = await starting.ConfigureAwait(false);
        await Task.WhenAll(reading.Values).ConfigureAwait(false);
    }

    private static (string[] Listed, Dictionary<string, Task<CacheContent?>> Reading) StartReading(string listFile)
    {
        string[] listed = WorkCache.TryRead<byte>(listFile) is { } list
            ? Encoding.UTF8.GetString(list).Split('\n', StringSplitOptions.RemoveEmptyEntries)
            : [];
        if (listed.Length > MaxFiles)
        {
            Log.Error($"The start's list of art {listFile} names {listed.Length} files; it is made anew.");
            listed = [];
        }
        var reading = new Dictionary<string, Task<CacheContent?>>();
        foreach (string name in listed)
        {
            reading.TryAdd(name, Task.Run(() => CacheContent.Read(name)));
        }
        return (listed, reading);
    }

    /// <summary>Takes over the list and its readings once the thread that started them is done with them.</summary>
    private static void Settle()
    {
        if (_starting is not { } starting)
        {
            return;
        }
        _starting = null;
        (_listed, var reading) = starting.Result;
        foreach (var (name, task) in reading)
        {
            Reading.TryAdd(name, task);
        }
    }

    /// <summary>
    /// The first frame is drawn: the list of what it read, with what the list named before and the
    /// cache still holds, is kept for the next start; what was read for it but not asked for is let go.
    /// </summary>
    public static void FirstFrameDrawn()
    {
        if (_read is not { } read)
        {
            return;
        }
        _read = null;
        Settle();
        var kept = _listed.Where(name => read.Contains(name) || (Reading.TryGetValue(name, out var reading) && reading.Result is not null))
            .Union(read)
            .ToList();
        LetGo();
        if (kept.Count <= MaxFiles && !kept.SequenceEqual(_listed))
        {
            WorkCache.Write(_listFile, Encoding.UTF8.GetBytes(string.Join('\n', kept)));
        }
    }

    /// <summary>Frees what was read ahead and not asked for.</summary>
    private static void LetGo()
    {
        Settle();
        foreach (var unused in Reading.Values)
        {
            unused.Result?.Dispose();
        }
        Reading.Clear();
    }

    /// <summary>Fills <paramref name="content"/> with the cache file <paramref name="name"/> if it was read ahead; notes it for the next start.</summary>
    internal static bool TryTake(string name, Span<byte> content)
    {
        if (_read is null)
        {
            return false;
        }
        Settle();
        _read.Add(name);
        if (!Reading.Remove(name, out var reading) || reading.Result is not { } read)
        {
            return false;
        }
        using (read)
        {
            return read.TryCopyTo(content);
        }
    }
}
