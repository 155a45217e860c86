/*
 * Checks how named texts are registered, loaded, replaced and removed in the static TextResources
 * registry. The constructor registers one text and adds a listener that gathers error messages in
 * _errors; Dispose undoes both. xUnit builds a new instance for each case, so a case starts with
 * the entry present and no errors.
 */
using BubbleGrove.Engine.Logging;
using BubbleGrove.Engine.Resources;

namespace BubbleGrove.Engine.Tests.Resources;

[Collection(TextResourcesCollection.Name)]
public sealed class TextResourcesTests : IDisposable
{
    private const string Name = "Tests/level_7";

    private readonly List<string> _errors = [];
    private readonly Action<LogLevel, string> _listener;

    public TextResourcesTests()
    {
        _listener = (level, message) =>
        {
            if (level == LogLevel.Error)
            {
                _errors.Add(message);
            }
        };
        Log.Listener += _listener;
        TextResources.RegisterText(Name, "1\t2");
    }

    public void Dispose()
    {
        // After Removed_text_is_missing the name is already gone, so the false result is ignored
        // here.
        TextResources.RemoveText(Name);
        Log.Listener -= _listener;
    }

    [Fact]
    public void Registered_text_is_found_by_its_name()
    {
        Assert.Equal("1\t2", TextResources.LoadText(Name));
        Assert.Empty(_errors);
    }

    /// <summary>
    /// The names differ by letter case, extension, one character more or less, a leading slash or a
    /// trailing space, so a lookup that normalises names or matches prefixes fails.
    /// </summary>
    [Theory]
    [InlineData("tests/level_7")]
    [InlineData("Tests/level_7.txt")]
    [InlineData("Tests/level_70")]
    [InlineData("Tests/level_")]
    [InlineData("/Tests/level_7")]
    [InlineData("Tests/level_7 ")]
    [InlineData("")]
    public void Only_the_exact_name_matches_and_a_miss_only_logs(string name)
    {
        Assert.Null(TextResources.LoadText(name));
        Assert.Equal(["Text resource not found: \"" + name + "\""], _errors);
    }

    [Fact]
    public void Registering_again_replaces_the_text()
    {
        TextResources.RegisterText(Name, "3");

        Assert.Equal("3", TextResources.LoadText(Name));
    }

    [Fact]
    public void Removed_text_is_missing()
    {
        Assert.True(TextResources.RemoveText(Name));
        Assert.False(TextResources.RemoveText(Name));

        Assert.Null(TextResources.LoadText(Name));
        Assert.Single(_errors);
    }
}
