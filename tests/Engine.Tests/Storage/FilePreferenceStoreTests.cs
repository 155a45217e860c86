/*
 * Checks FilePreferenceStore, which holds its table in memory and touches the disk at two moments:
 * it reads the file on first use and writes it on Flush. A value therefore survives only if Flush
 * follows the set, and tests prove it by opening a second store on the same path. The last tests
 * make a flush fail at the temporary file or at the rename, and check what is left on disk.
 */
using BubbleGrove.Engine.Storage;

namespace BubbleGrove.Engine.Tests.Storage;

[Collection(EngineGlobalsCollection.Name)]
public sealed class FilePreferenceStoreTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("bubblegrove-filestore-");

    private string FilePath => Path.Combine(_folder.FullName, "progress.txt");

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void Without_a_file_every_read_gives_its_default_and_flush_writes_nothing()
    {
        var store = new FilePreferenceStore(FilePath);

        Assert.Equal(4, store.GetInt("LevelStar-1", 4));
        Assert.True(store.GetBool("AudioEnable", true));
        store.Flush();

        Assert.False(File.Exists(FilePath));
    }

    [Fact]
    public void Flush_writes_the_table_as_one_line_that_a_new_store_reads_back()
    {
        var store = new FilePreferenceStore(FilePath);
        store.SetInt("LevelStar-1", 3);
        store.SetBool("LevelUnlocked-2", true);

        store.Flush();

        // An entry is key, value and type tag joined by " : ", and entries are joined by " ; "
        // with no line end.
        Assert.Equal("LevelStar-1 : 3 : I ; LevelUnlocked-2 : True : B", File.ReadAllText(FilePath));
        // The temporary file used for the write must be gone after the flush.
        Assert.Equal(["progress.txt"], _folder.GetFiles().Select(file => file.Name));
        var reloaded = new FilePreferenceStore(FilePath);
        Assert.Equal(3, reloaded.GetInt("LevelStar-1", 0));
        Assert.True(reloaded.GetBool("LevelUnlocked-2", false));
    }

    [Theory]
    [InlineData("semi;colon")]
    [InlineData("co:lon")]
    [InlineData("back\\slash")]
    [InlineData("all \\; : ; \\: \\\\ ")]
    public void Keys_with_separators_and_backslashes_survive_a_flush_and_reload(string key)
    {
        var store = new FilePreferenceStore(FilePath);
        store.SetInt(key, 42);
        // A second entry shows that a badly escaped key does not swallow or split what follows it.
        store.SetInt("after", 7);
        store.Flush();

        var reloaded = new FilePreferenceStore(FilePath);

        Assert.Equal(42, reloaded.GetInt(key, 0));
        Assert.Equal(7, reloaded.GetInt("after", 0));
    }

    [Fact]
    public void Values_of_types_it_never_sets_are_written_back_unchanged()
    {
        // The store has setters for int and bool only in these tests, but text, float and long
        // entries must survive a rewrite. The note holds escaped separators, and ticks is too
        // large for an int.
        const string stored = "note : a\\;b\\:c\\\\d : S ; speed : 0.25 : F ; ticks : 9000000000 : L ; n : 1 : I";
        File.WriteAllText(FilePath, stored);
        var store = new FilePreferenceStore(FilePath);

        store.SetInt("n", 2);
        store.Flush();

        Assert.Equal(stored.Replace("n : 1 : I", "n : 2 : I"), File.ReadAllText(FilePath));
    }

    [Fact]
    public void The_file_is_read_on_first_use_and_rewritten_only_after_a_change()
    {
        var store = new FilePreferenceStore(FilePath);
        // The file appears only after the constructor has run, so reading 5 below proves that
        // loading waits for the first use.
        File.WriteAllText(FilePath, "k : 5 : I\r\n");

        Assert.Equal(5, store.GetInt("k", 0));
        store.Flush();
        // The line end is still there, which shows that a flush without a change did not rewrite
        // the file; the flush after SetInt drops it.
        Assert.Equal("k : 5 : I\r\n", File.ReadAllText(FilePath));

        store.SetInt("k", 6);
        store.Flush();
        Assert.Equal("k : 6 : I", File.ReadAllText(FilePath));
    }

    [Fact]
    public void Values_set_but_not_flushed_are_not_in_the_file()
    {
        new FilePreferenceStore(FilePath).SetInt("k", 1);

        Assert.Equal(0, new FilePreferenceStore(FilePath).GetInt("k", 0));
    }

    [Fact]
    public void A_failed_flush_logs_the_full_path_keeps_the_old_file_and_retries_on_the_next_flush()
    {
        File.WriteAllText(FilePath, "k : 1 : I");
        var store = new FilePreferenceStore(FilePath);
        store.SetInt("k", 2);
        // A folder where the temporary file must go makes the write fail before the rename.
        var blocker = Directory.CreateDirectory(FilePath + ".tmp");
        using var log = new LogCapture();

        store.Flush();

        Assert.Contains(log.Errors, line => line.Contains(Path.GetFullPath(FilePath), StringComparison.Ordinal));
        Assert.Equal("k : 1 : I", File.ReadAllText(FilePath));
        // The failed flush must not lose the value from memory.
        Assert.Equal(2, store.GetInt("k", 0));

        blocker.Delete();
        // No set comes between the two flushes, so the change must still count as unsaved after
        // the failure.
        store.Flush();

        Assert.Equal("k : 2 : I", File.ReadAllText(FilePath));
        // GetFileSystemInfos lists folders as well as files, so a leftover of either kind at the
        // temporary path would show.
        Assert.Equal(["progress.txt"], _folder.GetFileSystemInfos().Select(entry => entry.Name));
    }

    [Fact]
    public void A_failed_rename_leaves_no_temporary_file()
    {
        var store = new FilePreferenceStore(FilePath);
        // This first use loads the table while the path is still free; with the folder already
        // there, the load itself would meet it.
        store.SetBool("b", true);
        // The target became a folder after the read: the temporary file is written but cannot replace it.
        Directory.CreateDirectory(FilePath);
        using var log = new LogCapture();

        store.Flush();

        Assert.Single(log.Errors);
        Assert.False(File.Exists(FilePath + ".tmp"));
    }
}
