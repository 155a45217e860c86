using System.Text;
using BubbleGrove.Engine.Logging;

namespace BubbleGrove.Game.Art;

/// <summary>
/// The art cache files that the first frames of a scene read at the last starts, read again (and
/// checked) on other threads while this start opens its window: the first frame then only copies
/// them. The list is kept per first scene. Which pictures a first frame shows depends a little on
/// its timing (a button that pops in a step later), so the list keeps the files an earlier start
/// read as long as the cache still holds them (after a change of the art it holds none).
/// Used from the main thread only; the reading threads touch nothing but their own buffers.
/// </summary>
public static class StartArt
{
    // A list longer than this is not a start's: damage, or a scene that reads everything.
    private const int MaxFiles = 256;

    private static readonly Dictionary<string, Task<CacheContent?>> Reading = new();
    private static List<string>? _read;
    private static string _listFile = "";
    private static string[] _listed = [];

    /// <summary>Starts reading what the first frame of <paramref name="sceneName"/> read at the last start; the task ends when all is read.</summary>
    public static Task Begin(string sceneName)
    {
        LetGo();
        _listFile = $"start-{sceneName}.list";
        _read = new List<string>();
        _listed = WorkCache.TryRead<byte>(_listFile) is { } list
            ? Encoding.UTF8.GetString(list).Split('\n', StringSplitOptions.RemoveEmptyEntries)
            : [];
        if (_listed.Length > MaxFiles)
        {
            Log.Error($"The start's list of art {_listFile} names {_listed.Length} files; it is made anew.");
            _listed = [];
        }
        foreach (string name in _listed)
        {
            Reading.TryAdd(name, Task.Run(() => CacheContent.Read(name)));
        }
        return Task.WhenAll(Reading.Values);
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
