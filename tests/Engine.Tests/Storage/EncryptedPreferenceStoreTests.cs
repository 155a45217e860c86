/*
 * Checks that EncryptedPreferenceStore keeps names and values unreadable in the file of the
 * PreferenceStore it wraps, and reads them back only with the same password and salt. Create
 * builds a new pair of stores over one path, so a second call stands for a later run. WrittenFile
 * and StoredNames look at the raw file after a flush, and the tampering tests change an entry
 * through a plain PreferenceStore.
 */
using System.Text.Json;
using BubbleGrove.Engine.Storage;

namespace BubbleGrove.Engine.Tests.Storage;

[Collection(EngineGlobalsCollection.Name)]
public sealed class EncryptedPreferenceStoreTests : IDisposable
{
    private const string Password = "test password";
    private const string Salt = "test salt value";

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("bubblegrove-encrypted-");

    private string FilePath => Path.Combine(_folder.FullName, "preferences.json");

    public void Dispose()
    {
        // A write still under way would make the folder again.
        BackgroundFileWriter.For(FilePath).Flush();
        _folder.Delete(recursive: true);
    }

    [Fact]
    public void An_int_written_is_found_and_read_by_a_later_store_with_the_same_secret()
    {
        var store = Create(Password, Salt);
        Assert.False(store.HasKey("FirstOpen"));
        Assert.Equal(-1, store.GetInt("FirstOpen", -1));

        store.SetInt("FirstOpen", 1);

        // A second store has none of the first one's memory, so the entry must be found by
        // deriving the same stored name from the same secret.
        var later = Create(Password, Salt);
        Assert.True(later.HasKey("FirstOpen"));
        Assert.Equal(1, later.GetInt("FirstOpen", 0));
        Assert.False(later.HasKey("SecondOpen"));
    }

    [Fact]
    public void Neither_the_name_nor_the_value_is_stored_in_the_clear()
    {
        Create(Password, Salt).SetInt("FirstOpen", 314159);

        string file = WrittenFile();

        Assert.DoesNotContain("FirstOpen", file);
        Assert.DoesNotContain("314159", file);
    }

    /// <summary>
    /// Each case changes one half of the secret and keeps the other, so both must take part in
    /// finding the entry.
    /// </summary>
    [Theory]
    [InlineData("other password", Salt)]
    [InlineData(Password, "other salt value")]
    public void Another_password_or_salt_does_not_find_the_entry(string password, string salt)
    {
        Create(Password, Salt).SetInt("FirstOpen", 1);

        Assert.False(Create(password, salt).HasKey("FirstOpen"));
    }

    /// <summary>
    /// The replacements are text that is not Base64, valid Base64 of only three bytes, and null,
    /// which stands for the real stored value with one bit flipped. That last one can only be
    /// computed inside the test.
    /// </summary>
    [Theory]
    [InlineData("not base64 at all")]
    [InlineData("AAAA")]
    [InlineData(null)]
    public void A_changed_value_is_logged_and_reads_as_the_default(string? replacement)
    {
        Create(Password, Salt).SetInt("FirstOpen", 1);
        var backing = new PreferenceStore(FilePath);
        // Single also checks that one SetInt leaves exactly one property in the file.
        string storedName = StoredNames().Single();
        string original = backing.GetString(storedName);
        backing.SetString(storedName, replacement ?? FlipLastByte(original));
        // Capture starts after the setup, so the one error counted below comes from reading the
        // changed value.
        using var log = new LogCapture();

        // The default is 7 while the stored value was 1, so the result shows which of the two was
        // returned.
        Assert.Equal(7, Create(Password, Salt).GetInt("FirstOpen", 7));
        Assert.Single(log.Errors);
    }

    [Fact]
    public void A_text_survives_a_new_store_without_reaching_the_file_in_clear_and_a_changed_one_reads_as_empty()
    {
        const string record = """{"passList":["pass-7f3a"],"lastPass":"pass-7f3a"}""";
        Create(Password, Salt).SetString("pass", record);
        // The file and both reads are taken before the entry is changed below; the assertions on
        // them come later.
        string file = WrittenFile();
        string read = Create(Password, Salt).GetString("pass");
        string missing = Create(Password, Salt).GetString("other");
        var backing = new PreferenceStore(FilePath);
        string storedName = StoredNames().Single();
        backing.SetString(storedName, FlipLastByte(backing.GetString(storedName)));
        using var log = new LogCapture();

        Assert.Equal(record, read);
        Assert.Equal("", missing);
        Assert.DoesNotContain("pass-7f3a", file);
        Assert.Equal("", Create(Password, Salt).GetString("pass"));
        Assert.Single(log.Errors);
    }

    [Theory]
    [InlineData("", Salt)]
    [InlineData(Password, "")]
    public void An_empty_password_or_salt_is_refused(string password, string salt)
    {
        // ThrowsAny also accepts subclasses such as ArgumentNullException.
        Assert.ThrowsAny<ArgumentException>(() => Create(password, salt));
    }

    private EncryptedPreferenceStore Create(string password, string salt) =>
        new(new PreferenceStore(FilePath), password, salt);

    /// <summary>The file as the stores left it, once their writes are on disk.</summary>
    private string WrittenFile()
    {
        // Sets are written in the background, so without this wait the file could be absent or out
        // of date.
        BackgroundFileWriter.For(FilePath).Flush();
        return File.ReadAllText(FilePath);
    }

    private string[] StoredNames()
    {
        using var document = JsonDocument.Parse(WrittenFile());
        return document.RootElement.EnumerateObject().Select(property => property.Name).ToArray();
    }

    private static string FlipLastByte(string base64)
    {
        byte[] bytes = Convert.FromBase64String(base64);
        // Flipping one bit keeps the length and the Base64 form valid, so only a check of the
        // content itself can notice the change.
        bytes[^1] ^= 0x01;
        return Convert.ToBase64String(bytes);
    }
}
