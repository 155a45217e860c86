/*
 * Parses the fuzzed text as a language table, holds it against a small English one, then looks up
 * each key left and scans its text for placeholders.
 */
using BubbleGrove.Game.Data.Language;

namespace BubbleGrove.Fuzz.Targets;

/// <summary>A language table's text, read and its placeholders held against an English table.</summary>
public sealed class LanguageTableTarget : FuzzTarget
{
    /// <summary>
    /// One instance serves calls on several threads at once. Its texts cover one placeholder, two
    /// placeholders and doubled braces.
    /// </summary>
    private static readonly LanguageTable English = LanguageTable.Parse("en.txt", "a = One {0}\nb.c = Two {0} {1}\nd = {{x}}\n");

    public override string Name => "language-table";

    public override IReadOnlyList<string> Samples { get; } =
    [
        "# comment\na = 一 {0}\nb.c = 二 {1} {0}\nd = {{x}}\n",
        "\uFEFFa = line\\nbreak\r\nb.c = back\\\\slash {0}{1}\n",
    ];

    public override IReadOnlyList<string> Words { get; } =
        ["\n", "\r\n", "#", " = ", "=", "a", "b.c", "d", ".", "..", "{", "}", "{0}", "{1}", "{99}", "{{", "}}", "\\", "\\n", "\\t", "\uFEFF", "关卡", "\uD83D\uDE00"];

    public override void Feed(byte[] input)
    {
        // GetString replaces malformed bytes with U+FFFD instead of throwing, and keeps a leading
        // byte order mark as a character for the parser to meet.
        var table = LanguageTable.Parse("fuzz.txt", System.Text.Encoding.UTF8.GetString(input));
        table.DropMismatchedPlaceholders(English);
        foreach (var key in table.Keys)
        {
            if (table.TryGet(key, out string text))
            {
                _ = LanguageTable.Placeholders(text);
            }
        }
    }
}
