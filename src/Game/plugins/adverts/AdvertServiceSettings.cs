namespace BubbleGrove.Game.Plugins.Adverts;

/// <summary>
/// Settings of the local advert service.
/// </summary>
/// <param name="Enabled">False turns adverts off: the service starts as failed and nothing is ever ready.</param>
/// <param name="RewardedSeconds">How long a rewarded advert runs before it counts as watched.</param>
/// <param name="InterstitialSeconds">How long an interstitial advert runs.</param>
/// <param name="RefillSeconds">Delay before a requested advert is ready again.</param>
/// <param name="LingerSeconds">How long a finished advert stays up before it closes by itself.</param>
public sealed record AdvertServiceSettings(
    bool Enabled = true,
    float RewardedSeconds = 15f,
    float InterstitialSeconds = 5f,
    float RefillSeconds = 2f,
    float LingerSeconds = 4f);
