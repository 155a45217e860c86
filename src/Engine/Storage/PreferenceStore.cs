using System.Text.Json;
using BubbleGrove.Engine.Logging;

namespace BubbleGrove.Engine.Storage;

/// <summary>
/// The engine's own key-value store of texts and ints, kept as a JSON object in a file.
/// Every change is handed at once to the file's <see cref="BackgroundFileWriter"/>, which writes it
/// atomically off the calling thread, so nobody calls a save and no frame waits for the disk;
/// <see cref="Flush"/> waits for it (a store opened on the file does, before reading). A file that
/// is there but cannot be read is never replaced; a damaged one is kept beside it as NAME.damaged.
/// </summary>
public sealed class PreferenceStore
{
    /// <summary>Far above any real content (a few texts and numbers, the pass record among them).</summary>
    public const int MaxFileBytes = 1 << 20;

    private static readonly byte[] ByteOrderMark = [0xEF, 0xBB, 0xBF];

    private readonly string _fullPath;
    private readonly StoreLoading _loading;
    private readonly BackgroundFileWriter _writer;
    private Dictionary<string, object>? _values;
    private bool _fileUsable = true;

    public PreferenceStore(string path)
        : this(path, StoreLoading.Default)
    {
    }

    public PreferenceStore(string path, StoreLoading loading)
    {
        ArgumentNullException.ThrowIfNull(loading);
        _fullPath = Path.GetFullPath(path);
        _loading = loading;
        _writer = BackgroundFileWriter.For(_fullPath);
    }

    /// <summary>Puts a text or int entry into <paramref name="values"/>; false (logged) for any other.</summary>
    private bool Read(JsonProperty property, Dictionary<string, object> values)
    {
        if (property.Value.ValueKind == JsonValueKind.String)
        {
            values[property.Name] = property.Value.GetString()!;
            return true;
        }
        if (property.Value.ValueKind == JsonValueKind.Number && property.Value.TryGetInt32(out int number))
        {
            values[property.Name] = number;
            return true;
        }
        Log.Error($"Preferences {_fullPath}: \"{property.Name}\" is neither a text nor an int; skipped");
        return false;
    }

    /// <summary>Whether changes reach the file: not in a read-only run, nor when the file there could not be read.</summary>
    public bool Saves
    {
        get
        {
            _ = Values;
            return _fileUsable && !_loading.ReadOnly;
        }
    }

    /// <summary>The stored text, or "" when the key is missing or holds an int.</summary>
    public string GetString(string key) => Values.TryGetValue(key, out object? value) && value is string text ? text : "";

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, value);
    }

    /// <summary>The stored int, or <paramref name="defaultValue"/> when the key is missing or holds a text.</summary>
    public int GetInt(string key, int defaultValue) => Values.TryGetValue(key, out object? value) && value is int number ? number : defaultValue;

    public void SetInt(string key, int value) => Set(key, value);

    public bool HasKey(string key) => Values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (Values.Remove(key))
        {
            Save();
        }
    }

    /// <summary>Waits until every change so far is on disk (or its write failed, which is logged).</summary>
    public void Flush() => _writer.Flush();

    private Dictionary<string, object> Values => _values ??= Load();

    private void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        // Some callers set the same value every frame; only a change reaches the disk.
        if (Values.TryGetValue(key, out object? old) && old.Equals(value))
        {
            return;
        }
        Values[key] = value;
        Save();
    }

    private void Save()
    {
        if (Saves)
        {
            // A copy of the values, for the worker to serialise while this thread goes on changing them.
            var values = new Dictionary<string, object>(Values, StringComparer.Ordinal);
            _writer.Write(() => Serialize(values));
        }
    }

    private static byte[] Serialize(Dictionary<string, object> values)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in values)
            {
                if (value is int number)
                {
                    writer.WriteNumber(key, number);
                }
                else
                {
                    writer.WriteString(key, (string)value);
                }
            }
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }

    private Dictionary<string, object> Load()
    {
        var values = new Dictionary<string, object>(StringComparer.Ordinal);
        // Another store of this file may still be writing its last change.
        _writer.Flush();
        if (StoreLoading.ReadFile(_fullPath, MaxFileBytes, out _fileUsable) is not { } content)
        {
            return values;
        }
        try
        {
            var json = content.AsMemory();
            if (json.Span.StartsWith(ByteOrderMark))
            {
                json = json[ByteOrderMark.Length..];
            }
            using var document = JsonDocument.Parse(json);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new JsonException("the file does not hold a JSON object");
            }
            int index = 0, skipped = 0;
            foreach (var property in document.RootElement.EnumerateObject())
            {
                index++;
                try
                {
                    skipped += Read(property, values) ? 0 : 1;
                }
                catch (InvalidOperationException)
                {
                    // A name or text escaping half of a UTF-16 pair: no string can hold it.
                    Log.Error($"Preferences {_fullPath}: entry {index} holds an escape that is not a whole character; skipped");
                    skipped++;
                }
            }
            if (skipped > 0 && !_loading.ReadOnly)
            {
                StoredFile.KeepDamagedCopy(_fullPath, content, $"{skipped} unreadable entries");
            }
        }
        catch (JsonException e)
        {
            values.Clear();
            if (!_loading.ReadOnly)
            {
                StoredFile.KeepDamagedCopy(_fullPath, content, e.Message);
            }
        }
        _loading.CheckValues(_fullPath, values);
        return values;
    }
}
