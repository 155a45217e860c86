using BubbleGrove.Engine.Objects;

namespace BubbleGrove.Game.Services;

/// <summary>Receives the advert service's events and keeps the list of ready adverts.</summary>
public sealed class SDKArgsEventHandle : Component
{
    public static SDKArgsEventHandle? Instance;

    public List<string> cacheAds = [];
    public string cacheAdsString = "";

    public void AdsEventHandler(string eventStr) => throw new NotImplementedException();
}
