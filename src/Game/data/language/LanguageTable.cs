using System.Globalization;
using System.Text;
using BubbleGrove.Engine.Logging;

namespace BubbleGrove.Game.Data.Language;

/// <summary>
/// One language's texts, read from a UTF-8 file of "key = text" lines ('#' starts a comment line,
/// "\n" breaks a line, "\\" is a backslash, {0}, {1}… are filled in by the game). A line that cannot
/// be read is logged with its file and line and left out, so that text falls back to English.
/// </summary>
public sealed class LanguageTable
{
    /// <summary>Largest table read; a bigger file is refused whole.</summary>
    public const int MaxFileBytes = 256 * 1024;

    /// <summary>Longest line read, in characters.</summary>
    public const int MaxLineLength = 2000;

    private readonly Dictionary<string, Entry> _entries;

    private LanguageTable(string source, Dictionary<string, Entry> entries)
    {
        Source = source;
        _entries = entries;
    }

    /// <summary>The file the table came from, as its errors name it.</summary>
    public string Source { get; }

    public IEnumerable<string> Keys => _entries.Keys;

    public int Count => _entries.Count;

    public static LanguageTable Empty(string source) => new(source, new Dictionary<string, Entry>(StringComparer.Ordinal));

    public bool TryGet(string key, out string text)
    {
        if (_entries.TryGetValue(key, out var entry))
        {
            text = entry.Text;
            return true;
        }
        text = "";
        return false;
    }

    /// <summary>The line of the file that holds <paramref name="key"/>; 0 when it holds none.</summary>
    public int LineOf(string key) => _entries.TryGetValue(key, out var entry) ? entry.Line : 0;

    /// <summary>Reads a table file; a missing, oversized or undecodable file gives an empty table, logged.</summary>
    public static LanguageTable Load(string path)
    {
        string source = Path.GetFileName(path);
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists)
            {
                Log.Error($"The language table {path} is missing; its texts are shown in English.");
                return Empty(source);
            }
            if (info.Length > MaxFileBytes)
            {
                Log.Error($"The language table {path} has {info.Length} bytes, more than the {MaxFileBytes} allowed; its texts are shown in English.");
                return Empty(source);
            }
            var strict = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);
            return Parse(source, strict.GetString(File.ReadAllBytes(path)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DecoderFallbackException)
        {
            Log.Error($"Cannot read the language table {path}: {e.Message}; its texts are shown in English.");
            return Empty(source);
        }
    }

    /// <summary>Reads a table's text; <paramref name="source"/> names it in the errors.</summary>
    public static LanguageTable Parse(string source, string content)
    {
        var entries = new Dictionary<string, Entry>(StringComparer.Ordinal);
        int number = 0;
        foreach (var raw in content.TrimStart('\uFEFF').Split('\n'))
        {
            number++;
            string line = raw.TrimEnd('\r');
            string trimmed = line.Trim();
            if (trimmed.Length == 0 || trimmed[0] == '#')
            {
                continue;
            }
            if (line.Length > MaxLineLength)
            {
                Log.Error($"{source}:{number}: the line has {line.Length} characters, more than the {MaxLineLength} allowed; left out.");
                continue;
            }
            int equals = line.IndexOf('=');
            if (equals < 0)
            {
                Log.Error($"{source}:{number}: no '=' between a key and its text; left out.");
                continue;
            }
            string key = line[..equals].Trim();
            if (!IsKey(key))
            {
                Log.Error($"{source}:{number}: \"{key}\" is not a key (lower-case letters, digits, '.' and '_'); left out.");
                continue;
            }
            if (!TryUnescape(line[(equals + 1)..].Trim(), out string text, out string problem))
            {
                Log.Error($"{source}:{number}: {problem}; left out.");
                continue;
            }
            if (!entries.TryAdd(key, new Entry(text, number)))
            {
                Log.Error($"{source}:{number}: \"{key}\" is given again (first on line {entries[key].Line}); the first is kept.");
            }
        }
        return new LanguageTable(source, entries);
    }

    /// <summary>
    /// Leaves out the texts whose placeholders differ from the English text's: filled in, they would
    /// fail or show the wrong number.
    /// </summary>
    public void DropMismatchedPlaceholders(LanguageTable english)
    {
        foreach (var key in _entries.Keys.ToList())
        {
            if (!english.TryGet(key, out string reference))
            {
                continue;
            }
            var expected = Placeholders(reference);
            var found = Placeholders(_entries[key].Text);
            if (!expected.SetEquals(found))
            {
                Log.Error($"{Source}:{_entries[key].Line}: \"{key}\" has the placeholders {Describe(found)} where English has {Describe(expected)}; shown in English.");
                _entries.Remove(key);
            }
        }
    }

    /// <summary>The numbered placeholders of a text, or a set holding -1 when its braces do not pair.</summary>
    public static HashSet<int> Placeholders(string text)
    {
        var found = new HashSet<int>();
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if ((c == '{' || c == '}') && i + 1 < text.Length && text[i + 1] == c)
            {
                i++;
                continue;
            }
            if (c == '}')
            {
                found.Add(-1);
                continue;
            }
            if (c != '{')
            {
                continue;
            }
            int close = text.IndexOf('}', i + 1);
            if (close < 0 || close - i - 1 is < 1 or > 2 || !int.TryParse(text.AsSpan(i + 1, close - i - 1), NumberStyles.None, CultureInfo.InvariantCulture, out int number))
            {
                found.Add(-1);
                continue;
            }
            found.Add(number);
            i = close;
        }
        return found;
    }

    private static string Describe(HashSet<int> placeholders) =>
        placeholders.Count == 0 ? "none" : string.Join(" ", placeholders.Order().Select(p => p < 0 ? "(unpaired braces)" : $"{{{p}}}"));

    private static bool TryUnescape(string value, out string text, out string problem)
    {
        var builder = new StringBuilder(value.Length);
        for (int i = 0; i < value.Length; i++)
        {
            char c = value[i];
            if (c != '\\')
            {
                builder.Append(c);
                continue;
            }
            if (i + 1 == value.Length)
            {
                (text, problem) = ("", "the text ends in a lone '\\'");
                return false;
            }
            char next = value[++i];
            switch (next)
            {
                case 'n':
                    builder.Append('\n');
                    break;
                case '\\':
                    builder.Append('\\');
                    break;
                default:
                    (text, problem) = ("", $"'\\{next}' is no escape (only \\n and \\\\ are)");
                    return false;
            }
        }
        (text, problem) = (builder.ToString(), "");
        return true;
    }

    /// <summary>Lower-case letters, digits and '_' in parts joined by single dots.</summary>
    private static bool IsKey(string key) =>
        key.Length > 0 && key.Split('.').All(part => part.Length > 0 && part.All(c => c is (>= 'a' and <= 'z') or (>= '0' and <= '9') or '_'));

    private readonly record struct Entry(string Text, int Line);
}
