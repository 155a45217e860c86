using BubbleGrove.Engine.Logging;

namespace BubbleGrove.Engine.Storage;

/// <summary>
/// Typed key-value table kept in a one-line text file of its own. The file is read on first
/// use; values set afterwards live in memory until <see cref="Flush"/> writes the whole table.
/// </summary>
public sealed class FilePreferenceStore
{
    private readonly string _fullPath;
    private Dictionary<string, object>? _table;
    private bool _changed;

    public FilePreferenceStore(string path)
    {
        _fullPath = Path.GetFullPath(path);
    }

    public int GetInt(string key, int defaultValue) => Table.TryGetValue(key, out object? value) && value is int number ? number : defaultValue;

    public void SetInt(string key, int value) => Set(key, value);

    public bool GetBool(string key, bool defaultValue) => Table.TryGetValue(key, out object? value) && value is bool flag ? flag : defaultValue;

    public void SetBool(string key, bool value) => Set(key, value);

    /// <summary>Writes the table when it changed since it was read or last written; a failed write keeps it for the next flush.</summary>
    public void Flush()
    {
        if (!_changed || _table is null)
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
        if (!File.Exists(_fullPath))
        {
            return table;
        }
        try
        {
            PreferenceFileFormat.Parse(File.ReadAllText(_fullPath), _fullPath, table);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Cannot read the preference file {_fullPath}: {e.Message}");
        }
        return table;
    }
}
