using BubbleGrove.Engine.Audio;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Scenes;
using BubbleGrove.Engine.UI.Controls;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Platform;

/// <summary>
/// The start screen's one action, the platform start, with its own no-network panel whose retry
/// goes on to the home screen once the device is online. Its object is kept across scene loads.
/// </summary>
public sealed class OnlyPlayGame : Component
{
    public static OnlyPlayGame? instance;

    static OnlyPlayGame() => GameWideState.Register(static () => instance = null);

    /// <summary>Set once the platform's entry page has been asked for; the progress bar then stops.</summary>
    public bool isStartWebView;

    public GameObject? ui_NointerOnlyStart;
    public Button? btnRetryStart;

    protected override void OnDestroy() => GameWideState.Release(ref instance, this);

    protected override void Start()
    {
        instance = this;
        DontDestroyOnLoad(gameObject);
        btnRetryStart?.onClick.AddListener(OnClickRetryOnlyStart);
        if (!IsReachable)
        {
            ShowNoNetwork(true);
        }
    }

    public void StartGame_Button()
    {
        AudioListener.volume = 0f;
        if (!IsReachable)
        {
            ShowNoNetwork(true);
            return;
        }
        if (HomeScene.AwaitInitRecord(StartGame_Button))
        {
            return;
        }
        isStartWebView = true;
        HomeScene.OpenEntryPage();
    }

    public void OnClickRetryOnlyStart()
    {
        if (!IsReachable)
        {
            return;
        }
        SceneManager.LoadScene(SceneNames.Home);
        ShowNoNetwork(false);
    }

    private static bool IsReachable => NetWorkManager.Instance.IsCanConnect();

    /// <summary>The panel belongs to the start screen and is gone once the home screen is shown.</summary>
    private void ShowNoNetwork(bool show)
    {
        if (ui_NointerOnlyStart.IsAlive())
        {
            ui_NointerOnlyStart!.SetActive(show);
        }
    }
}
