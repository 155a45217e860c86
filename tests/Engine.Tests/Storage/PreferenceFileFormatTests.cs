/*
 * Checks the text format behind the preference file: escaping, formatting a table to one line, and
 * parsing it back. Parse fills a table handed in by the caller and reports bad pieces to the log
 * instead of throwing, so tests check the table and a LogCapture together. The static log listener
 * and the current culture are shared state, which is why the class joins the serial collection.
 */
using System.Globalization;
using BubbleGrove.Engine.Storage;

namespace BubbleGrove.Engine.Tests.Storage;

[Collection(EngineGlobalsCollection.Name)]
public sealed class PreferenceFileFormatTests
{
    /// <summary>
    /// In the fourth case a backslash and a semicolon become three backslashes and a semicolon: the
    /// backslash is doubled, then the semicolon gets its own. Marking separators first would double
    /// that mark too and give four backslashes.
    /// </summary>
    [Theory]
    [InlineData("a;b", "a\\;b")]
    [InlineData("a:b", "a\\:b")]
    [InlineData("a\\b", "a\\\\b")]
    [InlineData("\\;", "\\\\\\;")]
    [InlineData(" : ", " \\: ")]
    public void Escaping_doubles_backslashes_before_marking_separators(string plain, string escaped)
    {
        Assert.Equal(escaped, PreferenceFileFormat.Escape(plain));
    }

    /// <summary>
    /// The cases include empty text, a backslash at the very end and text that looks like a whole
    /// entry, where a wrong escape would be taken for structure.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("a;b:c\\d")]
    [InlineData("\\")]
    [InlineData("ends with \\")]
    [InlineData("\\;\\:\\\\;;::")]
    [InlineData(" ; ")]
    [InlineData(" : ")]
    [InlineData("x : 1 : I ; y")]
    public void Escaped_text_carries_no_separator_and_unescapes_to_itself(string plain)
    {
        string escaped = PreferenceFileFormat.Escape(plain);

        Assert.DoesNotContain(PreferenceFileFormat.EntrySeparator, escaped);
        Assert.DoesNotContain(PreferenceFileFormat.PartSeparator, escaped);
        Assert.Equal(plain, PreferenceFileFormat.Unescape(escaped));
    }

    [Fact]
    public void Format_writes_one_line_of_key_value_and_tag()
    {
        // The expected line follows the order in which the dictionary enumerates its entries.
        var entries = new Dictionary<string, object> { ["LevelStar-1"] = 3, ["LevelUnlocked-2"] = true };

        Assert.Equal("LevelStar-1 : 3 : I ; LevelUnlocked-2 : True : B", PreferenceFileFormat.Format(entries));
    }

    /// <summary>
    /// The expected values are boxed, so the type counts as well as the number: F must give a
    /// float, not a double, and L a long.
    /// </summary>
    public static TheoryData<string, object> EveryType => new()
    {
        { "k : hello world : S", "hello world" },
        { "k : -7 : I", -7 },
        { "k : False : B", false },
        { "k : 1.5 : F", 1.5f },
        { "k : 9000000000 : L", 9_000_000_000L },
    };

    [Theory]
    [MemberData(nameof(EveryType))]
    public void Every_type_tag_parses_and_formats_back_under_any_culture(string line, object expected)
    {
        var previous = CultureInfo.CurrentCulture;
        // German writes the decimal sign as a comma, so parsing or formatting with the current
        // culture would break the 1.5 case.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            using var log = new LogCapture();

            var table = Parse(line);

            Assert.Empty(log.Errors);

            Assert.Equal(expected, table["k"]);
            Assert.Equal(line, PreferenceFileFormat.Format(table));
        }
        finally
        {
            // Put back even when an assertion fails, so that later code on this thread does not
            // run under German rules.
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Theory]
    [InlineData("k : 1 : I\r\n")]
    [InlineData("k : 1 : I\n")]
    [InlineData("k : 1 : I\r")]
    [InlineData("k : 1 : I")]
    public void A_line_end_at_the_end_of_the_file_is_ignored(string text)
    {
        using var log = new LogCapture();

        var table = Parse(text);

        Assert.Equal(1, table["k"]);
        Assert.Empty(log.Errors);
    }

    /// <summary>
    /// Entries are counted from 1. Too few parts, an unknown tag or a value that does not fit drops
    /// the entry, while a fourth part is only logged and "a" still loads. In the third case the
    /// second entry is a bare " : ", which splits into two empty parts.
    /// </summary>
    [Theory]
    [InlineData("a : 1 ; b : 2 : I", "entry 1 has 2 of the 3 parts", new[] { "b" })]
    [InlineData("a ; b : 2 : I", "entry 1 has 1 of the 3 parts", new[] { "b" })]
    [InlineData("b : 2 : I ;  : ", "entry 2 has 2 of the 3 parts", new[] { "b" })]
    [InlineData("a : 1 : I : extra", "entry 1 has 4 parts", new[] { "a" })]
    [InlineData("a : 1 : Q ; b : 2 : I", "Unsupported type: Q", new[] { "b" })]
    [InlineData("a : one : I ; b : 2 : I", "the value of \"a\" does not fit its type I", new[] { "b" })]
    [InlineData("a : maybe : B ; b : 2 : I", "the value of \"a\" does not fit its type B", new[] { "b" })]
    public void Malformed_pieces_are_logged_and_the_others_still_load(string text, string expectedError, string[] loadedKeys)
    {
        using var log = new LogCapture();

        var table = Parse(text);

        // Keys are compared as a whole, so an entry that should have been dropped fails the test
        // too.
        Assert.Equal(loadedKeys, table.Keys);
        Assert.Contains(log.Errors, line => line.Contains(expectedError, StringComparison.Ordinal));
    }

    [Fact]
    public void An_unsupported_type_is_reported_with_its_tag_the_file_the_key_and_that_it_was_skipped()
    {
        using var log = new LogCapture();

        Parse("b : 2 : I ; a : 1 : Q");

        // The whole message is compared, and its being the only one shows that the valid first
        // entry logs nothing.
        Assert.Equal(["Preference file /prefs/test.txt: entry 2 \"a\": Unsupported type: Q; skipped"], log.Errors);
    }

    [Fact]
    public void An_empty_file_is_an_empty_table()
    {
        using var log = new LogCapture();

        // Once the line end is taken off nothing remains, and that must count as no entries, not
        // as one entry with a missing part.
        Assert.Empty(Parse("\r\n"));
        Assert.Empty(log.Errors);
    }

    private static Dictionary<string, object> Parse(string text)
    {
        // Parse adds to the table it is given, so each call starts with an empty one.
        var table = new Dictionary<string, object>();
        PreferenceFileFormat.Parse(text, "/prefs/test.txt", table);
        return table;
    }
}
