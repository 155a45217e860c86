/*
 * Checks that contents queued on a BackgroundFileWriter settle into the right final file. Writers
 * are looked up by path through For, take callbacks that produce the bytes, and are flushed before
 * the file is read directly.
 */
using System.Text;
using BubbleGrove.Engine.Storage;

namespace BubbleGrove.Engine.Tests.Storage;

/// <summary>Contents handed to the writer in a burst end on disk as the last one, whole, with nothing left beside it.</summary>
public sealed class BackgroundFileWriterTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("bubblegrove-writer-");

    private string FilePath => Path.Combine(_folder.FullName, "state.json");

    public void Dispose()
    {
        BackgroundFileWriter.For(FilePath).Flush();
        _folder.Delete(recursive: true);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(500)]
    public void A_burst_of_contents_leaves_the_last_one_on_disk(int count)
    {
        var writer = BackgroundFileWriter.For(FilePath);

        for (int i = 1; i <= count; i++)
        {
            // The padding changes the length from one content to the next, so leftovers of a
            // longer one would show: 484 gets 96 x's, 485 none and 500 gets 15.
            string content = $"content {i} " + new string('x', i % 97);
            writer.Write(() => Encoding.UTF8.GetBytes(content));
        }
        writer.Flush();

        Assert.Equal($"content {count} " + new string('x', count % 97), File.ReadAllText(FilePath));
        Assert.Equal(["state.json"], _folder.GetFiles().Select(file => file.Name));
    }

    [Fact]
    public void Stores_of_one_file_share_its_writer_so_a_store_opened_later_reads_the_last_change()
    {
        var first = new PreferenceStore(FilePath);
        for (int i = 0; i < 200; i++)
        {
            first.SetInt("count", i);
        }

        Assert.Same(BackgroundFileWriter.For(FilePath), BackgroundFileWriter.For(Path.GetFullPath(FilePath)));
        // No flush precedes this read, so the new store must get 199 by way of the shared writer.
        Assert.Equal(199, new PreferenceStore(FilePath).GetInt("count", -1));
    }
}
