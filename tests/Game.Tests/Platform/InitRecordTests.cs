/*
 * Checks how the bridge takes in the start-up record: it parses the answer, stores it in the
 * shared game data, sets up number scrambling in both directions and runs the action that was
 * waiting for it. Each test first finishes real requests through FinishedRequest, which runs
 * frames, and only then touches the Bridge property, which creates the object under test. The game
 * data and the scrambler are singletons, so they are reset both before and after each test.
 */
using System.Text.Json.Nodes;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Game.Platform;

namespace BubbleGrove.Game.Tests.Platform;

public sealed class InitRecordTests : IDisposable
{
    /// <summary>
    /// The two specifications are inverses, applied from left to right: 10 becomes (10 + 11) * 3 =
    /// 63, and 63 becomes 63 / 3 - 11 = 10.
    /// </summary>
    private const string Record = """{"pubKey":"<RSAKeyValue/>","encryptKey":"+|11,*|3","decryptKey":"/|3,-|11","reserve2":"{}"}""";

    private readonly HeadlessGame _game = new();
    private SDKManager? _made;
    private int _ran;

    public InitRecordTests()
    {
        // Clears whatever earlier tests left in the singletons; with null specifications a number
        // passes through unchanged.
        FightGameData.Instance.mGameData = new GameInitData();
        EncryptModel.Instance.InitPassFun(null, true);
        EncryptModel.Instance.InitPassFun(null, false);
    }

    /// <summary>
    /// The bridge with an action pending, made after the test's answers have arrived: no frame runs
    /// once it exists, so its own start (which asks for a record of its own) never runs here.
    /// </summary>
    private SDKManager Bridge
    {
        get
        {
            // Created on first use and then reused, so a test that passes in two answers works on
            // one bridge and one pending action.
            if (_made is null)
            {
                _made = new GameObject("SDKManager").AddComponent<SDKManager>();
                _made.OnReceiveAction = () => _ran++;
            }
            return _made;
        }
    }

    public void Dispose()
    {
        FightGameData.Instance.mGameData = new GameInitData();
        EncryptModel.Instance.InitPassFun(null, true);
        EncryptModel.Instance.InitPassFun(null, false);
    }

    /// <summary>
    /// The action is cleared once it has run, so the second record finds nothing pending and the
    /// count stays at 1.
    /// </summary>
    [Fact]
    public void A_record_is_kept_sets_up_both_directions_and_runs_the_pending_action_once()
    {
        using var log = new LogCapture();

        var first = FinishedRequest.Answering(_game, Record);
        var second = FinishedRequest.Answering(_game, Record);
        Bridge.GetInitData(first);
        Bridge.GetInitData(second);

        Assert.Equal("<RSAKeyValue/>", FightGameData.Instance.mGameData.pubKey);
        Assert.Null(FightGameData.Instance.mGameData.reserve1);
        Assert.Equal(63, EncryptModel.Instance.GetEncryptInt(10));
        Assert.Equal(10, EncryptModel.Instance.GetDecryptInt(63));
        Assert.Equal(1, _ran);
        Assert.Null(Bridge.OnReceiveAction);
    }

    [Fact]
    public void The_log_shows_the_record_without_its_scramble_specifications()
    {
        var answer = FinishedRequest.Answering(_game, Record);
        var lines = new List<string>();
        // Collects lines of every level, so the specifications cannot slip through unnoticed as a
        // warning or an error.
        void Listen(Engine.Logging.LogLevel level, string line) => lines.Add(line);
        Engine.Logging.Log.Listener += Listen;
        try
        {
            Bridge.GetInitData(answer);
        }
        finally
        {
            // The listener is a static subscription and would go on receiving lines from later
            // tests if it stayed attached.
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
        // A recognisable value makes the difference between an untouched record and one replaced
        // by an empty one visible.
        FightGameData.Instance.mGameData = new GameInitData { pubKey = "kept" };

        var empty = FinishedRequest.Answering(_game, "");
        var failed = FinishedRequest.NetworkFailure(_game);
        Bridge.GetInitData(empty);
        Bridge.GetInitData(failed);

        Assert.Equal("kept", FightGameData.Instance.mGameData.pubKey);
        Assert.Equal(0, _ran);
        Assert.NotNull(Bridge.OnReceiveAction);
    }

    /// <summary>
    /// The first answer is cut off before its closing brace; the second is valid JSON but an array,
    /// not an object. Unlike an empty answer, both wipe the old record, and the error must not
    /// repeat the specification text.
    /// </summary>
    [Theory]
    [InlineData("{\"pubKey\":\"k\",\"encryptKey\":\"+|7\"")]
    [InlineData("[1,2]")]
    public void An_unreadable_answer_empties_the_record_says_so_and_keeps_the_action_pending(string answer)
    {
        var request = FinishedRequest.Answering(_game, answer);
        FightGameData.Instance.mGameData = new GameInitData { pubKey = "old" };
        using var log = new LogCapture();

        Bridge.GetInitData(request);

        Assert.Null(FightGameData.Instance.mGameData.pubKey);
        Assert.Contains("tyr cachet", log.Errors);
        Assert.DoesNotContain(log.Errors, line => line.Contains("+|7"));
        Assert.Equal(0, _ran);
        Assert.NotNull(Bridge.OnReceiveAction);
    }

    [Fact]
    public void An_oversized_answer_is_not_taken()
    {
        // Drops the closing brace, adds a long field and closes the object again. The result is
        // still valid JSON, so only its size can be the reason for refusing it.
        string padded = Record[..^1] + ",\"reserve3\":\"" + new string('x', InitRecord.MaxBytes) + "\"}";
        var request = FinishedRequest.Answering(_game, padded);
        using var log = new LogCapture();

        Bridge.GetInitData(request);

        Assert.Null(FightGameData.Instance.mGameData.pubKey);
        Assert.Equal(0, _ran);
        Assert.Single(log.Errors);
    }

    /// <summary>
    /// "+|x" has no number, so encryption keeps the unchanged mapping and 10 stays 10. Decryption
    /// is set up on its own, and "-|1" turns 10 into 9.
    /// </summary>
    [Fact]
    public void A_malformed_scramble_specification_keeps_its_direction_but_the_record_and_the_action_go_on()
    {
        var request = FinishedRequest.Answering(_game, """{"pubKey":"k","encryptKey":"+|x","decryptKey":"-|1"}""");
        Bridge.GetInitData(request);

        Assert.Equal("k", FightGameData.Instance.mGameData.pubKey);
        Assert.Equal(10, EncryptModel.Instance.GetEncryptInt(10));
        Assert.Equal(9, EncryptModel.Instance.GetDecryptInt(10));
        Assert.Equal(1, _ran);
    }
}
