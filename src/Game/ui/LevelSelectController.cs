using System.Collections;
using System.Globalization;
using System.Numerics;
using BubbleGrove.Engine.Animation;
using BubbleGrove.Engine.Input;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Engine.Scenes;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Engine.UI.Controls;
using BubbleGrove.Engine.UI.Drawing;
using BubbleGrove.Game.Audio;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Data.Language;
using BubbleGrove.Game.Match;

namespace BubbleGrove.Game.UI;

/// <summary>
/// The level map's controller, on the map camera's object: moving this object moves the camera.
/// It waits for the sections to number their buttons, fades the map in, places the squirrel and
/// the camera, plays the squirrel's walk to a newly unlocked level, drags and glides the map up
/// and down, and opens the play dialog. Its class-wide fields carry state between the match and
/// the map.
/// </summary>
public sealed class LevelSelectController : Component
{
    /// <summary>The squirrel stands this far above its button.</summary>
    public const float ICON_OFFSET = 0.9f;

    public const int MAXLEVEL = BranchPairSetup.MAXLEVEL;

    /// <summary>A drag over the whole screen height moves the camera this far (against the finger).</summary>
    private const float DragUnitsPerScreen = -10f;

    /// <summary>A drag must move the camera farther than this to leave a glide.</summary>
    private const float FlickDistance = 1.0f;

    private const float FlickVelocity = 0.2f;
    private const float GlideDecay = 0.9f;

    /// <summary>World units the map moves for one notch of the mouse wheel.</summary>
    private const float WheelStep = 1.2f;

    public static float maxCam;
    public static float minCam;
    public static int StarCounter;
    public static bool FinishedSetup;
    public static bool needUpdateStarCounterDisplay;
    public static int QueuedLevel;
    public static int QueuedStar;
    public static int QueuedHighScore;
    public static bool needShowPlayDialog;
    public static GameObject? NewButton;
    public static GameObject? LastButton;
    public static GameObject? HighestButton;
    public static int NewUnlockedLevel;
    public static bool needUpdateMoveSquirrelIcon;
    public static bool needPlayFadeIn;
    public static int LastVisit;
    public static Vector3 LastVisitLoc;

    static LevelSelectController() => GameWideState.Register(static () =>
    {
        maxCam = 72.0f;
        minCam = 0.0f;
        StarCounter = 0;
        FinishedSetup = false;
        needUpdateStarCounterDisplay = false;
        QueuedLevel = 0;
        QueuedStar = 0;
        QueuedHighScore = 0;
        needShowPlayDialog = false;
        NewButton = null;
        LastButton = null;
        HighestButton = null;
        NewUnlockedLevel = -1;
        needUpdateMoveSquirrelIcon = false;
        needPlayFadeIn = false;
        LastVisit = -1;
        LastVisitLoc = Vector3.Zero;
    });

    public GameObject? BackButton;
    public float backButtonDisplacement;
    public GameObject? BackgroundContainer;
    public float maxBg;
    public float minBg;

    /// <summary>The full-screen fade with the clips "FadeIn" and "FadeOut".</summary>
    public GameObject? FadeInScene;
    public GameObject? LoadingCanvas;
    public Image? LoadingBar;
    public Text? StarCounterDisplay;
    public GameObject? ConfirmPlayMenu;

    /// <summary>The dialog's panel, with the clip "CanvasScaleUp".</summary>
    public GameObject? ConfirmPlayPopup;
    public Text? LevelText;
    public Text? HighScoreText;

    /// <summary>The level's goal in the play dialog: the squirrels to rescue and the shots to do it with.</summary>
    public Text? GoalText;

    /// <summary>The scores of one, two and three stars in the play dialog.</summary>
    public Text?[] StarScoreTexts = new Text?[3];
    public GameObject?[] HighestStars = new GameObject?[3];
    public Button? PlayButton;
    public GameObject? SquirrelIcon;
    public Transform? MapCanvas;

    public bool FinishedMoveSquirrelIcon = true;
    public bool FinishedPositioning;
    public Vector3 MouseLastPosition;
    public float CamStartPosY;
    public float MouseStartPosY;

    /// <summary>World units per frame the camera glides after a flick.</summary>
    public float velocity;
    public bool isSwiping;

    /// <summary>Queues the play dialog of a level (the last level at most), with its stored stars and best score; it opens once the map is ready.</summary>
    public static void ShowPlayDialog(int level)
    {
        needShowPlayDialog = true;
        QueuedLevel = Math.Min(level, MAXLEVEL);
        QueuedStar = PlayerRecords.GetLevelStar(QueuedLevel);
        QueuedHighScore = PlayerRecords.GetLevelHighScore(QueuedLevel);
    }

    public static void AddStar(int s)
    {
        StarCounter += s;
        needUpdateStarCounterDisplay = true;
    }

    /// <summary>The map canvas's width scale for a screen shape: 1.3 at 4:3, about 1 at 16:9, about 0.85 at 2:1.</summary>
    public static float MapWidthScale(int screenWidth, int screenHeight)
        => ((float)screenHeight / screenWidth - 1.333f) / -0.446f * 0.3f + 1.3f;

    public void PlayGame() => StartCoroutine(StartLevel());

    public void ClosePlayDialog() => ConfirmPlayMenu?.SetActive(false);

    public void BackToHomeScene() => SceneManager.LoadScene(SceneNames.Home);

    protected override void Awake()
    {
        if (MapCanvas is not null)
        {
            MapCanvas.localScale = new Vector3(MapWidthScale(Screen.width, Screen.height), 1f, 1f);
        }
        FinishedPositioning = false;
        MatchMusic.FadeOut(this);
    }

    protected override void Update()
    {
        if (!FinishedSetup || LoadingBar is not { fillAmount: >= 1f })
        {
            AdvanceLoadingBar();
            return;
        }
        if (needPlayFadeIn)
        {
            LoadingCanvas?.SetActive(false);
            needPlayFadeIn = false;
            FadeInScene?.GetComponent<Animation>()?.Play("FadeIn");
        }
        if (needUpdateMoveSquirrelIcon)
        {
            needUpdateMoveSquirrelIcon = false;
            StartCoroutine(MoveSquirrelIcon());
        }
        if (GameInput.GetKeyDown(KeyCode.Escape))
        {
            if (IsPlayDialogShown)
            {
                ClosePlayDialog();
            }
            else
            {
                BackToHomeScene();
            }
        }
        if (!FinishedPositioning)
        {
            Position();
        }
        if (needUpdateStarCounterDisplay)
        {
            if (StarCounterDisplay is not null)
            {
                StarCounterDisplay.text = $"{StarCounter}/{MAXLEVEL * 3}";
            }
            needUpdateStarCounterDisplay = false;
        }
        if (needShowPlayDialog && FinishedSetup && FinishedMoveSquirrelIcon)
        {
            needShowPlayDialog = false;
            OpenPlayDialog();
        }
        if (!IsPlayDialogShown)
        {
            ReadInput();
        }
    }

    private bool IsPlayDialogShown => ConfirmPlayMenu is { activeSelf: true };

    private float CameraHeight => transform.position.Y;

    /// <summary>The bar rises a hundredth per frame while it trails the share of numbered buttons, so it takes at least 100 frames.</summary>
    private void AdvanceLoadingBar()
    {
        if (LoadingBar is not null && LoadingBar.fillAmount < (float)BranchPairSetup.BtnCounter / MAXLEVEL)
        {
            LoadingBar.fillAmount += 0.01f;
        }
    }

    private void Position()
    {
        if (NewUnlockedLevel == -1)
        {
            var spot = LastVisit != -1 ? LastVisitLoc : HighestButton?.transform.position;
            if (spot is { } found && SquirrelIcon is not null)
            {
                SquirrelIcon.transform.position = found + new Vector3(0, ICON_OFFSET, 0);
            }
            FollowIcon();
            FinishedPositioning = true;
            return;
        }
        FollowIcon();
        FinishedPositioning = FinishedMoveSquirrelIcon;
        if (FinishedPositioning)
        {
            NewUnlockedLevel = -1;
            if (NewButton?.GetComponent<SelectLevel>() is { } reached)
            {
                LastVisit = reached.ID;
            }
        }
    }

    private void FollowIcon()
    {
        if (SquirrelIcon is not null)
        {
            MoveCamera(SquirrelIcon.transform.position.Y);
        }
    }

    /// <summary>Puts the camera at a height inside its range; the back button and the background follow.</summary>
    private void MoveCamera(float height)
    {
        float h = Math.Clamp(height, minCam, maxCam);
        transform.position = transform.position with { Y = h };
        if (BackButton is not null)
        {
            BackButton.transform.position = BackButton.transform.position with { Y = h + backButtonDisplacement };
        }
        if (BackgroundContainer is not null)
        {
            float offset = (h - minCam) / (maxCam - minCam) * (maxBg - minBg);
            BackgroundContainer.transform.position = BackgroundContainer.transform.position with { Y = h + offset };
        }
    }

    /// <summary>Writes the level's squirrels, shots and star scores from the rule tables into the dialog.</summary>
    private void ShowGoal(int level)
    {
        GlobalData.LoadLevelData();
        bool known = GlobalData.LevelRequire.TryGetValue(level, out int squirrels) & GlobalData.StarTarget.TryGetValue(level, out int[]? rules);
        if (GoalText is not null)
        {
            GoalText.text = known
                ? Texts.Format(squirrels == 1 ? "level.goal_one" : "level.goal", squirrels, GameplayController.ShotsOfLevel(level, rules![0]))
                : "";
        }
        for (int i = 0; i < StarScoreTexts.Length; i++)
        {
            if (StarScoreTexts[i] is { } text)
            {
                text.text = known ? rules![i + 1].ToString(CultureInfo.InvariantCulture) : "";
            }
        }
    }

    private void OpenPlayDialog()
    {
        if (LevelText is not null)
        {
            LevelText.text = QueuedLevel.ToString("00", CultureInfo.InvariantCulture);
        }
        if (HighScoreText is not null)
        {
            HighScoreText.text = QueuedHighScore.ToString(CultureInfo.InvariantCulture);
        }
        for (int i = 0; i < HighestStars.Length; i++)
        {
            HighestStars[i]?.SetActive(i < QueuedStar);
        }
        ShowGoal(QueuedLevel);
        if (ConfirmPlayMenu is null)
        {
            return;
        }
        ConfirmPlayMenu.SetActive(true);
        ConfirmPlayMenu.transform.position = ConfirmPlayMenu.transform.position with { Y = CameraHeight };
        ConfirmPlayPopup?.GetComponent<Animation>()?.Play("CanvasScaleUp");
    }

    private IEnumerator MoveSquirrelIcon()
    {
        if (SquirrelIcon is null || LastButton is null || NewButton is null)
        {
            yield break;
        }
        var raise = new Vector3(0, ICON_OFFSET, 0);
        SquirrelIcon.transform.position = LastButton.transform.position + raise;
        FinishedMoveSquirrelIcon = false;
        SquirrelIcon.GetComponent<MovingQueue>()?.moveTo(NewButton.transform.position + raise, 1f, Vector3.Zero);
        yield return new WaitForSeconds(1.1f);
        FinishedMoveSquirrelIcon = true;
    }

    private IEnumerator StartLevel()
    {
        if (PlayButton is not null)
        {
            PlayButton.interactable = false;
        }
        FadeInScene?.GetComponent<Animation>()?.Play("FadeOut");
        yield return new WaitForSeconds(1f);
        GlobalData.gameMode = GlobalData.GameMode.PUZZLE_MODE;
        GlobalData.SetCurrentLevel(QueuedLevel);
        SceneManager.LoadScene(SceneNames.Game);
    }

    /// <summary>The mouse (or a single finger acting as one) first; touches only while it is idle.</summary>
    private void ReadInput()
    {
        var pointer = GameInput.mousePosition;
        if (GameInput.GetMouseButtonDown(0))
        {
            BeginDrag(pointer.Y);
            MouseLastPosition = new Vector3(pointer, 0);
        }
        else if (GameInput.GetMouseButton(0))
        {
            var now = new Vector3(pointer, 0);
            if (now != MouseLastPosition)
            {
                ContinueDrag(pointer.Y);
                MouseLastPosition = now;
            }
        }
        else if (GameInput.GetMouseButtonUp(0))
        {
            EndDrag();
        }
        else
        {
            if (!isSwiping)
            {
                Glide();
                Scroll(GameInput.mouseScrollDelta);
            }
            ReadTouches();
        }
    }

    /// <summary>The mouse wheel moves the map a step per notch, up the path for a turn away from the player.</summary>
    private void Scroll(float notches)
    {
        if (notches != 0)
        {
            velocity = 0;
            MoveCamera(CameraHeight + notches * WheelStep);
        }
    }

    private void ReadTouches()
    {
        for (int i = 0; i < GameInput.touchCount; i++)
        {
            var touch = GameInput.GetTouch(i);
            switch (touch.phase)
            {
                case TouchPhase.Began:
                    BeginDrag(touch.position.Y);
                    return;
                case TouchPhase.Moved:
                    ContinueDrag(touch.position.Y);
                    return;
                case TouchPhase.Ended:
                    EndDrag();
                    return;
                case TouchPhase.Canceled:
                    return;
            }
        }
    }

    private void BeginDrag(float pointerY)
    {
        MouseStartPosY = pointerY;
        CamStartPosY = CameraHeight;
        isSwiping = true;
    }

    private void ContinueDrag(float pointerY)
        => MoveCamera(CamStartPosY + (pointerY - MouseStartPosY) / Screen.height * DragUnitsPerScreen);

    private void EndDrag()
    {
        isSwiping = false;
        float moved = CameraHeight - CamStartPosY;
        velocity = MathF.Abs(moved) > FlickDistance ? MathF.Sign(moved) * FlickVelocity : 0f;
    }

    private void Glide()
    {
        velocity *= GlideDecay;
        MoveCamera(CameraHeight + velocity);
    }
}
