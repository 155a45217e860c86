namespace BubbleGrove.Game.Data.Language;

/// <summary>
/// A language of the game's texts: its code (the table's file name and the stored choice), its name
/// as its speakers write it (shown in the options), and whether its script needs the East Asian face.
/// </summary>
public sealed record InterfaceLanguage(string Code, string Name, bool NeedsEastAsianGlyphs)
{
    public static readonly InterfaceLanguage English = new("en", "English", NeedsEastAsianGlyphs: false);

    public static readonly InterfaceLanguage SimplifiedChinese = new("zh-Hans", "简体中文", NeedsEastAsianGlyphs: true);

    /// <summary>Every language the game has a table for, English first.</summary>
    public static readonly IReadOnlyList<InterfaceLanguage> All = [English, SimplifiedChinese];

    /// <summary>The language of this code; null when the game has none of that code.</summary>
    public static InterfaceLanguage? ByCode(string? code) => All.FirstOrDefault(language => language.Code == code);
}
