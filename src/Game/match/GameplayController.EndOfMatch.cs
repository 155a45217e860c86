using System.Collections;
using System.Numerics;
using BubbleGrove.Engine.Audio;
using BubbleGrove.Engine.Logging;
using BubbleGrove.Engine.Mathematics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Engine.UI.Drawing;
using BubbleGrove.Game.Audio;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Match;

/// <summary>The end of a match: the victory and defeat sequences and the records they keep.</summary>
public sealed partial class GameplayController
{
    private const int BonusRowCap = 14;
    private const int BonusColumn = 2;
    private const int BonusColours = 9;
    private const int EndlessFarewellBubbles = 10;
    private const int EndlessFarewellColours = 4;
    private const float TakeBackPause = 3f;
    private const float BonusInterval = 0.1f;
    private const float CheerSeconds = 2f;
    private const float BannerSeconds = 2f;
    private const float FireworkDelay = 3.1f;
    private const float FireworkSpread = 3f;
    private const float FireworkZ = -5f;
    private const float FireworkInterval = 0.2f;

    // Reduced motion: a third of the fireworks (the scene makes each one open more slowly).
    private const float CalmFireworkInterval = 0.6f;
    private const float StarFlySeconds = 0.5f;
    private const float StarSwing = 300f;
    private const float BoardFallSeconds = 1.5f;
    private const float FailureStingSeconds = 1f;
    private const float MuteDelay = 0.3f;

    // Scene references of the win and lose menus.
    public GameObject[] StarDisplay = [];
    public Text txtWinScore = null!;
    public Text txtWinHighScore = null!;
    public Text txtEndlessWinScore = null!;
    public Text score = null!;
    public Text bestToday = null!;
    public Text bestAllTime = null!;
    public GameObject FireworkPrefab = null!;

    /// <summary>The board declares the match won: a puzzle level celebrates, an endless match ends as a defeat does.</summary>
    public void AnnounceVictory()
    {
        gameEnded = true;
        SetPauseButtonInteractable(false);
        if (IsEndless)
        {
            gamePaused = true;
            StartCoroutine(StartDefeatSequence());
            return;
        }
        StartCoroutine(StartVictorySequence());
        StartCoroutine(SpitFirework(FireworkDelay));
    }

    /// <summary>The board declares the match lost: the clock stops, the game-over banner slides by, then the defeat sequence.</summary>
    public void AnnounceDefeated()
    {
        gameEnded = true;
        HoldClock();
        tipsController?.MoveGameOver();
        StartCoroutine(StartDefeat());
    }

    public IEnumerator StartDefeat()
    {
        yield return new WaitForSeconds(BannerSeconds);
        yield return StartDefeatSequence();
    }

    /// <summary>Left-over bubbles turn into bonus points; then the level's records and the win menu's stars.</summary>
    public IEnumerator StartVictorySequence()
    {
        TakeBackUnusedBubbles();
        yield return new WaitForSeconds(TakeBackPause);

        int bonus = BonusPerBubble(RemainBubbleShoot);
        while (RemainBubbleShoot > 0)
        {
            LaunchFarewellBubble(WaitingPosition, GameRandom.Range(1, BonusColours + 1), bonus);
            RemainBubbleShoot -= 1;
            yield return new WaitForSeconds(BonusInterval);
        }

        Cheer();
        yield return new WaitForSeconds(CheerSeconds);

        int stars = StarRating.StarsFor(CurrentScore, StarTargets);
        int high = KeepLevelRecords(GlobalData.GetCurrentLevel(), CurrentScore, stars);
        txtWinScore.text = Decimal(CurrentScore);
        txtWinHighScore.text = Decimal(high);

        int shown = Math.Min(stars, StarDisplay.Length);
        for (int i = 0; i < shown; i++)
        {
            StarDisplay[i].SetActive(true);
        }
        gameSceneController?.WinMenu?.SetActive(true);
        for (int i = 0; i < shown; i++)
        {
            MoverOf(StarDisplay[i]).moveToLocal(Vector3.Zero, StarFlySeconds, new Vector3(StarSwing * i - StarSwing, 0, 0), null);
            yield return new WaitForSeconds(StarFlySeconds);
        }
    }

    /// <summary>Bubbles in flight and in the two slots go back to the supply; the HUD catches up.</summary>
    private void TakeBackUnusedBubbles()
    {
        foreach (var bubble in _flyingBubbles)
        {
            if (bubble.IsAlive())
            {
                bubble.gameObject.SetActive(false);
            }
            RemainBubbleShoot += 1;
        }
        _flyingBubbles.Clear();
        if (_loadedBubble.IsAlive())
        {
            _loadedBubble!.gameObject.SetActive(false);
            RemainBubbleShoot += 1;
        }
        _loadedBubble = null;
        if (_waitingBubble.IsAlive())
        {
            _waitingBubble!.gameObject.SetActive(false);
            RemainBubbleShoot += 1;
        }
        _waitingBubble = null;
        if (needUpdateHUD)
        {
            UpdateHUD();
            needUpdateHUD = false;
        }
    }

    /// <summary>Points per left-over bubble by how many are left; fourteen or more share the last row.</summary>
    private static int BonusPerBubble(int leftOver)
    {
        var table = GlobalData.PointReward;
        int row = Math.Min(leftOver, BonusRowCap);
        if (row >= table.GetLength(0) || BonusColumn >= table.GetLength(1))
        {
            Log.Error($"The score rules table has no bonus for {row} left-over bubbles; they pay nothing");
            return 0;
        }
        return table[row, BonusColumn];
    }

    /// <summary>A bubble of <paramref name="color"/> flies up from <paramref name="from"/> and pays <paramref name="points"/> as it bursts.</summary>
    private void LaunchFarewellBubble(Transform from, int color, int points)
    {
        var bubble = Instantiate(BubblePrefab, from.position, from.rotationZ).GetComponent<Bubble>()!;
        bubble.SetBubbleColor(color, false);
        StartCoroutine(bubble.shootUp(points));
    }

    private void Cheer()
    {
        PlayerSquirrel.Play("Victory");
        PlaySound(BaseManager.GetInstance()?.sfxVictory);
    }

    /// <summary>
    /// Keeps the level's best score and stars and unlocks the next level, which the map then walks
    /// the squirrel to (the last level unlocks none); returns the best score.
    /// </summary>
    private int KeepLevelRecords(int level, int levelScore, int stars)
    {
        int high = Math.Max(PlayerRecords.GetLevelHighScore(level), levelScore);
        PlayerRecords.SetLevelHighScore(level, high);
        PlayerRecords.SetLevelStar(level, Math.Max(PlayerRecords.GetLevelStar(level), stars));
        if (level + 1 <= GlobalData.LastLevel)
        {
            PlayerRecords.UnlockLevel(level + 1);
            gameSceneController?.MarkUnlockOnMap(level + 1);
        }
        PlayerRecords.SaveFileRecords();
        return high;
    }

    /// <summary>Fireworks behind the win menu, five a second (fewer with reduced motion), for as long as the match stays ended.</summary>
    public IEnumerator SpitFirework(float waitDelay)
    {
        yield return new WaitForSeconds(waitDelay);
        while (gameEnded)
        {
            var at = new Vector3(GameRandom.Range(-FireworkSpread, FireworkSpread), GameRandom.Range(-FireworkSpread, FireworkSpread), FireworkZ);
            Instantiate(FireworkPrefab, at, 0f).GetComponent<Engine.Animation.Animation>()?.Play("Firework");
            yield return new WaitForSeconds(PlayerOptions.ReducedMotion ? CalmFireworkInterval : FireworkInterval);
        }
    }

    /// <summary>Ends every endless match and every lost puzzle level: the score freezes, the records update, the sound goes.</summary>
    public IEnumerator StartDefeatSequence()
    {
        if (gameSceneController?.PauseMenu is { } pauseMenu)
        {
            pauseMenu.transform.localScale = Vector3.Zero;
        }
        if (IsEndless)
        {
            _bubbleBoard?.DropEveryThing();
        }
        yield return new WaitForSeconds(BoardFallSeconds);
        PlaySound(BaseManager.GetInstance()?.sfxFailed);
        yield return new WaitForSeconds(FailureStingSeconds);

        gameSceneController?.LoseMenu?.SetActive(true);
        finalScoreCount = CurrentScore;
        gameOverHighScore = Math.Max(PlayerRecords.GetGameHighScore(), finalScoreCount);
        PlayerRecords.SetGameHighScore(gameOverHighScore);
        JudgeEachDayBestScore(finalScoreCount);
        UpdateHUD();
        HoldClock();

        // The sound toggle would set the volume again every frame.
        if (gameVoiceController is not null)
        {
            gameVoiceController.enabled = false;
        }
        yield return new WaitForSeconds(MuteDelay);
        Mute();
    }

    /// <summary>The day's best final score; on a new day the record starts again from this match.</summary>
    public void JudgeEachDayBestScore(int finalScore)
    {
        dt = WallClock.Now;
        string today = ShortDate(dt);
        int best;
        if (today == PlayerRecords.GetEachDayTime())
        {
            best = Math.Max(PlayerRecords.GetEachDayBestScore(), finalScore);
        }
        else
        {
            PlayerRecords.SetEachDayTime(today);
            best = finalScore;
        }
        bestTodayCount = best;
        PlayerRecords.SetEachDayBestScore(best);
    }

    public void Mute() => AudioListener.volume = 0f;

    /// <summary>
    /// The end of an endless level by its score: the level's score becomes the start of the next,
    /// ten bubbles fly off for show, and the endless best score is kept (written with the next save).
    /// </summary>
    public IEnumerator StartEndlessVictorySequence()
    {
        EndlessLastScore = CurrentScore;
        PlayerRecords.SetEndlessHighScore(Math.Max(PlayerRecords.GetEndlessHighScore(), CurrentScore));
        txtEndlessWinScore.text = Decimal(CurrentScore);
        for (int i = 0; i < EndlessFarewellBubbles; i++)
        {
            LaunchFarewellBubble(LoadedPosition, GameRandom.Range(1, EndlessFarewellColours + 1), 0);
            yield return new WaitForSeconds(BonusInterval);
        }
        Cheer();
        yield return new WaitForSeconds(CheerSeconds);
        gameSceneController?.EndlessWinMenu?.SetActive(true);
    }

    private void HoldClock()
    {
        if (countDown is not null)
        {
            countDown.isDown = false;
        }
    }

    private void SetPauseButtonInteractable(bool interactable)
    {
        if (gameSceneController?.PauseButton is { } pauseButton)
        {
            pauseButton.interactable = interactable;
        }
    }
}
