/*
 * Checks the player's records across two stores in a temporary folder: a progress file written
 * only on SaveFileRecords, and a preference file that needs no explicit save. Tests set records
 * through PlayerRecords, then either read the files directly or call StartApp again, which
 * configures the stores anew from disk as a restart would. The stores are static, so the
 * constructor points them at this test's folder and Dispose resets them before deleting it.
 */
using System.Text.Json;
using BubbleGrove.Engine.Storage;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Tests.Data;

[Collection(RecordsStoresCollection.Name)]
public sealed class RecordsTests : IDisposable
{
    private const string FileStoreName = "progress.txt";

    /// <summary>
    /// Field initializers run before the constructor body, so the folder exists when StartApp uses
    /// it.
    /// </summary>
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("bubblegrove-records-");

    public RecordsTests() => StartApp();

    public void Dispose()
    {
        // Resetting comes first so that the stores no longer point at the folder when it is
        // deleted.
        Stores.Reset();
        _folder.Delete(recursive: true);
    }

    [Fact]
    public void A_fresh_install_has_level_one_open_everything_else_locked_and_zeroed_and_sound_on()
    {
        for (int level = 1; level <= 120; level++)
        {
            // Only level 1 is open without any stored record.
            Assert.Equal(level == 1, PlayerRecords.IsLevelUnlocked(level));
            Assert.Equal(0, PlayerRecords.GetLevelStar(level));
            Assert.Equal(0, PlayerRecords.GetLevelHighScore(level));
        }
        Assert.True(PlayerRecords.GetAudioEnable());
        Assert.Equal(0, PlayerRecords.GetEndlessHighScore());
        Assert.Equal("", PlayerRecords.GetEachDayTime());
        Assert.Equal(0, PlayerRecords.GetEachDayBestScore());
        Assert.Equal(0, PlayerRecords.GetGameHighScore());
        Assert.Equal("", PlayerRecords.GetGameMusic());
        Assert.Equal("", PlayerRecords.GetStartMusic());
        Assert.Equal("", PlayerRecords.GetPassRecordMirror());
        Assert.False(PlayerRecords.HasOpenedPlatform());
    }

    [Theory]
    [InlineData("star", "LevelStar-12 : 3 : I")]
    [InlineData("high score", "LevelHighScore-5 : 1234 : I")]
    [InlineData("unlock", "LevelUnlocked-4 : True : B")]
    [InlineData("last visited", "LastVisitedLevel : 7 : I")]
    [InlineData("audio", "AudioEnable : False : B")]
    [InlineData("endless", "EndlessHighScore : 99 : I")]
    public void File_records_are_saved_under_their_keys_and_types(string record, string entry)
    {
        // Each case sets a single record, and the names must match those in the test data, because
        // an unlisted name falls through to the endless score.
        switch (record)
        {
            case "star": PlayerRecords.SetLevelStar(12, 3); break;
            case "high score": PlayerRecords.SetLevelHighScore(5, 1234); break;
            case "unlock": PlayerRecords.UnlockLevel(4); break;
            case "last visited": PlayerRecords.SetLastVisitedLevel(7); break;
            case "audio": PlayerRecords.SetAudioEnable(false); break;
            default: PlayerRecords.SetEndlessHighScore(99); break;
        }

        PlayerRecords.SaveFileRecords();

        Assert.Equal(entry, File.ReadAllText(Path.Combine(_folder.FullName, FileStoreName)));
    }

    [Fact]
    public void Saved_progress_is_read_back_after_a_restart_and_unsaved_progress_is_not()
    {
        PlayerRecords.SetLevelStar(3, 3);
        PlayerRecords.SetLevelHighScore(3, 5000);
        PlayerRecords.UnlockLevel(4);
        PlayerRecords.SetAudioEnable(false);
        PlayerRecords.SaveFileRecords();
        // Set after the save, so this score exists only in memory and the restart loses it.
        PlayerRecords.SetEndlessHighScore(700);

        StartApp();

        Assert.Equal(3, PlayerRecords.GetLevelStar(3));
        Assert.Equal(5000, PlayerRecords.GetLevelHighScore(3));
        Assert.True(PlayerRecords.IsLevelUnlocked(4));
        // Unlocking level 4 must not open the one after it.
        Assert.False(PlayerRecords.IsLevelUnlocked(5));
        Assert.False(PlayerRecords.GetAudioEnable());
        Assert.Equal(0, PlayerRecords.GetEndlessHighScore());
    }

    [Fact]
    public void Preference_records_survive_a_restart_without_a_save_under_their_keys()
    {
        PlayerRecords.SetEachDayTime("24/12/2025");
        PlayerRecords.SetEachDayBestScore(310);
        PlayerRecords.SetGameHighScore(4200);
        PlayerRecords.SetGameMusic(false);
        PlayerRecords.SetStartMusic(true);

        StartApp();

        Assert.Equal("24/12/2025", PlayerRecords.GetEachDayTime());
        Assert.Equal(310, PlayerRecords.GetEachDayBestScore());
        Assert.Equal(4200, PlayerRecords.GetGameHighScore());
        // The switches are set as bools but read back as text, which lets a caller tell a stored
        // False from a record never set.
        Assert.Equal("False", PlayerRecords.GetGameMusic());
        Assert.Equal("True", PlayerRecords.GetStartMusic());
        // The keys are sorted first, so the order in the file does not matter. The exact list also
        // rules out extra keys.
        Assert.Equal(
            ["EachDayBestScore", "EachDayTime", "GameHighScore", "GameMusic", "StartMusic"],
            PreferenceKeys().Order());
    }

    [Fact]
    public void The_pass_record_mirror_survives_a_restart_and_never_reaches_the_disk_in_clear()
    {
        const string passRecord = """{"passList":["pass-secret-1"],"lastPass":"pass-secret-1"}""";

        PlayerRecords.SetPassRecordMirror(passRecord);
        StartApp();

        Assert.Equal(passRecord, PlayerRecords.GetPassRecordMirror());
        // The mirror does occupy one entry in the preference file, so the checks below look at a
        // file that really holds it.
        Assert.Single(PreferenceKeys());
        string onDisk = File.ReadAllText(Path.Combine(_folder.FullName, Stores.PreferenceFileName));
        Assert.DoesNotContain("pass-secret-1", onDisk);
        // Neither a value nor a property name of the record may be readable.
        Assert.DoesNotContain("passList", onDisk);
    }

    [Fact]
    public void Opening_the_platform_is_remembered_in_the_encrypted_store()
    {
        PlayerRecords.MarkPlatformOpened();

        StartApp();

        Assert.True(PlayerRecords.HasOpenedPlatform());
        // The key name must be hidden as well as the value.
        Assert.DoesNotContain("FirstOpen", File.ReadAllText(Path.Combine(_folder.FullName, Stores.PreferenceFileName)));
    }

    [Fact]
    public void Records_outside_their_ranges_are_brought_in_or_dropped_on_load_each_logged_with_file_and_key()
    {
        string records = Path.Combine(_folder.FullName, FileStoreName);
        // Six entries are wrong: two star counts out of range, a level that does not exist, an
        // unlock stored as a number, a last visited level too high and a negative score.
        // LevelStar-3 and AudioEnable are valid and must survive.
        File.WriteAllText(records, "LevelStar-9 : -5 : I ; LevelStar-10 : 1000000 : I ; LevelStar-999 : 3 : I ; LevelStar-3 : 2 : I ; "
            + "LevelUnlocked-2 : 1 : I ; LastVisitedLevel : 500 : I ; EndlessHighScore : -1 : I ; AudioEnable : False : B");
        File.WriteAllText(Path.Combine(_folder.FullName, Stores.PreferenceFileName), "{\"GameHighScore\": -30, \"GameMusic\": \"maybe\"}");
        // Capturing has to start before the stores are configured, or the messages logged while
        // loading would be missed.
        using var log = new LogCapture();

        GameBoot.Configure(_folder.FullName, new GameSettings(FileStoreName, "records test password", "records test salt"));

        // Star counts are brought to the nearest end, -5 to 0 and 1000000 to 3, while the valid 2
        // stays.
        Assert.Equal((0, 3, 2), (PlayerRecords.GetLevelStar(9), PlayerRecords.GetLevelStar(10), PlayerRecords.GetLevelStar(3)));
        // The entry holds the number 1 rather than True, so it is dropped and the level stays
        // locked.
        Assert.False(PlayerRecords.IsLevelUnlocked(2));
        Assert.Equal((0, 0, ""), (PlayerRecords.GetEndlessHighScore(), PlayerRecords.GetGameHighScore(), PlayerRecords.GetGameMusic()));
        Assert.False(PlayerRecords.GetAudioEnable());
        foreach (string key in new[] { "LevelStar-9", "LevelStar-10", "LevelStar-999", "LevelUnlocked-2", "LastVisitedLevel", "EndlessHighScore" })
        {
            Assert.Contains(log.Errors, line => line.StartsWith($"{records}: \"{key}\" holds", StringComparison.Ordinal));
        }
        Assert.Contains(log.Errors, line => line.Contains("\"GameHighScore\" holds -30, outside its range; 0 is used", StringComparison.Ordinal));
        // Six messages for the progress file and two for the preferences, so valid records log
        // nothing and no problem is reported twice.
        Assert.Equal(8, log.Errors.Count);
    }

    /// <summary>A new run of the app: the stores start again from what is on disk.</summary>
    private void StartApp() =>
        Stores.Configure(new StoreSettings(_folder.FullName, FileStoreName, "records test password", "records test salt"));

    /// <summary>
    /// Reads the preference file itself rather than asking the store, so the keys are those really
    /// on disk. ToArray collects the names before the document is disposed.
    /// </summary>
    private string[] PreferenceKeys()
    {
        using var document = JsonDocument.Parse(File.ReadAllText(Path.Combine(_folder.FullName, Stores.PreferenceFileName)));
        return document.RootElement.EnumerateObject().Select(property => property.Name).ToArray();
    }
}
