using System.Globalization;
using System.Text;
using BubbleGrove.Engine.Logging;

namespace BubbleGrove.Engine.Storage;

/// <summary>
/// The one-line text form of the file preference store: entries joined by " ; ", each
/// key " : " value " : " type tag, with ";" and ":" in keys and values escaped by a backslash.
/// Values are kept as string, int, bool, float or long.
/// </summary>
internal static class PreferenceFileFormat
{
    internal const string EntrySeparator = " ; ";
    internal const string PartSeparator = " : ";

    internal const string TextTag = "S";
    internal const string IntTag = "I";
    internal const string BoolTag = "B";
    internal const string FloatTag = "F";
    internal const string LongTag = "L";

    internal static string Escape(string text) =>
        text.Replace("\\", "\\\\").Replace(";", "\\;").Replace(":", "\\:");

    internal static string Unescape(string text) =>
        text.Replace("\\;", ";").Replace("\\:", ":").Replace("\\\\", "\\");

    internal static string Format(IEnumerable<KeyValuePair<string, object>> entries)
    {
        var line = new StringBuilder();
        foreach (var (key, value) in entries)
        {
            if (line.Length > 0)
            {
                line.Append(EntrySeparator);
            }
            var (text, tag) = Render(value);
            line.Append(Escape(key)).Append(PartSeparator)
                .Append(Escape(text)).Append(PartSeparator)
                .Append(tag);
        }
        return line.ToString();
    }

    /// <summary>Reads a file's text into <paramref name="table"/>; bad pieces are logged and skipped. The number of pieces skipped.</summary>
    internal static int Parse(string text, string fullPath, IDictionary<string, object> table)
    {
        text = WithoutLineEnd(text);
        if (text.Length == 0)
        {
            return 0;
        }

        int skipped = 0;
        string[] pieces = text.Split(EntrySeparator);
        for (int index = 0; index < pieces.Length; index++)
        {
            string[] parts = pieces[index].Split(PartSeparator);
            if (parts.Length < 3)
            {
                Log.Error($"Preference file {fullPath}: entry {index + 1} has {parts.Length} of the 3 parts key, value and type; skipped");
                skipped++;
                continue;
            }
            if (parts.Length > 3)
            {
                Log.Error($"Preference file {fullPath}: entry {index + 1} has {parts.Length} parts; only the first 3 are used");
            }

            string key = Unescape(parts[0]);
            string valueText = Unescape(parts[1]);
            if (key.Contains(Undecodable) || valueText.Contains(Undecodable))
            {
                Log.Error($"Preference file {fullPath}: entry {index + 1} \"{key}\" holds bytes that are not UTF-8; skipped");
                skipped++;
                continue;
            }
            if (Convert(valueText, parts[2], fullPath, index, key) is { } value)
            {
                table[key] = value;
            }
            else
            {
                skipped++;
            }
        }
        return skipped;
    }

    /// <summary>What the decoder puts in place of bytes that are not UTF-8.</summary>
    private const char Undecodable = '\uFFFD';

    /// <summary>A trailing line feed goes, and then a trailing carriage return.</summary>
    private static string WithoutLineEnd(string text)
    {
        if (text.EndsWith('\n'))
        {
            text = text[..^1];
        }
        if (text.EndsWith('\r'))
        {
            text = text[..^1];
        }
        return text;
    }

    /// <summary>The value of a piece by its type tag, or null (logged) when the tag or the text is unusable.</summary>
    private static object? Convert(string valueText, string tag, string fullPath, int index, string key)
    {
        object? value = tag switch
        {
            TextTag => valueText,
            IntTag => int.TryParse(valueText, NumberStyles.Integer, CultureInfo.InvariantCulture, out int number) ? number : null,
            BoolTag => bool.TryParse(valueText, out bool flag) ? flag : null,
            FloatTag => float.TryParse(valueText, NumberStyles.Float, CultureInfo.InvariantCulture, out float real) ? real : null,
            LongTag => long.TryParse(valueText, NumberStyles.Integer, CultureInfo.InvariantCulture, out long wide) ? wide : null,
            _ => null,
        };

        if (value is null)
        {
            Log.Error(IsKnownTag(tag)
                ? $"Preference file {fullPath}: the value of \"{key}\" does not fit its type {tag}; skipped"
                : $"Preference file {fullPath}: entry {index + 1} \"{key}\": Unsupported type: {tag}; skipped");
        }
        return value;
    }

    private static bool IsKnownTag(string tag) => tag is TextTag or IntTag or BoolTag or FloatTag or LongTag;

    private static (string Text, string Tag) Render(object value) => value switch
    {
        string text => (text, TextTag),
        int number => (number.ToString(CultureInfo.InvariantCulture), IntTag),
        bool flag => (flag ? "True" : "False", BoolTag),
        float real => (real.ToString(CultureInfo.InvariantCulture), FloatTag),
        long wide => (wide.ToString(CultureInfo.InvariantCulture), LongTag),
        _ => throw new ArgumentException($"A preference value cannot be a {value.GetType().Name}", nameof(value)),
    };
}
