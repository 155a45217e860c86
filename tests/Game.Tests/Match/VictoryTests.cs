/*
 * Wins a prepared level with a single shot and watches what follows: payment for unused bubbles,
 * saved score and stars, the win menu, the unlocking of the next level and the fireworks. WinLevel
 * publishes the level tables, builds the scene, loads the match and shoots until the game has
 * ended. The tests then advance time from that frame and read the controller, the player records
 * and the map's static fields. The tables and the scene are shared through fields, and Dispose
 * releases them after each test.
 */
using System.Globalization;
using System.Numerics;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Match;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Tests.Match;

public sealed class VictoryTests : IDisposable
{
    // One straight-up shot of colour 2 clears the board: 30 points and the level is won.
    private static readonly string[] OneShotWin = [". . . . . 2 2 . . . ."];

    // With four shots, three are left over after the winning one, and three left over earn nothing.
    private const int NoBonus = 4;

    /// <summary>
    /// A count of 5 pays 50 a bubble, and the entry for 14 also serves larger counts. The odd 999
    /// at 13 would expose a lookup that is off by one.
    /// </summary>
    private readonly LevelTables _tables = new LevelTables().Bonus(5, 50).Bonus(13, 999).Bonus(14, 7);
    private MatchScene? _scene;

    /// <summary>
    /// Usable only after WinLevel has created the scene.
    /// </summary>
    private GameplayController Controller => _scene!.Controller;

    public void Dispose()
    {
        _scene?.Dispose();
        _tables.Dispose();
    }

    /// <summary>
    /// The winning shot uses one bubble, so 6 shots leave 5 and 21 leave 20. Twenty has no entry of
    /// its own and is paid 7 each, the price for 14.
    /// </summary>
    [Theory]
    [InlineData(6, 5, 50)]
    [InlineData(21, 20, 7)]
    public void Every_bubble_left_over_flies_off_as_a_bonus_priced_by_how_many_were_left(int shots, int leftOver, int bonus)
    {
        int won = WinLevel(8, shots: shots);
        // A few frames pass before the score is first read, so that the 30 points of the winning
        // shot are not mistaken for a payment.
        _scene!.Game.Frames(10);
        var payments = new List<(int Frame, int Points)>();
        int last = Controller.CurrentScore;
        // Sampling at the end of every frame turns score changes into payments with a frame number
        // relative to the win. Two payments in one frame would merge into one and fail the count
        // below.
        _scene.Game.Runtime.FrameEnded += () =>
        {
            if (Controller.CurrentScore != last)
            {
                payments.Add((Time.frameCount - won, Controller.CurrentScore - last));
                last = Controller.CurrentScore;
            }
        };

        // With 20 bubbles the last payment comes at most 303 + 19 × 7 = 436 frames after the win,
        // so the wait must cover that.
        _scene.Game.Seconds(10);

        Assert.Equal(Enumerable.Repeat(bonus, leftOver), payments.Select(p => p.Points));
        Assert.InRange(payments[0].Frame, 300, 303);
        // Pairs each payment with the one before it, so the difference is the gap between
        // neighbours.
        Assert.All(payments.Skip(1).Zip(payments), pair => Assert.InRange(pair.First.Frame - pair.Second.Frame, 6, 7));
        Assert.Equal(30 + leftOver * bonus, Controller.CurrentScore);
        Assert.Equal(0, Controller.RemainBubbleShoot);
    }

    [Theory]
    [InlineData(500, 1)]
    [InlineData(2999, 2)]
    [InlineData(3000, 3)]
    public void The_level_keeps_its_score_and_stars_and_the_win_menu_flies_in_as_many_stars(int score, int stars)
    {
        // The shot itself adds 30, so starting at score - 30 ends exactly on the row's score, for
        // example 2970 + 30 = 3000 for three stars.
        WinLevel(8, shots: NoBonus, scoreBeforeTheShot: score - 30);
        _scene!.Game.Seconds(9);

        Assert.Equal(stars, PlayerRecords.GetLevelStar(8));
        Assert.Equal(score, PlayerRecords.GetLevelHighScore(8));
        Assert.Equal(score.ToString(CultureInfo.InvariantCulture), Controller.txtWinScore.text);
        Assert.Equal(score.ToString(CultureInfo.InvariantCulture), Controller.txtWinHighScore.text);
        Assert.Equal(stars, Controller.StarDisplay.Count(star => star.activeSelf));
        // A star at local zero has finished its flight into its slot; merely being active would
        // not prove that.
        Assert.All(Controller.StarDisplay.Where(star => star.activeSelf), star => Assert.Equal(Vector3.Zero, star.transform.localPosition));
        Assert.Equal("Victory", Controller.PlayerSquirrel.currentState);
    }

    [Fact]
    public void A_replay_with_a_lower_score_keeps_the_best_score_and_stars_and_shows_the_best_score()
    {
        // 470 + 30 gives 500, far below the stored 5000, so the record and its three stars must
        // survive while the menu shows both figures.
        WinLevel(8, shots: NoBonus, scoreBeforeTheShot: 470, before: () =>
        {
            PlayerRecords.SetLevelHighScore(8, 5000);
            PlayerRecords.SetLevelStar(8, 3);
        });
        _scene!.Game.Seconds(9);

        Assert.Equal(5000, PlayerRecords.GetLevelHighScore(8));
        Assert.Equal(3, PlayerRecords.GetLevelStar(8));
        Assert.Equal("500", Controller.txtWinScore.text);
        Assert.Equal("5000", Controller.txtWinHighScore.text);
    }

    [Theory]
    [InlineData(1, "LevelUnlocked-2 : True : B")]
    [InlineData(119, "LevelUnlocked-120 : True : B")]
    [InlineData(120, null)]
    public void A_won_level_unlocks_the_next_one_and_the_last_level_unlocks_nothing(int level, string? unlocked)
    {
        WinLevel(level);
        _scene!.Game.Seconds(12);

        string saved = _scene.SavedProgress;
        Assert.Contains($"LevelStar-{level} : 1 : I", saved);
        if (unlocked is null)
        {
            Assert.DoesNotContain("LevelUnlocked", saved);
            // WinLevel planted 37 and true, so these values prove that winning the last level
            // clears the request to move the squirrel.
            Assert.Equal((-1, false), (LevelSelectController.NewUnlockedLevel, LevelSelectController.needUpdateMoveSquirrelIcon));
        }
        else
        {
            Assert.Contains(unlocked, saved);
            Assert.Equal((level + 1, true), (LevelSelectController.NewUnlockedLevel, LevelSelectController.needUpdateMoveSquirrelIcon));
        }
    }

    [Fact]
    public void Fireworks_go_off_from_three_seconds_after_the_win_five_a_second()
    {
        WinLevel(8);
        // Looks just after the three-second mark, before the first firework, and then a second
        // later. The allowance of one covers where the frames fall.
        _scene!.Game.Seconds(3.05f);
        int early = Fireworks();
        _scene.Game.Seconds(1f);

        Assert.Equal(0, early);
        Assert.InRange(Fireworks(), 5, 6);
    }

    [Fact]
    public void With_reduced_motion_a_third_of_the_fireworks_go_off_and_each_opens_more_slowly_to_its_fade()
    {
        // The option is passed as a settings callback, which MatchScene receives when it is built,
        // so it is not set halfway through a match.
        WinLevel(8, settings: () => PlayerOptions.ReducedMotion = true);
        _scene!.Game.Seconds(3.05f);
        _scene.Game.Seconds(1f);
        int inASecond = Fireworks();
        var firework = Engine.Objects.GameObject.Find("Firework")!;
        float opening = firework.GetComponent<Engine.Animation.Animation>()!["Firework"]!.length;
        float kept = firework.GetComponent<Game.Art.Lifetime>()!.seconds;

        // A third of five a second is about 1.7, hence one or two.
        Assert.InRange(inASecond, 1, 2);
        Assert.True(opening > 1.5f, $"a calm firework opens over {opening} s");
        Assert.True(kept > opening, "the firework is kept until it has faded");
    }

    /// <summary>
    /// Counts the objects present at this moment, not those launched so far, so it suits a look
    /// soon after the first launch.
    /// </summary>
    private int Fireworks() => Engine.Objects.EngineObject.FindObjectsOfType<Engine.Objects.Transform>().Count(t => t.name == "Firework");

    /// <summary>Plays level <paramref name="level"/> to its win with one shot; returns the frame of the win.</summary>
    private int WinLevel(int level, int shots = 30, int scoreBeforeTheShot = 0, Action? before = null, Action? settings = null)
    {
        // The tables must be published before the scene is built and the level loaded. Default
        // shots leave 29 bubbles over; tests that need an exact final score pass NoBonus.
        _tables.Level(level, shots: shots).Layout(level, OneShotWin).Publish();
        // Deliberately stale values, so that a test can tell whether the win wrote or cleared
        // them.
        LevelSelectController.NewUnlockedLevel = 37;
        LevelSelectController.needUpdateMoveSquirrelIcon = true;
        _scene = new MatchScene(GlobalData.GameMode.PUZZLE_MODE, level, settings);
        // Runs when the scene exists but the match has not loaded, so records written here are
        // already in place when the level starts.
        before?.Invoke();
        _scene.PlayUntilLoaded();
        Controller.CurrentScore = scoreBeforeTheShot;
        // The loaded bubble is forced to colour 2 to match the pair in the layout; another colour
        // would not clear the board.
        Controller._loadedBubble!.SetBubbleColor(2, false);
        _scene.Shoot(_scene!.LoadedSpot + new Vector3(0, 3, 0));
        Assert.True(_scene.Game.FramesUntil(() => Controller.gameEnded));
        return Time.frameCount;
    }
}
