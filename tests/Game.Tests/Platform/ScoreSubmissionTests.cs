using System.Numerics;
using System.Security.Cryptography;
using System.Text;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Game.Data.Language;
using BubbleGrove.Game.Match;
using BubbleGrove.Game.Platform;

namespace BubbleGrove.Game.Tests.Platform;

public sealed class ScoreSubmissionTests : IDisposable
{
    private readonly PlatformRun _run = new();
    private readonly RSA _serverKey = RSA.Create(2048);

    public ScoreSubmissionTests()
    {
        FightGameData.Instance.mGameData = new GameInitData { pubKey = _serverKey.ToXmlString(false), reserve1 = "1000" };
    }

    public void Dispose()
    {
        FightGameData.Instance.mGameData = new GameInitData();
        FightMatchData.Clear();
        _serverKey.Dispose();
        _run.Dispose();
    }

    [Theory]
    [InlineData("yes", "&round=2", "/cupGame/cupSubmit", """{"type":"3","score":460,"confId":7,"round":2}""")]
    [InlineData("no", "&round=2", "/single/submit", """{"type":"3","score":460,"confId":7,"round":-1}""")]
    [InlineData("YES", "&round=2", "/single/submit", """{"type":"3","score":460,"confId":7,"round":-1}""")]
    [InlineData("yes ", "", "/single/submit", """{"type":"3","score":460,"confId":7,"round":-1}""")]
    public void A_cup_match_posts_its_round_to_the_cup_address_and_any_other_match_to_the_single_address(string iscup, string round, string path, string record)
    {
        var controller = Play($"type=3&confId=7&iscup={Uri.EscapeDataString(iscup)}{round}", score: 460);

        controller.PlayADAndSubmitScores();
        _run.Game.Frames();

        var post = Assert.Single(Posts());
        Assert.Equal(PlatformRun.Page(path), post.Url);
        Assert.Equal(record, Decrypt(post.Body!));
        Assert.Equal(Vector3.Zero, Lose(controller).transform.localScale);
        Assert.False(FightMatchData.IsSet);
    }

    [Fact]
    public void A_score_of_0_is_posted_as_the_number_0_and_the_body_carries_no_raw_plus_slash_or_equals()
    {
        var controller = Play("type=1&confId=12&iscup=no", score: 0);

        controller.PlayADAndSubmitScores();
        _run.Game.Frames();

        string body = Assert.Single(Posts()).Body!;
        Assert.StartsWith("jsonData=", body);
        Assert.DoesNotContain('+', body["jsonData=".Length..]);
        Assert.DoesNotContain('/', body);
        Assert.DoesNotContain('=', body["jsonData=".Length..]);
        Assert.Equal("""{"type":"1","score":0,"confId":12,"round":-1}""", Decrypt(body));
    }

    [Fact]
    public void Offline_the_panel_waits_for_the_network_and_a_retry_then_posts_the_record_once()
    {
        var controller = Play("type=1&confId=7&iscup=no", score: 820);
        PlatformRun.Online = false;
        UI_NoInter.isWeb = true;

        controller.PlayADAndSubmitScores();
        bool panel = controller.ui_Nointer!.activeSelf;
        bool isWeb = UI_NoInter.isWeb;
        controller.OnClickRetry();
        int offlinePosts = Posts().Count;
        PlatformRun.Online = true;
        controller.OnClickRetry();
        _run.Game.Frames();
        controller.OnClickRetry();
        _run.Game.Frames();

        Assert.True(panel);
        Assert.False(isWeb);
        Assert.Equal(0, offlinePosts);
        Assert.False(controller.ui_Nointer.activeSelf);
        var post = Assert.Single(Posts());
        Assert.Equal("""{"type":"1","score":820,"confId":7,"round":-1}""", Decrypt(post.Body!));
    }

    [Theory]
    [InlineData("type=1&confId=seven&iscup=no", MatchScoreSubmission.ScoreUnreadableNotice, true)]
    [InlineData("type=1&confId=7&iscup=yes&round=final", MatchScoreSubmission.ScoreUnreadableNotice, true)]
    [InlineData("type=1&confId=7&iscup=no", MatchScoreSubmission.NotReadyNotice, false)]
    public void A_record_that_cannot_be_built_or_encrypted_is_told_to_the_player_and_the_lose_menu_stays(string match, string notice, bool withKey)
    {
        var controller = Play(match, score: 300);
        if (!withKey)
        {
            FightGameData.Instance.mGameData = new GameInitData { reserve1 = "1000" };
        }

        controller.PlayADAndSubmitScores();
        _run.Game.Frames();

        Assert.Empty(Posts());
        Assert.Equal(Texts.Get(notice), controller.submitNotice!.text);
        Assert.Equal(Vector3.One, Lose(controller).transform.localScale);
        Assert.True(Lose(controller).activeSelf);
    }

    [Fact]
    public void A_second_request_for_the_init_record_replaces_the_pending_action_and_the_first_answer_runs_it()
    {
        using var server = new TestSupport.Net.LoopbackServer((_, _) => Task.FromResult(TestSupport.Net.LoopbackAnswer.Ok("""{"pubKey":"from the server"}""")));
        Engine.Net.DeviceNetwork.ForcedReachability = Engine.Net.NetworkReachability.Reachable;
        string address = NetworkPath.webServerUrl;
        NetworkPath.webServerUrl = server.BaseUrl.TrimEnd('/');
        var ran = new List<string>();
        try
        {
            PlatformRun.Bridge.RequestInitData(() => ran.Add("first"));
            PlatformRun.Bridge.RequestInitData(() => ran.Add("second"));
            Assert.True(_run.Game.FramesUntil(() => server.Received.Count == 2 && ran.Count > 0 && PlatformRun.Bridge.OnReceiveAction is null, 3000));
            _run.Game.FramesUntil(() => false, 30);
        }
        finally
        {
            NetworkPath.webServerUrl = address;
        }

        Assert.Equal(["second"], ran);
        Assert.Equal("from the server", FightGameData.Instance.mGameData.pubKey);
    }

    /// <summary>A platform page sends "play" with the match's arguments; the endless match runs until its controller has started and its score is frozen.</summary>
    private GameplayController Play(string arguments, int score)
    {
        _run.Open("/page/home");
        _run.Send("bubblegrove://play?" + arguments);
        Assert.True(_run.Game.FramesUntil(() => EngineObject.FindObjectOfType<GameplayController>() is { gameStarted: true }, 1200), "the match never started");
        var controller = EngineObject.FindObjectOfType<GameplayController>()!;
        controller.finalScoreCount = score;
        Lose(controller).SetActive(true);
        return controller;
    }

    private static GameObject Lose(GameplayController controller) => controller.gameSceneController!.LoseMenu!;

    private List<(string Method, string Url, string? Body)> Posts() =>
        [.. _run.Browsers.SelectMany(browser => browser.Loads).Where(load => load.Method == "POST")];

    private string Decrypt(string body)
    {
        byte[] cipher = Convert.FromBase64String(Uri.UnescapeDataString(body["jsonData=".Length..]));
        return Encoding.UTF8.GetString([.. cipher.Chunk(256).SelectMany(block => _serverKey.Decrypt(block, RSAEncryptionPadding.Pkcs1))]);
    }
}
