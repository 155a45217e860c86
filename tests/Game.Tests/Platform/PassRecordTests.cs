using BubbleGrove.Engine.Json;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Platform;

namespace BubbleGrove.Game.Tests.Platform;

public sealed class PassRecordTests : IDisposable
{
    private readonly TemporaryStores _stores = new();
    private readonly ScriptedPassStore _shared = new();
    private readonly FightGameData _data = new();

    public void Dispose()
    {
        PlatformSettings.Current = PlatformSettings.Current with { ApplicationIdentifier = "com.bubblegrove.game" };
        _shared.Dispose();
        _stores.Dispose();
    }

    [Theory]
    [InlineData(new[] { "a", "b" }, "c", new[] { "a", "b", "c" })]
    [InlineData(new[] { "a", "b", "c" }, "a", new[] { "b", "c", "a" })]
    [InlineData(new[] { "a", "b" }, "b", new[] { "a", "b" })]
    [InlineData(new string[0], "a", new[] { "a" })]
    public void Setting_the_last_pass_moves_it_to_the_end_or_appends_it_never_twice(string[] before, string pass, string[] after)
    {
        _data.m_Token.passList.AddRange(before);

        _data.SetCookie(pass);

        Assert.Equal(after, _data.m_Token.passList);
        Assert.Equal(pass, _data.m_Token.lastPass);
        string json = $$"""{"passList":[{{string.Join(",", after.Select(p => $"\"{p}\""))}}],"lastPass":"{{pass}}"}""";
        Assert.Equal(json, _shared.Stored);
        Assert.Equal(json, PlayerRecords.GetPassRecordMirror());
    }

    [Theory]
    [InlineData("""{"passList":["s1"],"lastPass":"s1"}""", """{"passList":["m1"],"lastPass":"m1"}""", "s1")]
    [InlineData("", """{"passList":["m1"],"lastPass":"m1"}""", "m1")]
    [InlineData(null, """{"passList":["m1"],"lastPass":"m1"}""", "m1")]
    [InlineData(null, "", null)]
    [InlineData("""{"passList":null}""", "", null)]
    public void Reading_the_passes_falls_back_from_the_shared_store_to_the_device_s_copy_and_then_to_none(string? shared, string mirror, string? lastPass)
    {
        _shared.Stored = shared;
        PlayerRecords.SetPassRecordMirror(mirror);
        _data.m_Token.passList.Add("stale");

        Token token = _data.GetCookie();

        Assert.Same(token, _data.m_Token);
        Assert.Equal(lastPass, token.lastPass);
        Assert.Equal(lastPass is null ? [] : new[] { lastPass }, token.passList);
    }

    [Fact]
    public void A_damaged_record_gives_an_empty_one_with_a_note_that_shows_no_pass()
    {
        _shared.Stored = """{"passList":["secret-pass-9"],"lastPass":""";
        using var log = new LogCapture();

        Token token = _data.MToken;

        Assert.Empty(token.passList);
        Assert.Null(token.lastPass);
        Assert.Contains("Stored passes damaged", log.Errors);
        Assert.DoesNotContain(log.Errors, line => line.Contains("secret-pass-9"));
    }

    [Theory]
    [InlineData("")]
    [InlineData(null)]
    public void An_empty_pass_from_a_page_changes_nothing(string? pass)
    {
        _data.m_Token.passList.Add("a");
        using var log = new LogCapture();

        _data.SetCookie(pass!);

        Assert.Equal(["a"], _data.m_Token.passList);
        Assert.Null(_shared.Stored);
        Assert.Single(log.Errors);
    }

    [Fact]
    public void The_record_keeps_the_newest_passes_when_it_is_full()
    {
        for (int i = 0; i <= FightGameData.MaxPasses; i++)
        {
            _data.SetCookie("p" + i);
        }

        Assert.Equal(FightGameData.MaxPasses, _data.m_Token.passList.Count);
        Assert.Equal("p1", _data.m_Token.passList[0]);
        Assert.Equal("p" + FightGameData.MaxPasses, JsonMapper.FromJson<Token>(_shared.Stored)!.lastPass);
    }

    [Theory]
    [InlineData("a.b.c", "abc_Android")]
    [InlineData("game", "game_Android")]
    [InlineData("com.example.game", "comexamplegame_Android")]
    public void The_game_identifier_is_the_application_identifier_without_dots_and_with_the_suffix(string applicationId, string gameId)
    {
        PlatformSettings.Current = PlatformSettings.Current with { ApplicationIdentifier = applicationId };

        Assert.Equal(gameId, FightGameData.gameId);
    }

    [Fact]
    public void A_cleared_platform_match_has_four_empty_fields()
    {
        (FightMatchData.type, FightMatchData.confId, FightMatchData.iscup, FightMatchData.round) = ("1", "7", "yes", "2");

        FightMatchData.Clear();

        Assert.Equal(["", "", "", ""], [FightMatchData.type, FightMatchData.confId, FightMatchData.iscup, FightMatchData.round]);
        Assert.False(FightMatchData.IsSet);
    }
}
