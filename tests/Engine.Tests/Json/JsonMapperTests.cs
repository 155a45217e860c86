using BubbleGrove.Engine.Json;
using BubbleGrove.Engine.Tests.Storage;

namespace BubbleGrove.Engine.Tests.Json;

[Collection(EngineGlobalsCollection.Name)]
public sealed class JsonMapperTests
{
    [Fact]
    public void Fields_are_written_under_their_exact_names_in_declaration_order_after_the_properties()
    {
        var record = new PassRecordSample { passList = ["a+b", "短"], lastPass = "短" };

        Assert.Equal(
            """{"Title":"untitled","passList":["a+b","短"],"lastPass":"短","serialVersionUID":2167797769849735322,"enabled":false,"ratio":0,"tasks":[]}""",
            JsonMapper.ToJson(record));
    }

    [Fact]
    public void A_record_survives_a_round_trip()
    {
        var record = new PassRecordSample
        {
            passList = ["p1", "p2"],
            lastPass = "p2",
            serialVersionUID = long.MinValue,
            enabled = true,
            ratio = 0.1f,
            tasks = [new TaskSample { gameName = "quote \" and \\", state = 3 }],
            Title = "line\nbreak",
        };

        var copy = JsonMapper.FromJson<PassRecordSample>(JsonMapper.ToJson(record));

        Assert.NotNull(copy);
        Assert.Equal(JsonMapper.ToJson(record), JsonMapper.ToJson(copy));
        Assert.Equal("quote \" and \\", copy.tasks.Single().gameName);
    }

    [Fact]
    public void Unknown_or_differently_cased_keys_are_ignored_and_missing_keys_keep_initial_values()
    {
        var record = JsonMapper.FromJson<PassRecordSample>("""{"lastPass":"x","PassList":["ignored"],"extra":{"deep":[1,2]}}""");

        Assert.NotNull(record);
        Assert.Equal("x", record.lastPass);
        Assert.Empty(record.passList);
        Assert.Equal(2167797769849735322, record.serialVersionUID);
        Assert.Equal("untitled", record.Title);
    }

    [Theory]
    [InlineData("{\"lastPass\":\"secret-pass\"")]
    [InlineData("{\"passList\":\"secret-pass\"}")]
    [InlineData("[\"secret-pass\"]")]
    [InlineData("secret-pass")]
    [InlineData("{\"enabled\":\"secret-pass\"}")]
    public void Malformed_text_gives_a_logged_failure_that_does_not_repeat_the_text(string json)
    {
        using var log = new LogCapture();

        bool parsed = JsonMapper.TryFromJson(json, out PassRecordSample? record);

        Assert.False(parsed);
        Assert.Null(record);
        Assert.Null(JsonMapper.FromJson<PassRecordSample>(json));
        Assert.Equal(2, log.Errors.Count);
        Assert.All(log.Errors, line => Assert.DoesNotContain("secret-pass", line));
        Assert.All(log.Errors, line => Assert.Contains(nameof(PassRecordSample), line));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("  \r\n")]
    [InlineData("null")]
    public void Empty_text_is_no_record_and_no_error(string? json)
    {
        using var log = new LogCapture();

        bool parsed = JsonMapper.TryFromJson(json, out PassRecordSample? record);

        Assert.True(parsed);
        Assert.Null(record);
        Assert.Empty(log.Errors);
    }
}
