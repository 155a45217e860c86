/*
 * Pins the "key = text" format of LanguageTable by parsing small tables and checking both what is
 * kept and what is logged. Parse takes a name and the text itself, and that name heads each error
 * together with a line number counted from 1; Load reads a path instead. Tests that expect errors
 * open a LogCapture before the parse. A bad entry costs only itself, while an unreadable file
 * gives an empty table.
 */
using BubbleGrove.Game.Data.Language;

namespace BubbleGrove.Game.Tests.Language;

public sealed class LanguageTableTests
{
    /// <summary>
    /// Only the first '=' splits, so "sum = a = b" keeps "a = b" as its text. Outer spaces, a
    /// leading byte-order mark and a trailing carriage return are stripped.
    /// </summary>
    [Theory]
    [InlineData("a.b = One\\ntwo", "a.b", "One\ntwo")]
    [InlineData("  key_1 =  spaced out  ", "key_1", "spaced out")]
    [InlineData("path = C:\\\\games", "path", "C:\\games")]
    [InlineData("sum = a = b", "sum", "a = b")]
    [InlineData("\uFEFFfirst = after a byte-order mark", "first", "after a byte-order mark")]
    [InlineData("crlf = line\r", "crlf", "line")]
    public void Lines_give_their_text_unescaped(string line, string key, string text)
    {
        // The blank line and the comment must add nothing, even though the comment contains an
        // '=', so the count stays 1.
        var table = LanguageTable.Parse("t.txt", line + "\n\n# note = a comment, not a text\n");

        Assert.Equal(1, table.Count);
        Assert.True(table.TryGet(key, out string found));
        Assert.Equal(text, found);
    }

    [Theory]
    [InlineData("no equals sign here", "t.txt:2: no '='")]
    [InlineData("Upper = case key", "t.txt:2: \"Upper\" is not a key")]
    [InlineData(" = no key", "t.txt:2: \"\" is not a key")]
    [InlineData("bad..dots = x", "t.txt:2: \"bad..dots\" is not a key")]
    [InlineData("tab = a\\tb", "t.txt:2: '\\t' is no escape")]
    [InlineData("end = lone\\", "t.txt:2: the text ends in a lone '\\'")]
    public void A_malformed_line_is_logged_with_file_and_line_and_left_out_while_the_rest_is_read(string bad, string error)
    {
        using var log = new LogCapture();

        // The bad line sits between two good ones: its number is therefore 2, and good.two shows
        // that reading goes on after it.
        var table = LanguageTable.Parse("t.txt", "good.one = One\n" + bad + "\ngood.two = Two\n");

        Assert.Equal(["good.one", "good.two"], table.Keys.Order());
        Assert.Contains(log.Errors, e => e.StartsWith(error, StringComparison.Ordinal));
    }

    [Fact]
    public void A_key_given_twice_keeps_the_first_and_says_where_both_are()
    {
        using var log = new LogCapture();

        var table = LanguageTable.Parse("t.txt", "k = first\nother = x\nk = second\n");

        Assert.True(table.TryGet("k", out string text));
        Assert.Equal("first", text);
        // Assert.Single returns the one error it finds, so this line also fails if a second error
        // is logged.
        Assert.Contains("t.txt:3: \"k\" is given again (first on line 1)", Assert.Single(log.Errors));
    }

    [Fact]
    public void An_overlong_line_is_left_out()
    {
        using var log = new LogCapture();

        // The text alone is exactly at the limit; the 7 characters of "long = " push the whole
        // line over it, so the limit covers key and text together.
        var table = LanguageTable.Parse("t.txt", "long = " + new string('x', LanguageTable.MaxLineLength) + "\n");

        Assert.Equal(0, table.Count);
        Assert.StartsWith("t.txt:1: the line has", Assert.Single(log.Errors));
    }

    /// <summary>
    /// Placeholders are compared as numbers, not by position, so {1} before {0} is kept. An
    /// unclosed "{0" is dropped, and doubled braces are literal text that matches an English text
    /// without placeholders.
    /// </summary>
    [Theory]
    [InlineData("Level {0}", "关卡 {0}", true)]
    [InlineData("Win {0} to open {1}", "开启 {1}，先赢 {0}", true)]
    [InlineData("Level {0}", "关卡", false)]
    [InlineData("Level {0}", "关卡 {1}", false)]
    [InlineData("Level {0}", "关卡 {0", false)]
    [InlineData("Plain", "{{literal}} braces", true)]
    public void A_translation_whose_placeholders_differ_from_English_is_dropped(string english, string translation, bool kept)
    {
        using var log = new LogCapture();
        var reference = LanguageTable.Parse("en.txt", $"k = {english}\n");
        var table = LanguageTable.Parse("zh.txt", $"k = {translation}\n");

        table.DropMismatchedPlaceholders(reference);

        Assert.Equal(kept, table.TryGet("k", out _));
        Assert.Equal(kept ? 0 : 1, log.Errors.Count(e => e.StartsWith("zh.txt:1: \"k\" has the placeholders", StringComparison.Ordinal)));
    }

    [Fact]
    public void Missing_oversized_and_undecodable_files_give_an_empty_table_and_one_error()
    {
        string folder = Directory.CreateTempSubdirectory("bubblegrove-tables-").FullName;
        try
        {
            string big = Path.Combine(folder, "big.txt");
            // Each '#' is one byte in UTF-8 and WriteAllText adds no byte-order mark, so the file
            // is one byte over the limit.
            File.WriteAllText(big, new string('#', LanguageTable.MaxFileBytes + 1));
            string binary = Path.Combine(folder, "binary.txt");
            // 0xC3 opens a two-byte UTF-8 sequence that 0x28 cannot continue, so decoding has to
            // fail.
            File.WriteAllBytes(binary, [(byte)'k', (byte)'=', 0xC3, 0x28]);

            foreach (var path in new[] { Path.Combine(folder, "missing.txt"), big, binary })
            {
                // A fresh capture for each path lets Assert.Single count the errors of that file
                // alone.
                using var log = new LogCapture();
                Assert.Equal(0, LanguageTable.Load(path).Count);
                Assert.Contains(path, Assert.Single(log.Errors));
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
