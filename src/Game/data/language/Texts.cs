using System.Globalization;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Logging;

namespace BubbleGrove.Game.Data.Language;

/// <summary>
/// Every text the player reads, by key, in the chosen language. The tables ship beside the game
/// ("StreamingAssets/Languages/&lt;code&gt;.txt") and are read when a language is chosen; a key the
/// table lacks shows the English text, and one English lacks too shows the key, each logged once.
/// </summary>
public static class Texts
{
    private static readonly HashSet<string> Reported = new(StringComparer.Ordinal);
    private static LanguageTable? _english;
    private static LanguageTable? _current;

    private static string? _folder;

    /// <summary>The folder the tables are read from: "Languages" in the streaming assets unless set.</summary>
    public static string Folder
    {
        get => _folder ?? Path.Combine(Application.streamingAssetsPath, "Languages");
        set => _folder = value;
    }

    public static InterfaceLanguage Language { get; private set; } = InterfaceLanguage.English;

    /// <summary>The English table, which every other falls back to.</summary>
    public static LanguageTable English => _english ??= LanguageTable.Load(PathOf(InterfaceLanguage.English));

    private static LanguageTable Current => _current ??= English;

    /// <summary>Reads the table of <paramref name="language"/> and shows its texts from now on.</summary>
    public static void Use(InterfaceLanguage language)
    {
        Reported.Clear();
        Language = language;
        if (language == InterfaceLanguage.English)
        {
            _current = English;
            return;
        }
        var table = LanguageTable.Load(PathOf(language));
        table.DropMismatchedPlaceholders(English);
        _current = table;
    }

    /// <summary>Reads the tables again from <see cref="Folder"/> (for a changed folder), keeping the language.</summary>
    public static void Reload()
    {
        _english = null;
        Use(Language);
    }

    /// <summary>The text of <paramref name="key"/> in the current language.</summary>
    public static string Get(string key)
    {
        if (Current.TryGet(key, out string text))
        {
            return text;
        }
        if (English.TryGet(key, out text))
        {
            ReportOnce(key, $"The {Language.Code} texts have no \"{key}\"; it is shown in English.");
            return text;
        }
        ReportOnce(key, $"No language table has the text \"{key}\"; its key is shown.");
        return key;
    }

    /// <summary>The text of <paramref name="key"/> with its {0}, {1}… filled in (numbers as the game writes them).</summary>
    public static string Format(string key, params object[] values) =>
        string.Format(CultureInfo.InvariantCulture, Get(key), values);

    private static void ReportOnce(string key, string message)
    {
        if (Reported.Add(key))
        {
            Log.Error(message);
        }
    }

    private static string PathOf(InterfaceLanguage language) => Path.Combine(Folder, language.Code + ".txt");
}
