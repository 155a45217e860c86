using System.Globalization;
using BubbleGrove.Engine.Storage;

namespace BubbleGrove.Game.Data.Language;

/// <summary>
/// The player's language, in the preference store. Until one is chosen it follows the system's
/// locale: a Chinese one (any "zh…", as the game has only Simplified Chinese) gives Simplified
/// Chinese, anything else English.
/// </summary>
public static class LanguageChoice
{
    private const string Key = "Language";

    /// <summary>The stored language, else the system's.</summary>
    public static InterfaceLanguage Chosen =>
        InterfaceLanguage.ByCode(Stores.Preferences.GetString(Key)) ?? FromLocale(SystemLocale());

    public static void Choose(InterfaceLanguage language) => Stores.Preferences.SetString(Key, language.Code);

    /// <summary>The game's language for a locale name such as "zh_CN.UTF-8", "zh-Hans" or "de_DE".</summary>
    public static InterfaceLanguage FromLocale(string? locale) =>
        locale is not null && locale.StartsWith("zh", StringComparison.OrdinalIgnoreCase)
            ? InterfaceLanguage.SimplifiedChinese
            : InterfaceLanguage.English;

    /// <summary>
    /// The locale of the interface: on Unix the first of LANGUAGE, LC_ALL, LC_MESSAGES and LANG that
    /// is set (the order programs look them up in), elsewhere the system's interface culture.
    /// </summary>
    public static string SystemLocale()
    {
        if (!OperatingSystem.IsWindows())
        {
            foreach (var variable in (string[])["LANGUAGE", "LC_ALL", "LC_MESSAGES", "LANG"])
            {
                if (Environment.GetEnvironmentVariable(variable) is { Length: > 0 } value)
                {
                    return value;
                }
            }
        }
        return CultureInfo.CurrentUICulture.Name;
    }
}
