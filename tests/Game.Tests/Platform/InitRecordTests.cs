using System.Text.Json.Nodes;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Game.Platform;

namespace BubbleGrove.Game.Tests.Platform;

public sealed class InitRecordTests : IDisposable
{
    private const string Record = """{"pubKey":"<RSAKeyValue/>","encryptKey":"+|11,*|3","decryptKey":"/|3,-|11","reserve2":"{}"}""";

    private readonly HeadlessGame _game = new();
    private readonly SDKManager _bridge = new GameObject("SDKManager").AddComponent<SDKManager>();
    private int _ran;

    public InitRecordTests()
    {
        FightGameData.Instance.mGameData = new GameInitData();
        EncryptModel.Instance.InitPassFun(null, true);
        EncryptModel.Instance.InitPassFun(null, false);
        _bridge.OnReceiveAction = () => _ran++;
    }

    public void Dispose()
    {
        FightGameData.Instance.mGameData = new GameInitData();
        EncryptModel.Instance.InitPassFun(null, true);
        EncryptModel.Instance.InitPassFun(null, false);
    }

    [Fact]
    public void A_record_is_kept_sets_up_both_directions_and_runs_the_pending_action_once()
    {
        using var log = new LogCapture();

        _bridge.GetInitData(FinishedRequest.Answering(_game, Record));
        _bridge.GetInitData(FinishedRequest.Answering(_game, Record));

        Assert.Equal("<RSAKeyValue/>", FightGameData.Instance.mGameData.pubKey);
        Assert.Null(FightGameData.Instance.mGameData.reserve1);
        Assert.Equal(63, EncryptModel.Instance.GetEncryptInt(10));
        Assert.Equal(10, EncryptModel.Instance.GetDecryptInt(63));
        Assert.Equal(1, _ran);
        Assert.Null(_bridge.OnReceiveAction);
    }

    [Fact]
    public void The_log_shows_the_record_without_its_scramble_specifications()
    {
        var lines = new List<string>();
        void Listen(Engine.Logging.LogLevel level, string line) => lines.Add(line);
        Engine.Logging.Log.Listener += Listen;
        try
        {
            _bridge.GetInitData(FinishedRequest.Answering(_game, Record));
        }
        finally
        {
            Engine.Logging.Log.Listener -= Listen;
        }

        string logged = Assert.Single(lines, line => line.StartsWith("JSON: ", StringComparison.Ordinal));
        var shown = JsonNode.Parse(logged["JSON: ".Length..])!.AsObject();
        Assert.Equal("(hidden)", (string?)shown["encryptKey"]);
        Assert.Equal("(hidden)", (string?)shown["decryptKey"]);
        Assert.Equal("<RSAKeyValue/>", (string?)shown["pubKey"]);
        Assert.DoesNotContain(lines, line => line.Contains("+|11") || line.Contains("/|3"));
    }

    [Fact]
    public void An_empty_answer_or_a_network_failure_changes_nothing_and_keeps_the_action_pending()
    {
        FightGameData.Instance.mGameData = new GameInitData { pubKey = "kept" };

        _bridge.GetInitData(FinishedRequest.Answering(_game, ""));
        _bridge.GetInitData(FinishedRequest.NetworkFailure(_game));

        Assert.Equal("kept", FightGameData.Instance.mGameData.pubKey);
        Assert.Equal(0, _ran);
        Assert.NotNull(_bridge.OnReceiveAction);
    }

    [Theory]
    [InlineData("{\"pubKey\":\"k\",\"encryptKey\":\"+|7\"")]
    [InlineData("[1,2]")]
    public void An_unreadable_answer_empties_the_record_says_so_and_keeps_the_action_pending(string answer)
    {
        FightGameData.Instance.mGameData = new GameInitData { pubKey = "old" };
        using var log = new LogCapture();

        _bridge.GetInitData(FinishedRequest.Answering(_game, answer));

        Assert.Null(FightGameData.Instance.mGameData.pubKey);
        Assert.Contains("tyr cachet", log.Errors);
        Assert.DoesNotContain(log.Errors, line => line.Contains("+|7"));
        Assert.Equal(0, _ran);
        Assert.NotNull(_bridge.OnReceiveAction);
    }

    [Fact]
    public void An_oversized_answer_is_not_taken()
    {
        string padded = Record[..^1] + ",\"reserve3\":\"" + new string('x', InitRecord.MaxBytes) + "\"}";
        using var log = new LogCapture();

        _bridge.GetInitData(FinishedRequest.Answering(_game, padded));

        Assert.Null(FightGameData.Instance.mGameData.pubKey);
        Assert.Equal(0, _ran);
        Assert.Single(log.Errors);
    }

    [Fact]
    public void A_malformed_scramble_specification_keeps_its_direction_but_the_record_and_the_action_go_on()
    {
        _bridge.GetInitData(FinishedRequest.Answering(_game, """{"pubKey":"k","encryptKey":"+|x","decryptKey":"-|1"}"""));

        Assert.Equal("k", FightGameData.Instance.mGameData.pubKey);
        Assert.Equal(10, EncryptModel.Instance.GetEncryptInt(10));
        Assert.Equal(9, EncryptModel.Instance.GetDecryptInt(10));
        Assert.Equal(1, _ran);
    }
}
