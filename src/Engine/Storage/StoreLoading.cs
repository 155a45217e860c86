using System.Globalization;
using BubbleGrove.Engine.Logging;

namespace BubbleGrove.Engine.Storage;

/// <summary>How a store treats its file: whether it may write it, and the check every value read from it passes.</summary>
/// <param name="ReadOnly">The store never writes its file.</param>
/// <param name="Check">The value to keep for a key and its loaded value (the same, or brought into range), or null to drop it.</param>
public sealed record StoreLoading(bool ReadOnly = false, Func<string, object, object?>? Check = null)
{
    public static StoreLoading Default { get; } = new();

    /// <summary>
    /// The bytes of the store's file; null when there is none, or when it is there but cannot be
    /// used, which is reported (and <paramref name="usable"/> is false: the file must not be replaced).
    /// </summary>
    internal static byte[]? ReadFile(string fullPath, int maxBytes, out bool usable)
    {
        byte[]? content = StoredFile.Read(fullPath, maxBytes, out string? problem);
        usable = problem is null;
        if (problem is not null)
        {
            StoreNotices.Report(
                new StoreNotice("store.unreadable", Path.GetFileName(fullPath)),
                $"{fullPath} is left as it is and nothing is saved to it in this run: {problem}");
        }
        return content;
    }

    /// <summary>Passes every loaded value through <see cref="Check"/>, logging each one changed or dropped with its file and key.</summary>
    internal void CheckValues(string fullPath, IDictionary<string, object> table)
    {
        if (Check is null)
        {
            return;
        }
        foreach (var (key, value) in table.ToArray())
        {
            object? kept = Check(key, value);
            if (kept is null)
            {
                table.Remove(key);
                Log.Error($"{fullPath}: \"{key}\" holds {Show(value)}, which it cannot hold; dropped");
            }
            else if (!kept.Equals(value))
            {
                table[key] = kept;
                Log.Error($"{fullPath}: \"{key}\" holds {Show(value)}, outside its range; {Show(kept)} is used");
            }
        }
    }

    private static string Show(object value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
}
