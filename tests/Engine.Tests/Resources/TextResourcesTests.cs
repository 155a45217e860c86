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
        TextResources.RemoveText(Name);
        Log.Listener -= _listener;
    }

    [Fact]
    public void RegisteredTextIsFoundByItsName()
    {
        Assert.Equal("1\t2", TextResources.LoadText(Name));
        Assert.Empty(_errors);
    }

    [Theory]
    [InlineData("tests/level_7")]
    [InlineData("Tests/level_7.txt")]
    [InlineData("Tests/level_70")]
    [InlineData("Tests/level_")]
    [InlineData("/Tests/level_7")]
    [InlineData("Tests/level_7 ")]
    [InlineData("")]
    public void OnlyTheExactNameMatchesAndAMissOnlyLogs(string name)
    {
        Assert.Null(TextResources.LoadText(name));
        Assert.Equal(["Text resource not found: \"" + name + "\""], _errors);
    }

    [Fact]
    public void RegisteringAgainReplacesTheText()
    {
        TextResources.RegisterText(Name, "3");

        Assert.Equal("3", TextResources.LoadText(Name));
    }

    [Fact]
    public void RemovedTextIsMissing()
    {
        Assert.True(TextResources.RemoveText(Name));
        Assert.False(TextResources.RemoveText(Name));

        Assert.Null(TextResources.LoadText(Name));
        Assert.Single(_errors);
    }
}
