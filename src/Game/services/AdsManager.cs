using BubbleGrove.Engine.Objects;

namespace BubbleGrove.Game.Services;

/// <summary>Requests to the advert service: show the loaded rewarded advert, a chosen one, load the next.</summary>
public sealed class AdsManager : Component
{
    public static AdsManager? Instance;

    public bool isPlaying;

    public void Play(Action? action1, Action? action2, Action? action3) => throw new NotImplementedException();

    public void PlayAppointAd(int id, Action? action1, Action? action2, Action? action3) => throw new NotImplementedException();

    public void LoadNextAd(int type) => throw new NotImplementedException();
}
