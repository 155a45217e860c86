using System.Collections;
using BubbleGrove.Engine.Audio;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Input;
using BubbleGrove.Engine.Logging;
using BubbleGrove.Engine.Net;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Scenes;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Scenes;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Platform;

/// <summary>
/// The home screen: loads the level tables once per run, shows the menu from its second frame,
/// and leads on to the level map, a direct endless match or the platform. The back key quits.
/// </summary>
public sealed class HomeScene : Component
{
    public const string PlatformUnavailableNotice = "Online play is not available yet";

    public GameObject? LoadingText;
    public float currentLoadPercent;
    public GameObject? UIs;
    public GameObject? Gang;
    public GameObject? OptionMenu;
    public bool LoadDataFinished;
    public StartVoiceController? startVoiceController;

    protected override void Start()
    {
        startVoiceController = FindObjectOfType<StartVoiceController>(includeInactive: true);
        if (!GlobalData.DataLoaded)
        {
            StartCoroutine(LoadData());
        }
        else
        {
            LoadDataFinished = true;
        }
    }

    protected override void Update()
    {
        if (UIs is { activeSelf: false })
        {
            if (currentLoadPercent < 100f)
            {
                currentLoadPercent = 100f;
            }
            else
            {
                LoadingText?.SetActive(false);
                UIs.SetActive(true);
                Gang?.SetActive(true);
                MatchMusic.FadeOut(this);
            }
        }
        if (GameInput.GetKeyDown(KeyCode.Escape))
        {
            Application.Quit();
        }
    }

    public void ShowOptionMenu() => OptionMenu?.SetActive(true);

    public void HideOptionMenu() => OptionMenu?.SetActive(false);

    public void GotoLevelScene()
    {
        BranchPairSetup.ResetAllValue();
        SceneManager.LoadScene(SceneNames.LevelSelect);
    }

    /// <summary>An endless match from level 1; needs no home screen (a platform page starts matches this way too).</summary>
    public static void StartEndlessMode()
    {
        BranchPairSetup.ResetAllValue();
        GlobalData.gameMode = GlobalData.GameMode.ENDLESS_MODE;
        GlobalData.SetCurrentLevel(1);
        SceneManager.LoadScene(SceneNames.Game);
    }

    /// <summary>
    /// The platform start: silence the game (the platform's pages take over the screen), then open
    /// the entry page when the device is online. Without a platform client the sound comes back and
    /// the screen says so.
    /// </summary>
    public void StartGame_Button()
    {
        AudioListener.volume = 0f;
        if (startVoiceController is not null)
        {
            startVoiceController.enabled = false;
        }
        if (DeviceNetwork.Reachability != NetworkReachability.Reachable)
        {
            return;
        }
        if (!TryOpenPlatformEntry())
        {
            if (startVoiceController is not null)
            {
                startVoiceController.enabled = true;
            }
            NoticeTip.Open(data: [PlatformUnavailableNotice]);
        }
    }

    /// <summary>The game always draws at its one quality; the options panel's switch keeps its place for the player.</summary>
    public void SetQuality()
    {
    }

    /// <summary>
    /// The steps of the platform start that need the platform client: the init record, the passes
    /// and the entry page in the web view. That client is not part of this build, so no page opens.
    /// </summary>
    internal static bool TryOpenPlatformEntry()
    {
        Log.Info("Platform start: the platform client is not part of this build; no entry page opened.");
        return false;
    }

    private IEnumerator LoadData()
    {
        GlobalData.LoadLevelData();
        yield return new WaitForSeconds(1f);
        LoadDataFinished = true;
    }
}
