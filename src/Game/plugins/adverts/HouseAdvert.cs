using BubbleGrove.Game.Art.Adverts;

namespace BubbleGrove.Game.Plugins.Adverts;

/// <summary>One advert of the local advert service: its identifier, type (3 rewarded, 1 interstitial) and what it shows.</summary>
public sealed record HouseAdvert(string Id, int Type, AdvertMotif Motif, string Title, string Line);
