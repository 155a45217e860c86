using System.Text;
using BubbleGrove.Engine.Logging;

namespace BubbleGrove.Engine.Storage;

/// <summary>
/// Typed key-value table kept in a one-line text file of its own. The file is read on first
/// use; values set afterwards live in memory until <see cref="Flush"/> writes the whole table.
/// A file that is there but cannot be read is never replaced: the run then keeps its values in
/// memory only. A file with unreadable parts is kept beside it as NAME.damaged before the first write.
/// </summary>
public sealed class FilePreferenceStore
{
    /// <summary>Far above any real table (all levels' records take a few kilobytes).</summary>
    public const int MaxFileBytes = 1 << 20;

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly string _fullPath;
    private readonly StoreLoading _loading;
    private Dictionary<string, object>? _table;
    private bool _fileUsable = true;
    private bool _changed;

    public FilePreferenceStore(string path)
        : this(path, StoreLoading.Default)
    {
    }

    public FilePreferenceStore(string path, StoreLoading loading)
    {
        ArgumentNullException.ThrowIfNull(loading);
        _fullPath = Path.GetFullPath(path);
        _loading = loading;
    }

    /// <summary>Whether <see cref="Flush"/> writes the file: not in a read-only run, nor when the file there could not be read.</summary>
    public bool Saves
    {
        get
        {
            _ = Table;
            return _fileUsable && !_loading.ReadOnly;
        }
    }

    public int GetInt(string key, int defaultValue) => Table.TryGetValue(key, out object? value) && value is int number ? number : defaultValue;

    public void SetInt(string key, int value) => Set(key, value);

    public bool GetBool(string key, bool defaultValue) => Table.TryGetValue(key, out object? value) && value is bool flag ? flag : defaultValue;

    public void SetBool(string key, bool value) => Set(key, value);

    /// <summary>Writes the table when it changed since it was read or last written; a failed write keeps it for the next flush.</summary>
    public void Flush()
    {
        if (!_changed || _table is null || !Saves)
        {
            return;
        }
        if (AtomicFile.TryWriteAllText(_fullPath, PreferenceFileFormat.Format(_table)))
        {
            _changed = false;
        }
    }

    private Dictionary<string, object> Table => _table ??= Load();

    private void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        Table[key] = value;
        _changed = true;
    }

    private Dictionary<string, object> Load()
    {
        var table = new Dictionary<string, object>(StringComparer.Ordinal);
        if (StoreLoading.ReadFile(_fullPath, MaxFileBytes, out _fileUsable) is not { } content)
        {
            return table;
        }

        string text;
        string? damage = null;
        try
        {
            text = StrictUtf8.GetString(content);
        }
        catch (DecoderFallbackException e)
        {
            damage = $"bytes that are not UTF-8 from byte {e.Index}";
            Log.Error($"Preference file {_fullPath}: {damage}; the entries holding them are skipped");
            text = Encoding.UTF8.GetString(content);
        }

        int skipped = PreferenceFileFormat.Parse(text, _fullPath, table);
        // Only a run that writes would lose the skipped parts.
        if ((damage is not null || skipped > 0) && !_loading.ReadOnly)
        {
            StoredFile.KeepDamagedCopy(_fullPath, content, damage ?? $"{skipped} unreadable entries");
        }
        _loading.CheckValues(_fullPath, table);
        return table;
    }
}
