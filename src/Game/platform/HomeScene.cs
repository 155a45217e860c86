using System.Collections;
using BubbleGrove.Engine.Audio;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Input;
using BubbleGrove.Engine.Logging;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Scenes;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Game.Audio;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Platform;

/// <summary>
/// The home screen: loads the level tables once per run, shows the menu from its second frame,
/// and leads on to the level map, a direct endless match or the platform. The back key quits.
/// </summary>
public sealed class HomeScene : Component
{
    static HomeScene() => GameWideState.Register(static () => reopenOptions = false);

    public GameObject? LoadingText;
    public float currentLoadPercent;
    public GameObject? UIs;
    public GameObject? Gang;
    public GameObject? OptionMenu;

    /// <summary>The options panel opens with the menu of the next home screen (the language was changed from it).</summary>
    public static bool reopenOptions;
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
                if (reopenOptions)
                {
                    reopenOptions = false;
                    ShowOptionMenu();
                }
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
    /// The platform start: silence the game (the platform's pages take over the screen), then, when
    /// the device is online, open the entry page; without the init record it is fetched first and
    /// the start repeats by itself once it is in.
    /// </summary>
    public void StartGame_Button()
    {
        AudioListener.volume = 0f;
        if (startVoiceController is not null)
        {
            startVoiceController.enabled = false;
        }
        if (!NetWorkManager.Instance.IsCanConnect())
        {
            return;
        }
        // The home screen may be gone when the record arrives; then there is nothing to start.
        if (AwaitInitRecord(() => { if (this.IsAlive()) { StartGame_Button(); } }))
        {
            return;
        }
        OpenEntryPage();
    }

    /// <summary>The game always draws at its one quality; the options panel's switch keeps its place for the player.</summary>
    public void SetQuality()
    {
    }

    /// <summary>True when the init record (its public key) is not in yet: it is asked for, and <paramref name="start"/> runs once it has arrived.</summary>
    internal static bool AwaitInitRecord(Action start)
    {
        if (!string.IsNullOrEmpty(FightGameData.Instance.mGameData.pubKey))
        {
            return false;
        }
        if (SDKManager.instance.IsAlive())
        {
            SDKManager.instance!.RequestInitData(start);
        }
        else
        {
            Log.Error("Platform start: no message bridge to ask for the init record");
        }
        return true;
    }

    /// <summary>Opens the platform's entry page with the passes of this device (never logged: it carries them) and marks the platform opened.</summary>
    internal static void OpenEntryPage()
    {
        var token = FightGameData.Instance.GetCookie();
        string entry = PlatformAddresses.EntryUrl(token, PlayerRecords.HasOpenedPlatform());
        if (!SDKManager.instance.IsAlive())
        {
            Log.Error("Platform start: no message bridge to open the entry page");
            return;
        }
        SDKManager.instance!.OpenWebByGet(entry, true);
        PlayerRecords.MarkPlatformOpened();
    }

    private IEnumerator LoadData()
    {
        GlobalData.LoadLevelData();
        yield return new WaitForSeconds(1f);
        LoadDataFinished = true;
    }
}
