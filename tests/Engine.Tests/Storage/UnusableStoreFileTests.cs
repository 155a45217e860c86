/*
 * Checks how both stores treat a file they cannot use, may not write or can read only in part, and
 * that a data folder is locked by one holder at a time. Make puts a folder, pipe, oversized file
 * or unreadable link at the store's path, and Describe records its state before and after for
 * comparison. Results are checked in three places: the store's memory, the captured log and the
 * static StoreNotices queue. The last group covers damaged copies, value checks and the lock.
 */
using System.Diagnostics;
using System.Text;
using BubbleGrove.Engine.Storage;

namespace BubbleGrove.Engine.Tests.Storage;

/// <summary>A store's file that is there but cannot be used is never replaced: the run keeps its values in memory and says so once.</summary>
[Collection(EngineGlobalsCollection.Name)]
public sealed class UnusableStoreFileTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("bubblegrove-unusable-");

    /// <summary>
    /// Pending notices are static, so any left by an earlier test are taken out first; otherwise
    /// the counts below would include them.
    /// </summary>
    public UnusableStoreFileTests() => StoreNotices.TakePending();

    public void Dispose()
    {
        StoreNotices.TakePending();
        _folder.Delete(recursive: true);
    }

    /// <summary>
    /// The first value tells Make what to create; the second is a piece of the reason expected in
    /// the log.
    /// </summary>
    public static TheoryData<string, string> Kinds => new()
    {
        { "folder", "it is a folder" },
        { "pipe", "not a regular file" },
        { "oversized", "larger than the 1048576 bytes" },
        // Every read of /proc/self/mem at its start fails, for root too.
        { "unreadable", "cannot be read" },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public async Task The_file_store_plays_on_in_memory_and_leaves_the_file_alone(string kind, string reason)
    {
        string path = Path.Combine(_folder.FullName, "progress.dat");
        Make(kind, path);
        string before = Describe(path);
        using var log = new LogCapture();
        var store = new FilePreferenceStore(path);

        // A pipe used to block the first read forever.
        await Task.Run(() => store.SetInt("LevelStar-1", 3)).WaitAsync(TimeSpan.FromMinutes(1));
        // The store holds an unsaved change, so this flush would replace the file if the store did
        // not know that it cannot save.
        store.Flush();

        Assert.False(store.Saves);
        Assert.Equal(3, store.GetInt("LevelStar-1", 0));
        // The description covers kind, length and write time, so even a rewrite of the same length
        // would show.
        Assert.Equal(before, Describe(path));
        Assert.Contains(log.Errors, line => line.Contains(path, StringComparison.Ordinal) && line.Contains(reason, StringComparison.Ordinal));
        // The set, flush and read together raise exactly one notice, and it carries the file name
        // without its folder.
        Assert.Equal([new StoreNotice("store.unreadable", "progress.dat")], StoreNotices.TakePending());
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public async Task The_preference_store_plays_on_in_memory_and_leaves_the_file_alone(string kind, string reason)
    {
        string path = Path.Combine(_folder.FullName, "preferences.json");
        Make(kind, path);
        string before = Describe(path);
        using var log = new LogCapture();
        var store = new PreferenceStore(path);

        // No Flush is needed to provoke a write here, because this store saves on each set. The
        // time limit turns a read that blocks on the pipe into a failure.
        await Task.Run(() => store.SetString("GameMusic", "False")).WaitAsync(TimeSpan.FromMinutes(1));

        Assert.False(store.Saves);
        Assert.Equal("False", store.GetString("GameMusic"));
        Assert.Equal(before, Describe(path));
        Assert.Contains(log.Errors, line => line.Contains(path, StringComparison.Ordinal) && line.Contains(reason, StringComparison.Ordinal));
        Assert.Single(StoreNotices.TakePending());
    }

    [Fact]
    public void A_read_only_store_reads_its_file_and_never_writes_it()
    {
        string records = Path.Combine(_folder.FullName, "progress.dat");
        string preferences = Path.Combine(_folder.FullName, "preferences.json");
        File.WriteAllText(records, "LevelStar-1 : 2 : I");
        File.WriteAllText(preferences, "{\"GameHighScore\": 10}");
        // The same option is given to both stores, so one test covers the explicit flush and the
        // automatic write.
        var readOnly = new StoreLoading(ReadOnly: true);

        var file = new FilePreferenceStore(records, readOnly);
        var json = new PreferenceStore(preferences, readOnly);
        file.SetInt("LevelStar-1", 3);
        file.Flush();
        json.SetInt("GameHighScore", 20);

        // The two halves look at different things: a new store reads 2 from the untouched records
        // file, while the read-only JSON store returns the 20 it holds in memory.
        Assert.Equal((2, 20), (new FilePreferenceStore(records).GetInt("LevelStar-1", 0), json.GetInt("GameHighScore", 0)));
        Assert.Equal("{\"GameHighScore\": 10}", File.ReadAllText(preferences));
        // No temporary or damaged copy may appear either.
        Assert.Equal(["preferences.json", "progress.dat"], _folder.GetFiles().Select(f => f.Name).Order());
    }

    /// <summary>
    /// The cases are an unknown type tag, a missing part and a byte that is not UTF-8. In each of
    /// them "a" is lost and "b" must still load.
    /// </summary>
    [Theory]
    [InlineData("a : 1 : Q ; b : 2 : I", "Unsupported type: Q")]
    [InlineData("a : 1 ; b : 2 : I", "entry 1 has 2 of the 3 parts")]
    [InlineData("a\xFF : 1 : I ; b : 2 : I", "not UTF-8")]
    public void A_file_with_unreadable_parts_is_kept_as_damaged_before_the_first_write(string latin1Text, string error)
    {
        string path = Path.Combine(_folder.FullName, "progress.dat");
        // Latin-1 turns each character into one byte, so \xFF becomes the single byte FF, which
        // does not occur in valid UTF-8.
        byte[] content = Encoding.Latin1.GetBytes(latin1Text);
        File.WriteAllBytes(path, content);
        using var log = new LogCapture();
        var store = new FilePreferenceStore(path);

        store.SetInt("c", 3);
        store.Flush();

        // Bytes are compared, not text, because decoding would hide a change to the invalid byte.
        Assert.Equal(content, File.ReadAllBytes(path + ".damaged"));
        // The new file holds only what could be read plus the new value, which is why the copy has
        // to exist before this write.
        Assert.Equal("b : 2 : I ; c : 3 : I", File.ReadAllText(path));
        Assert.Contains(log.Errors, line => line.Contains(error, StringComparison.Ordinal));
        Assert.Contains(log.Errors, line => line.Contains(path + ".damaged", StringComparison.Ordinal));
    }

    [Fact]
    public void Loaded_values_pass_the_check_and_each_change_is_logged_with_file_and_key()
    {
        string path = Path.Combine(_folder.FullName, "progress.dat");
        File.WriteAllText(path, "Stars : -5 : I ; Gone : 1 : I ; Kept : 7 : I");
        using var log = new LogCapture();
        // The check gets each loaded key and value and returns the value to use, or null to drop
        // the entry. Clamping -5 to the range 0 to 3 gives 0.
        var check = new StoreLoading(Check: (key, value) => key switch
        {
            "Stars" => Math.Clamp((int)value, 0, 3),
            "Gone" => null,
            _ => value,
        });

        var store = new FilePreferenceStore(path, check);

        // Gone reads as the default of -1 because its entry was dropped, while Stars reads 0 and
        // not its default.
        Assert.Equal((0, -1, 7), (store.GetInt("Stars", -1), store.GetInt("Gone", -1), store.GetInt("Kept", -1)));
        // The full list is compared, so Kept, which the check returned unchanged, must log
        // nothing.
        Assert.Equal(
            [$"{path}: \"Stars\" holds -5, outside its range; 0 is used", $"{path}: \"Gone\" holds 1, which it cannot hold; dropped"],
            log.Errors);
    }

    [Fact]
    public void A_data_folder_lock_is_held_by_one_run_until_it_lets_go()
    {
        using (var first = DataFolderLock.TryAcquire(_folder.FullName))
        {
            Assert.NotNull(first);
            // The second attempt comes from the same process, so the lock must refuse that too,
            // and it answers with null instead of throwing or waiting.
            Assert.Null(DataFolderLock.TryAcquire(_folder.FullName));
        }

        // Leaving the using block disposed the first lock, so the folder can be taken again.
        using var again = DataFolderLock.TryAcquire(_folder.FullName);
        Assert.NotNull(again);
    }

    private static void Make(string kind, string path)
    {
        switch (kind)
        {
            case "folder":
                Directory.CreateDirectory(path);
                break;
            case "pipe":
                using (var mkfifo = Process.Start("mkfifo", [path]))
                {
                    mkfifo.WaitForExit();
                    // Without this check a failed mkfifo would leave no pipe, and the test would
                    // run against a missing file.
                    Assert.Equal(0, mkfifo.ExitCode);
                }
                break;
            case "oversized":
                // One byte over the limit is the smallest size that must be refused: 1048577 bytes
                // against the 1048576 named in the expected reason.
                File.WriteAllBytes(path, new byte[FilePreferenceStore.MaxFileBytes + 1]);
                break;
            default:
                // The link target exists only on systems with a Linux-style /proc.
                File.CreateSymbolicLink(path, "/proc/self/mem");
                break;
        }
    }

    /// <summary>What the file is: its kind and, for a regular file, its length and first bytes.</summary>
    private static string Describe(string path)
    {
        var info = new FileInfo(path);
        // Links are handled first because Directory.Exists follows them and would describe the
        // target instead.
        if (info.LinkTarget is { } target)
        {
            return "link to " + target;
        }
        if (Directory.Exists(path))
        {
            return "folder";
        }
        // These values come from file metadata and the content is not opened, so describing a pipe
        // does not block.
        return $"{info.Attributes} {info.Length} {info.LastWriteTimeUtc.Ticks}";
    }
}
