using System.Text;
using System.Text.Json;
using BubbleGrove.Engine.Logging;

namespace BubbleGrove.Engine.Storage;

/// <summary>
/// The engine's own key-value store of texts and ints, kept as a JSON object in a file.
/// Every change is written at once (atomically), so nothing waits for a save.
/// </summary>
public sealed class PreferenceStore
{
    private readonly string _fullPath;
    private Dictionary<string, object>? _values;

    public PreferenceStore(string path)
    {
        _fullPath = Path.GetFullPath(path);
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

    private void Save() => AtomicFile.TryWriteAllText(_fullPath, Serialize(Values));

    private static string Serialize(Dictionary<string, object> values)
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
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    private Dictionary<string, object> Load()
    {
        var values = new Dictionary<string, object>(StringComparer.Ordinal);
        if (!File.Exists(_fullPath))
        {
            return values;
        }
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(_fullPath));
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new JsonException("the file does not hold a JSON object");
            }
            foreach (var property in document.RootElement.EnumerateObject())
            {
                if (property.Value.ValueKind == JsonValueKind.String)
                {
                    values[property.Name] = property.Value.GetString()!;
                }
                else if (property.Value.ValueKind == JsonValueKind.Number && property.Value.TryGetInt32(out int number))
                {
                    values[property.Name] = number;
                }
                else
                {
                    Log.Error($"Preferences {_fullPath}: \"{property.Name}\" is neither a text nor an int; skipped");
                }
            }
        }
        catch (JsonException e)
        {
            KeepDamagedCopy(e.Message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Cannot read the preferences {_fullPath}: {e.Message}");
        }
        return values;
    }

    /// <summary>The next write replaces the damaged file, so its content is kept aside first.</summary>
    private void KeepDamagedCopy(string reason)
    {
        string copy = _fullPath + ".damaged";
        try
        {
            File.Copy(_fullPath, copy, overwrite: true);
            Log.Error($"Preferences {_fullPath} are damaged ({reason}); starting empty, the old file is kept as {copy}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences {_fullPath} are damaged ({reason}) and could not be copied aside: {e.Message}");
        }
    }
}
