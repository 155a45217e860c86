namespace BubbleGrove.Engine.Animation;

/// <summary>
/// Keys in time order, keys of equal time as given: what a stable sort by time gives. Sorted by
/// hand: tracks have a few keys, nearly always given in order, and a library sort is compiled at
/// run time on first use for each key type, which costs the first scene that makes a track milliseconds.
/// </summary>
internal static class TimeOrder
{
    public static T[] Sorted<T>(IEnumerable<T> keys, Func<T, float> time)
    {
        var sorted = keys.ToArray();
        for (int i = 1; i < sorted.Length; i++)
        {
            var key = sorted[i];
            float at = time(key);
            int j = i;
            while (j > 0 && time(sorted[j - 1]).CompareTo(at) > 0)
            {
                sorted[j] = sorted[j - 1];
                j--;
            }
            sorted[j] = key;
        }
        return sorted;
    }
}
