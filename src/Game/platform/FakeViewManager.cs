using BubbleGrove.Engine.Objects;
using BubbleGrove.Game.UI.Views;

namespace BubbleGrove.Game.Platform;

/// <summary>
/// The reload control drawn over the web view: active exactly while the view is shown, and a tap
/// reloads the page the view reports as current (the platform's home page when it reports none).
/// </summary>
public sealed class FakeViewManager : BaseView
{
    public static FakeViewManager? instance;

    static FakeViewManager() => GameWideState.Register(static () => instance = null);

    public GameObject? fakeMid;

    protected override void Awake() => instance = this;

    protected override void OnDestroy() => GameWideState.Release(ref instance, this);

    protected override void Start() => AddButtonEvent(fakeMid, OnClickResetWeb, null);

    public void ShowHideFakeView(bool isShow)
    {
        if (fakeMid is not null && fakeMid.activeSelf != isShow)
        {
            fakeMid.SetActive(isShow);
        }
    }

    public void OnClickResetWeb(GameObject btn, object? sender)
    {
        if (SDKManager.instance.IsAlive() && WebManager.instance.IsAlive())
        {
            SDKManager.instance!.OpenWebByGet(WebManager.instance!.GetCurViewUrl(NetworkPath.GoToHome), true);
        }
    }
}
