/*
 * Plays a one-shot puzzle level to defeat and checks what the defeat records and shows: the day's
 * best, the all-time best, the muted sound, the lose menu's counting numbers and the score
 * hand-over. Tests that need stored records write them first; then Fire or LoseWith forces the
 * score and wastes the single shot. The records and the clock have to be set before that shot,
 * because the defeat compares the final score with them.
 */
using System.Globalization;
using System.Numerics;
using BubbleGrove.Engine.Audio;
using BubbleGrove.Engine.Net;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Match;

namespace BubbleGrove.Game.Tests.Match;

public sealed class DefeatTests : IDisposable
{
    private const int Level = 9;

    /// <summary>
    /// Field initialisers run top to bottom, so the tables are published before the scene on the
    /// next line loads the level.
    /// </summary>
    private readonly LevelTables _tables = new LevelTables().Level(Level, shots: 1).Layout(Level, [". 1 1 . . 2 2 . . . ."]).Publish();
    private readonly MatchScene _scene = new(GlobalData.GameMode.PUZZLE_MODE, Level);
    private readonly GameObject _noNetworkPanel = new("NoNetworkPanel");

    // A second before midnight: a game that read the machine's clock instead would see another day.
    private static readonly DateTime Now = new(2031, 3, 9, 23, 59, 59);

    public DefeatTests()
    {
        WallClock.Set(Now);
        _noNetworkPanel.SetActive(false);
        _scene.Controller.ui_Nointer = _noNetworkPanel;
    }

    private GameplayController Controller => _scene.Controller;

    /// <summary>
    /// Written in the short date format of the current culture because the tests compare it as text
    /// with the day the game stored.
    /// </summary>
    private static string Today => Now.ToString("d", CultureInfo.CurrentCulture);

    private static string Yesterday => Now.AddDays(-1).ToString("d", CultureInfo.CurrentCulture);

    public void Dispose()
    {
        DeviceNetwork.ForcedReachability = null;
        _scene.Dispose();
        _tables.Dispose();
    }

    /// <summary>
    /// A stored best of 5000 survives a 460 match on the same day, but counts for nothing when its
    /// day is yesterday, so 460 replaces it.
    /// </summary>
    [Theory]
    [InlineData(true, 100, 460, 460)]
    [InlineData(true, 5000, 460, 5000)]
    [InlineData(false, 5000, 460, 460)]
    public void A_lost_match_keeps_the_day_s_best_score_and_a_new_day_starts_it_again(bool sameDay, int storedBest, int finalScore, int best)
    {
        PlayerRecords.SetEachDayTime(sameDay ? Today : Yesterday);
        PlayerRecords.SetEachDayBestScore(storedBest);

        LoseWith(finalScore);

        Assert.Equal(best, Controller.bestTodayCount);
        Assert.Equal(best, PlayerRecords.GetEachDayBestScore());
        Assert.Equal(Today, PlayerRecords.GetEachDayTime());
    }

    [Theory]
    [InlineData(0, 460, 460)]
    [InlineData(9000, 460, 9000)]
    public void A_lost_match_freezes_its_score_keeps_the_best_of_all_time_and_silences_the_game(int storedHigh, int finalScore, int high)
    {
        PlayerRecords.SetGameHighScore(storedHigh);

        LoseWith(finalScore);

        Assert.Equal(finalScore, Controller.finalScoreCount);
        Assert.Equal(high, Controller.gameOverHighScore);
        Assert.Equal(high, PlayerRecords.GetGameHighScore());
        Assert.Equal(0f, AudioListener.volume);
    }

    [Fact]
    public void The_lose_menu_counts_its_numbers_up_to_the_match_s_values_once_it_shows()
    {
        PlayerRecords.SetGameHighScore(9000);
        Fire(score: 460);
        var loseMenu = Controller.gameSceneController!.LoseMenu!;

        Assert.True(_scene.Game.FramesUntil(() => loseMenu.activeInHierarchy));
        _scene.Game.Frames(2);
        string[] early = [Controller.score.text, Controller.bestToday.text, Controller.bestAllTime.text];
        _scene.Game.Seconds(1.2f);

        // Two frames in, the texts must already be above zero yet at most a tenth of the goal: 46
        // for 460 and 900 for 9000. That shows they count up rather than jump.
        Assert.All(early.Zip(new[] { 460, 460, 9000 }), pair => Assert.InRange(int.Parse(pair.First, CultureInfo.InvariantCulture), 1, pair.Second / 10));
        Assert.Equal(["460", "460", "9000"], [Controller.score.text, Controller.bestToday.text, Controller.bestAllTime.text]);
    }

    [Theory]
    [InlineData(NetworkReachability.Reachable)]
    [InlineData(NetworkReachability.NotReachable)]
    public void A_match_no_platform_page_started_has_nothing_to_submit_and_keeps_its_lose_menu(NetworkReachability network)
    {
        LoseWith(460);
        DeviceNetwork.ForcedReachability = network;
        // Capturing starts after the defeat has played out, so only errors logged by the hand-over
        // and the two frames after it count.
        using var log = new LogCapture();

        Controller.PlayADAndSubmitScores();
        _scene.Game.Frames(2);

        Assert.True(Controller.isSubmited);
        Assert.False(_noNetworkPanel.activeSelf);
        Assert.Equal(Vector3.One, Controller.gameSceneController!.LoseMenu!.transform.localScale);
        Assert.Empty(log.Errors);
    }

    /// <summary>Fires the only bubble of the level where it pops nothing and plays the defeat out.</summary>
    private void LoseWith(int score)
    {
        Fire(score);
        _scene.Game.Seconds(5);
    }

    /// <summary>Fires the only bubble of the level where it pops nothing: once it has landed the match is lost.</summary>
    private void Fire(int score)
    {
        Assert.True(_scene.Game.FramesUntil(() => Controller._loadedBubble is { isMoving: false }));
        Controller.CurrentScore = score;
        // The colour is forced to 1 because a straight-up shot meets the 2s in the middle of the
        // row; nothing pops and the score stays as set.
        Controller._loadedBubble!.SetBubbleColor(1, false);
        _scene.Shoot(_scene.LoadedSpot + new Vector3(0, 3, 0));
        Assert.True(_scene.Game.FramesUntil(() => Controller.gameEnded));
    }
}
