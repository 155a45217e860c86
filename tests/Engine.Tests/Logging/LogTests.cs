using BubbleGrove.Engine.Logging;
using BubbleGrove.Engine.Tests.Storage;

namespace BubbleGrove.Engine.Tests.Logging;

[Collection(EngineGlobalsCollection.Name)]
public sealed class LogTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("bubblegrove-log-");

    public void Dispose()
    {
        Log.CloseFile();
        _folder.Delete(recursive: true);
    }

    [Fact]
    public void A_long_message_is_cut_with_its_length_noted()
    {
        using var log = new LogCapture();

        Log.Error("Unsupported type: " + new string('I', 100_000));

        string line = Assert.Single(log.Errors);
        Assert.Equal(Log.MaxMessageLength + "… (cut: 100018 characters)".Length, line.Length);
        Assert.EndsWith("… (cut: 100018 characters)", line);
    }

    [Fact]
    public void A_log_file_that_cannot_be_opened_leaves_the_log_on_the_console()
    {
        string path = Path.Combine(_folder.FullName, "BubbleGrove.log");
        Directory.CreateDirectory(path);
        var console = new StringWriter();
        var previous = Console.Error;
        Console.SetError(console);
        try
        {
            Assert.False(Log.OpenFile(path));
            Log.Error("still heard");
        }
        finally
        {
            Console.SetError(previous);
        }

        Assert.Contains($"Cannot open the log file {path}", console.ToString());
        Assert.Contains("still heard", console.ToString());
    }
}
