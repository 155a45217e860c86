using BubbleGrove.Engine.Animation;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Scenes;
using BubbleGrove.Engine.UI.Controls;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Match;

namespace BubbleGrove.Game.UI;

/// <summary>
/// The match screen's menus: pause and resume, the settings panel, restart, on to the next level
/// and back home, with the fade at each change of scene.
/// </summary>
public sealed class GameSceneController : Component, IMatchMenus
{
    private const string FadeInName = "FadeIn";
    private const string FadeOutName = "FadeOut";

    /// <summary>A fade-out is due: set just before leaving for the map or home.</summary>
    public static bool needShowFade;

    static GameSceneController() => GameWideState.Register(static () => needShowFade = false);

    public GameplayController? gamePlayController;
    public CountDown? countDown;

    /// <summary>The full-screen fade, with the animations "FadeIn" and "FadeOut".</summary>
    public GameObject? FadeObject;

    public GameObject? PauseMenu;
    public GameObject? OptionMenu;
    public GameObject? WinMenu;
    public GameObject? EndlessWinMenu;
    public GameObject? LoseMenu;
    public Button? PauseButton;

    GameObject? IMatchMenus.PauseMenu => PauseMenu;
    GameObject? IMatchMenus.WinMenu => WinMenu;
    GameObject? IMatchMenus.EndlessWinMenu => EndlessWinMenu;
    GameObject? IMatchMenus.LoseMenu => LoseMenu;
    Button? IMatchMenus.PauseButton => PauseButton;

    protected override void Start()
    {
        countDown = FindObjectOfType<CountDown>();
        gamePlayController = FindObjectOfType<GameplayController>();
        needShowFade = false;
        PlayFade(FadeInName);
        MarkUnlockOnMap(-1);
    }

    protected override void Update()
    {
        if (needShowFade)
        {
            needShowFade = false;
            PlayFade(FadeOutName);
        }
    }

    /// <summary>
    /// Pauses a running match, or resumes a paused one; the clock, the menu and the pause button
    /// follow. A match that is over stays as it is: its pause button may still be live.
    /// </summary>
    public void PauseGame()
    {
        if (gamePlayController is null or { IsOver: true })
        {
            return;
        }
        if (countDown is not null)
        {
            countDown.isDown = !countDown.isDown;
        }
        bool pause = !gamePlayController.gamePaused;
        gamePlayController.gamePaused = pause;
        PauseMenu?.SetActive(pause);
        if (PauseButton is not null)
        {
            PauseButton.interactable = !pause;
        }
    }

    public void OpenSetting()
    {
        PauseMenu?.SetActive(false);
        OptionMenu?.SetActive(true);
    }

    public void CloseSetting()
    {
        PauseMenu?.SetActive(true);
        OptionMenu?.SetActive(false);
    }

    /// <summary>Plays the same level (or a fresh endless match) again.</summary>
    public void RestartLevel() => SceneManager.LoadScene(SceneNames.Game);

    /// <summary>Puzzle: back to the map with the next level's play dialog waiting. Endless: the match goes on one level up.</summary>
    public void NextLevel()
    {
        if (GlobalData.gameMode == GlobalData.GameMode.PUZZLE_MODE)
        {
            LevelSelectController.ShowPlayDialog(GlobalData.GetCurrentLevel() + 1);
            GoToHomeScene();
            return;
        }
        EndlessWinMenu?.SetActive(false);
        gamePlayController?.ContinuePlayEndless();
    }

    /// <summary>Leaves for the level map (puzzle) or the home screen (endless).</summary>
    public void GoToHomeScene()
    {
        needShowFade = true;
        BranchPairSetup.ResetAllValue();
        SceneManager.LoadScene(GlobalData.gameMode == GlobalData.GameMode.PUZZLE_MODE ? SceneNames.LevelSelect : SceneNames.Home);
    }

    public void MarkUnlockOnMap(int level)
    {
        LevelSelectController.NewUnlockedLevel = level;
        LevelSelectController.needUpdateMoveSquirrelIcon = level != -1;
    }

    private void PlayFade(string name) => FadeObject?.GetComponent<Animation>()?.Play(name);
}
