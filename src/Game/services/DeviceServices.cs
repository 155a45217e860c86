using BubbleGrove.Engine.Objects;

namespace BubbleGrove.Game.Services;

/// <summary>
/// The one object of the advert bridge and the share controller, kept across scene loads so that
/// the pages, the home screen and a match all reach the same instances. The first screen that
/// needs them creates it; later screens find it.
/// </summary>
public static class DeviceServices
{
    public static void EnsureCreated()
    {
        if (EngineObject.FindObjectOfType<SDKArgsEventHandle>(includeInactive: true) is not null)
        {
            return;
        }
        var go = new GameObject(SDKArgsEventHandle.ObjectName);
        go.AddComponent<SDKArgsEventHandle>();
        go.AddComponent<AdsManager>();
        go.AddComponent<ShareManager>();
    }
}
