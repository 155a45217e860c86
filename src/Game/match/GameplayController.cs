using System.Collections;
using System.Globalization;
using System.Numerics;
using BubbleGrove.Engine.Animation;
using BubbleGrove.Engine.Audio;
using BubbleGrove.Engine.Input;
using BubbleGrove.Engine.Logging;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Physics;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Engine.UI;
using BubbleGrove.Engine.UI.Drawing;
using BubbleGrove.Engine.UI.EventSystems;
using BubbleGrove.Game.Audio;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Match;

/// <summary>
/// Conducts one match: creates the board of the mode, plays the intro, then every frame runs the
/// shooter, the aim guide, the pops and falls the board asked for, the HUD and the back key.
/// The shooter, the scoring and the end of the match are the other parts of this class.
/// </summary>
public sealed partial class GameplayController : Component
{
    public const float LeftWall = PlayField.LeftWall;
    public const float RightWall = PlayField.RightWall;
    public const float TopWall = PlayField.TopWall;
    public const float BotWall = PlayField.BotWall;
    public const float BotLimit = PlayField.BotLimit;
    public const float TopLimit = PlayField.TopLimit;

    private const int ExtraShotsFromLevel = 40;
    private const int ExtraShots = 15;
    private const float SweepSecondsPerRow = 0.15f;
    private const float SkippedSweepSpeedUp = 2.5f;
    private const float IntroPause = 0.5f;
    private const float ReadyGoSeconds = 0.5f;
    private const float MenuMusicFadeSpeed = -1f;
    private const float GameMusicFadeSpeed = 0.5f;
    private const string GameMusicName = "Audio-GameMusic";

    public static GameplayController? instance;

    static GameplayController() => GameWideState.Register(static () => instance = null);

    public bool gameStarted;
    public bool gameEnded;
    public bool gamePaused;
    public bool allLoadingDone;
    public bool startGamePhase1Ended;
    public bool isEndNow;
    public bool isOk;
    public bool isSubmited;
    public bool needUpdateHUD = true;
    public bool needUpdateStar = true;
    public bool needUpdateBullet;

    public int CurrentScore;
    public int CurrentSquirrel;
    public int RequiredSquirrel = 1;
    public int RemainBubbleShoot = 69;
    public int ComboCount;

    /// <summary>Scores for one, two and three stars of the puzzle level.</summary>
    public int[] StarTargets = new int[3];

    /// <summary>Endless: the score at which the current endless level began, and the score that ends it.</summary>
    public int EndlessLastScore;
    public int EndlessTargetScore;

    /// <summary>The score frozen by the defeat sequence; the one submitted.</summary>
    public int finalScoreCount;
    public int gameOverHighScore;
    public int bestTodayCount;

    /// <summary>When the day's record was last checked.</summary>
    public DateTime dt;

    /// <summary>World y of the lowest board bubble, written by the board whenever it measures.</summary>
    public float LowestBubblePos;

    /// <summary>Length of the intro sweep in seconds.</summary>
    public float camMoveTime;

    public IBubbleBoard? _bubbleBoard;

    // Found in the scene when the controller starts.
    public IMatchMenus? gameSceneController;
    public CountDown? countDown;
    public GameVoiceController? gameVoiceController;
    public TipsController? tipsController;

    // Scene references.
    public GameObject ModePuzzlePrefab = null!;
    public GameObject ModeEndlessPrefab = null!;
    public GameObject BubblePrefab = null!;
    public Transform LoadedPosition = null!;
    public Transform WaitingPosition = null!;
    public Collider2D touchableArea = null!;
    public Collider2D swapBubbleArea = null!;
    public ArrowController _shootArrow = null!;
    public GameObject launchPao = null!;
    public GameObject paoTong = null!;
    public Animator PlayerSquirrel = null!;
    public Engine.Animation.Animation ReadyGoText = null!;
    public Text txtCounter = null!;
    public Text txtScore = null!;
    public Text[] txtLevelLabels = [];
    public GameObject BubbleRemainBoard = null!;
    public GameObject SquirrelCounter = null!;
    public GameObject HUDBGEndless = null!;
    public GameObject SplitBar = null!;
    public RectTransform RECT_ScoreBoard = null!;
    public RectTransform RECT_StarBar = null!;
    public RectTransform RECT_StarRealBar = null!;
    public Sprite? longStarBarSprite;
    public Image Starbar = null!;
    public RectTransform[] StarTargetFlags = [];

    private static bool IsEndless => GlobalData.gameMode == GlobalData.GameMode.ENDLESS_MODE;

    private bool IsRunning => gameStarted && !gameEnded && !gamePaused;

    /// <summary>
    /// The match has ended: an endless match the player ended (end now, time's up) keeps
    /// <see cref="gameEnded"/> clear but is over all the same.
    /// </summary>
    public bool IsOver => gameEnded || isEndNow || isOk;

    protected override void OnDestroy() => GameWideState.Release(ref instance, this);

    protected override void Start()
    {
        instance = this;
        tipsController = FindObjectOfType<TipsController>();
        gameVoiceController = FindObjectOfType<GameVoiceController>();
        countDown = FindObjectOfType<CountDown>();
        gameSceneController = FindObjectOfType<IMatchMenus>();
        if (PlayerRecords.GetEachDayTime().Length == 0)
        {
            PlayerRecords.SetEachDayTime(ShortDate(WallClock.Now));
        }
        StartMatchMusic();
        GlobalData.LoadLevelData();

        if (IsEndless)
        {
            SetUpEndless();
        }
        else
        {
            SetUpPuzzle();
        }
        ShowLevelNumber();
        UpdateHUD();

        gameStarted = false;
        gameEnded = false;
        allLoadingDone = false;

        _bubbleBoard?.InitBubbleBoard();
        CreateBubbleBullet(0);

        _usingArrow = false;
        _shootArrow.CreateDots();
        _shootArrow.UpdateArrow();
        ShowArrow();
    }

    /// <summary>A card over the match answers the back key itself.</summary>
    public bool backKeyTaken;

    protected override void Update()
    {
        if (!IsRunning)
        {
            WaitForPlay();
        }
        else
        {
            RunShooter();
        }
        // While the match plays, the arrows and the gamepad aim; menus and dialogs over it take them otherwise.
        if (EventSystem.current is { } events)
        {
            events.sendNavigationEvents = !IsRunning;
        }
        if (KillList.Count > 0 || DropList.Count > 0)
        {
            ExecuteBubbleLists();
        }
        UpdateHUD();

        // The back key pauses and, pressed again while paused, resumes.
        if (gameStarted && !IsOver && !backKeyTaken && GameInput.GetAnyKeyDown(PauseKeys))
        {
            gameSceneController?.PauseGame();
        }
    }

    /// <summary>Starts the intro once the board has loaded; during the sweep a tap in the aiming area skips it.</summary>
    private void WaitForPlay()
    {
        if (_bubbleBoard is not null && _bubbleBoard.isDoneLoading() && !allLoadingDone)
        {
            StartCoroutine(StartTheGamePhase1());
        }
        else if (allLoadingDone && !startGamePhase1Ended && IsSkippingTap())
        {
            startGamePhase1Ended = true;
            StopAllCoroutines();
            StartCoroutine(StartTheGamePhase2());
        }
    }

    /// <summary>The HUD's texts; the star bar follows the score so that it fills as the player scores.</summary>
    public void UpdateHUD()
    {
        // The texts are rebuilt only when a number changed, so a settled frame makes no new strings.
        if (_shownSquirrels != (CurrentSquirrel, RequiredSquirrel) || _shownCounterEndless != IsEndless)
        {
            _shownSquirrels = (CurrentSquirrel, RequiredSquirrel);
            _shownCounterEndless = IsEndless;
            txtCounter.text = IsEndless ? Decimal(CurrentSquirrel) : Decimal(CurrentSquirrel) + "/" + Decimal(RequiredSquirrel);
        }
        if (_shownScore != CurrentScore)
        {
            _shownScore = CurrentScore;
            txtScore.text = Decimal(CurrentScore);
        }
        if (needUpdateStar)
        {
            StarBarProcess();
        }
        needUpdateStar = false;
    }

    private (int, int)? _shownSquirrels;
    private bool _shownCounterEndless;
    private int? _shownScore;

    public void StarBarProcess() =>
        Starbar.fillAmount = IsEndless
            ? StarRating.EndlessFill(CurrentScore, EndlessLastScore, EndlessTargetScore)
            : StarRating.PuzzleFill(CurrentScore, StarTargets);

    /// <summary>The shots a puzzle level gives: its table's count, and more on the later levels.</summary>
    public static int ShotsOfLevel(int level, int tableShots) => tableShots + (level >= ExtraShotsFromLevel ? ExtraShots : 0);

    private void SetUpPuzzle()
    {
        _bubbleBoard = CreateBoard(ModePuzzlePrefab);
        int level = GlobalData.GetCurrentLevel();
        if (GlobalData.LevelRequire.TryGetValue(level, out int squirrels))
        {
            RequiredSquirrel = squirrels;
        }
        else
        {
            Log.Error($"Level {level} has no squirrel target in the level tables; the match asks for {RequiredSquirrel}");
        }
        if (GlobalData.StarTarget.TryGetValue(level, out int[]? rules))
        {
            RemainBubbleShoot = ShotsOfLevel(level, rules[0]);
            StarTargets = [rules[1], rules[2], rules[3]];
        }
        else
        {
            Log.Error($"Level {level} has no shots and star scores in the level tables; the match gives {RemainBubbleShoot} shots");
        }
        for (int i = 0; i < StarTargetFlags.Length; i++)
        {
            var flag = StarTargetFlags[i];
            flag.anchoredPosition = new Vector2(StarRating.FlagX(StarTargets, i), flag.anchoredPosition.Y);
        }

        // The map shows no unlock left over from an earlier win.
        gameSceneController?.MarkUnlockOnMap(-1);
    }

    private void SetUpEndless()
    {
        LittleSquirrelController.publicList.Clear();
        _bubbleBoard = CreateBoard(ModeEndlessPrefab);
        RequiredSquirrel = -1;
        RemainBubbleShoot = -1;

        BubbleRemainBoard.SetActive(false);
        SquirrelCounter.SetActive(false);
        HUDBGEndless.SetActive(true);
        SplitBar.SetActive(true);
        RECT_ScoreBoard.anchoredPosition = new Vector2(-134, -16);
        RECT_StarBar.anchoredPosition = new Vector2(-122, -52);
        RECT_StarRealBar.sizeDelta = new Vector2(470, 12.8f);
        if (RECT_StarRealBar.GetComponent<Image>() is { } realBar)
        {
            realBar.sprite = longStarBarSprite;
        }
        foreach (var flag in StarTargetFlags)
        {
            flag.gameObject.SetActive(false);
        }

        EndlessLastScore = 0;
        EndlessTargetScore = GlobalData.ENDLESS_TARGET_EACHLEVEL;
    }

    private static IBubbleBoard? CreateBoard(GameObject template)
    {
        var board = Instantiate(template).GetComponent<IBubbleBoard>();
        if (board is null)
        {
            Log.Error($"The board template '{template.name}' carries no board; the match cannot start");
        }
        return board;
    }

    /// <summary>The menu music fades out; the match music starts fading in unless it already plays from an earlier match.</summary>
    private void StartMatchMusic()
    {
        if (BaseManager.Holds(BaseManager.globalMenuMusic))
        {
            StartCoroutine(AudioHelper.FadeAudioObject(BaseManager.globalMenuMusic, MenuMusicFadeSpeed));
        }
        if (!BaseManager.Holds(BaseManager.globalGameMusic) && BaseManager.GetInstance() is { } audio)
        {
            BaseManager.globalGameMusic = AudioHelper.CreateGetFadeAudioObject(audio.gameMusic, true, audio.fadeClip, GameMusicName);
            StartCoroutine(AudioHelper.FadeAudioObject(BaseManager.globalGameMusic, GameMusicFadeSpeed));
        }
    }

    private void ShowLevelNumber()
    {
        string level = Decimal(GlobalData.GetCurrentLevel());
        foreach (var label in txtLevelLabels)
        {
            label.text = level;
        }
    }

    /// <summary>The intro sweep: a pause, then the camera glides from the top of the board down to the play field.</summary>
    private IEnumerator StartTheGamePhase1()
    {
        allLoadingDone = true;
        yield return new WaitForSeconds(IntroPause);
        camMoveTime = (_bubbleBoard?.getMapData()?.MapSizeY ?? 0) * SweepSecondsPerRow;
        if (Camera.main is { } camera)
        {
            MoverOf(camera.gameObject).moveTo(PlayFieldView(camera), camMoveTime, Vector3.Zero);
        }
        yield return new WaitForSeconds(camMoveTime);
        startGamePhase1Ended = true;
        StartCoroutine(StartTheGamePhase2());
    }

    /// <summary>Ready-go: what is left of the sweep (2.5 times faster after a skip), the ready-go animation, then play.</summary>
    private IEnumerator StartTheGamePhase2()
    {
        if (Camera.main is { } camera)
        {
            var mover = MoverOf(camera.gameObject);
            float rest = (camMoveTime - mover.TimeMoved) / SkippedSweepSpeedUp;
            mover.moveTo(PlayFieldView(camera), rest, Vector3.Zero);
            yield return new WaitForSeconds(rest);
        }
        ReadyGoText.Play("ReadyGoAppear");
        PlaySound(BaseManager.GetInstance()?.sfxReadyGo);
        yield return new WaitForSeconds(ReadyGoSeconds);
        gameStarted = true;
        CreateBubbleBullet(0);
    }

    private static Vector3 PlayFieldView(Camera camera) => camera.transform.position with { Y = 0 };

    private static MovingQueue MoverOf(GameObject target) => target.GetComponent<MovingQueue>() ?? target.AddComponent<MovingQueue>();

    /// <summary>A press in the aiming area: a mouse press, or the first finger that touched down in this frame.</summary>
    private bool IsSkippingTap()
    {
        if (GameInput.GetMouseButtonDown(0) && IsInside(ScreenToWorld(GameInput.mousePosition), touchableArea))
        {
            return true;
        }
        for (int i = 0; i < GameInput.touchCount; i++)
        {
            var touch = GameInput.GetTouch(i);
            if (touch.phase == TouchPhase.Began)
            {
                return IsInside(ScreenToWorld(touch.position), touchableArea);
            }
        }
        return false;
    }

    /// <summary>A screen point (pixels, y up) in the world, through the main camera; null without one.</summary>
    private static Vector3? ScreenToWorld(Vector2 screen) => Camera.main?.ScreenToWorldPoint(new Vector3(screen, 0));

    /// <summary>Inside an area means that the area's collider is the one found at the point.</summary>
    private static bool IsInside(Vector3? world, Collider2D area) =>
        world is { } p && Physics2D.OverlapPoint(new Vector2(p.X, p.Y)) == area;

    private static void PlaySound(AudioClip? clip) => AudioHelper.CreatePlayAudioObject(clip, 1f);

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Dates of the day's record: the device culture's short date.</summary>
    private static string ShortDate(DateTime when) => when.ToString("d", CultureInfo.CurrentCulture);
}
