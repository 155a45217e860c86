/*
 * Checks the static Stores entry point, which hands out the preference, encrypted and file stores
 * once Configure has been given a folder, a file name and a secret. The configuration is shared by
 * the whole process, so Dispose resets it before deleting the folder.
 */
using BubbleGrove.Engine.Storage;

namespace BubbleGrove.Engine.Tests.Storage;

[Collection(EngineGlobalsCollection.Name)]
public sealed class StoresTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("bubblegrove-stores-");

    public void Dispose()
    {
        Stores.Reset();
        _folder.Delete(recursive: true);
    }

    [Fact]
    public void Configured_stores_keep_their_files_in_the_data_folder()
    {
        Stores.Configure(new StoreSettings(_folder.FullName, "progress.txt", "password", "salt of test"));

        Stores.Preferences.SetString("text", "x");
        Stores.Encrypted.SetInt("flag", 1);
        Stores.File.SetInt("n", 1);
        Stores.File.Flush();
        Stores.Preferences.Flush();

        // Three stores leave two files, because the encrypted one has no file of its own. The
        // names are sorted since GetFiles promises no order.
        Assert.Equal(["preferences.json", "progress.txt"], _folder.GetFiles().Select(file => file.Name).Order());
        Assert.True(Stores.Encrypted.HasKey("flag"));
    }

    [Fact]
    public void After_a_reset_the_stores_must_be_configured_again()
    {
        Stores.Configure(new StoreSettings(_folder.FullName, "progress.txt", "password", "salt of test"));

        Stores.Reset();

        // The property itself throws, before a store is handed out.
        Assert.Throws<InvalidOperationException>(() => Stores.Preferences);
        Assert.Throws<InvalidOperationException>(() => Stores.File);
        Assert.Throws<InvalidOperationException>(() => Stores.Encrypted);
    }
}
