/*
 * Checks PreferenceStore, which keeps text and int entries in a JSON file and writes them after
 * each set or delete without being asked. Writes run in the background, so tests either open a
 * second store on the path or call Flush before they look at the disk. The later tests feed it
 * broken JSON, entries of other kinds and a blocked write, and check that the old content is kept
 * aside and that values in memory survive.
 */
using BubbleGrove.Engine.Storage;

namespace BubbleGrove.Engine.Tests.Storage;

[Collection(EngineGlobalsCollection.Name)]
public sealed class PreferenceStoreTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("bubblegrove-prefs-");

    private string FilePath => Path.Combine(_folder.FullName, "preferences.json");

    public void Dispose()
    {
        // A write still under way would make the folder again.
        BackgroundFileWriter.For(FilePath).Flush();
        _folder.Delete(recursive: true);
    }

    [Fact]
    public void Missing_keys_read_as_empty_text_or_the_callers_default()
    {
        var store = new PreferenceStore(FilePath);

        Assert.Equal("", store.GetString("EachDayTime"));
        Assert.Equal(9, store.GetInt("GameHighScore", 9));
        Assert.False(store.HasKey("GameHighScore"));
    }

    /// <summary>
    /// The cases cover text that looks like a bool, empty text, and text with non-ASCII characters,
    /// quotes and a line break that JSON must escape.
    /// </summary>
    [Theory]
    [InlineData("True")]
    [InlineData("")]
    [InlineData("日期 \"quoted\"\nsecond line")]
    public void Every_set_is_on_disk_without_a_save(string text)
    {
        var store = new PreferenceStore(FilePath);
        store.SetString("text", text);
        store.SetInt("number", -12);

        var reloaded = new PreferenceStore(FilePath);

        Assert.Equal(text, reloaded.GetString("text"));
        Assert.Equal(-12, reloaded.GetInt("number", 0));
        // Empty text reads the same as a missing key through GetString, so HasKey is needed to
        // tell them apart.
        Assert.True(reloaded.HasKey("text"));
        Assert.Equal(["preferences.json"], _folder.GetFiles().Select(file => file.Name));
    }

    [Fact]
    public void A_deleted_key_is_gone_after_a_reload()
    {
        var store = new PreferenceStore(FilePath);
        store.SetInt("a", 1);
        store.SetInt("b", 2);

        store.DeleteKey("a");

        var reloaded = new PreferenceStore(FilePath);
        Assert.False(reloaded.HasKey("a"));
        // The other key must survive, since a delete removes one entry and not the table.
        Assert.Equal(2, reloaded.GetInt("b", 0));
    }

    [Fact]
    public void A_key_reads_only_as_the_kind_it_holds_and_a_set_replaces_the_kind()
    {
        var store = new PreferenceStore(FilePath);
        store.SetInt("k", 5);

        // The key holds an int, so reading it as text gives the empty default and not "5".
        Assert.Equal("", store.GetString("k"));

        store.SetString("k", "five");

        // The text has replaced the int under the same key, so GetInt falls back to its default of
        // 3.
        Assert.Equal(3, store.GetInt("k", 3));
        Assert.Equal("five", new PreferenceStore(FilePath).GetString("k"));
    }

    /// <summary>
    /// The first case is not JSON at all; the second is valid JSON whose root is an array and not
    /// an object.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    public void A_damaged_file_is_logged_kept_aside_and_the_store_starts_empty(string damaged)
    {
        File.WriteAllText(FilePath, damaged);
        using var log = new LogCapture();
        var store = new PreferenceStore(FilePath);

        Assert.Equal("", store.GetString("k"));
        store.SetString("k", "v");

        // Loading, setting and writing together log one error, so the damage is not reported again
        // on later use.
        Assert.Single(log.Errors);
        // The copy holds the damaged text exactly, even though the set above has written a new
        // file at the path.
        Assert.Equal(damaged, File.ReadAllText(FilePath + ".damaged"));
        Assert.Equal("v", new PreferenceStore(FilePath).GetString("k"));
    }

    [Fact]
    public void Entries_that_are_neither_text_nor_int_are_logged_and_skipped()
    {
        File.WriteAllText(FilePath, """{ "ok": 1, "real": 1.5, "list": [], "name": "x" }""");
        using var log = new LogCapture();
        var store = new PreferenceStore(FilePath);

        Assert.Equal(1, store.GetInt("ok", 0));
        Assert.Equal("x", store.GetString("name"));
        Assert.False(store.HasKey("real"));
        // Two entries are refused but three errors are expected, so the count is not simply one
        // per skipped entry.
        Assert.Equal(3, log.Errors.Count);
        Assert.True(File.Exists(FilePath + ".damaged"), "the file the next write would thin out is kept aside");
    }

    /// <summary>
    /// The escapes are a high surrogate without its partner in a value and a lone low surrogate in
    /// a name. Both are well-formed JSON syntax but cannot become a proper string; the entry after
    /// them must still load.
    /// </summary>
    [Theory]
    [InlineData("{ \"a\": \"\\ud800x\", \"ok\": 1 }")]
    [InlineData("{ \"\\udc00\": \"x\", \"ok\": 1 }")]
    public void An_escape_of_half_a_character_skips_its_entry_instead_of_failing_the_load(string json)
    {
        File.WriteAllText(FilePath, json);
        using var log = new LogCapture();

        var store = new PreferenceStore(FilePath);

        Assert.Equal(1, store.GetInt("ok", 0));
        Assert.Contains(log.Errors, line => line.Contains("entry 1 holds an escape that is not a whole character", StringComparison.Ordinal));
        Assert.Equal(json, File.ReadAllText(FilePath + ".damaged"));
    }

    [Fact]
    public void A_failed_write_keeps_the_value_in_memory_and_the_next_write_stores_it()
    {
        var store = new PreferenceStore(FilePath);
        store.SetInt("first", 1);
        // The first value is on disk before the path is blocked, so only the second write fails.
        store.Flush();
        // A folder at the temporary path makes the write fail before the real file is touched.
        var blocker = Directory.CreateDirectory(FilePath + ".tmp");
        using var log = new LogCapture();

        store.SetInt("second", 2);
        store.Flush();

        Assert.Contains(log.Errors, line => line.Contains(FilePath, StringComparison.Ordinal));
        Assert.Equal(2, store.GetInt("second", 0));
        // A new store sees only what was stored, which shows that the second value lives in the
        // first store's memory alone.
        Assert.False(new PreferenceStore(FilePath).HasKey("second"));

        blocker.Delete();
        // A write carries the whole table, so setting a third value also stores the second, which
        // failed earlier.
        store.SetInt("third", 3);

        var reloaded = new PreferenceStore(FilePath);
        Assert.Equal(2, reloaded.GetInt("second", 0));
        Assert.Equal(3, reloaded.GetInt("third", 0));
    }
}
