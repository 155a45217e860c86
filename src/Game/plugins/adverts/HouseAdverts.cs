using BubbleGrove.Game.Art.Adverts;
using BubbleGrove.Game.Services;

namespace BubbleGrove.Game.Plugins.Adverts;

/// <summary>
/// The adverts the local service serves: the game's own modes and the platform's other games. The
/// rewarded ones are numbered from 0, as the pages' advert boxes count them (box n plays advert n − 1).
/// </summary>
public static class HouseAdverts
{
    public static readonly IReadOnlyList<HouseAdvert> All =
    [
        new("0", AdsManager.RewardedType, AdvertMotif.EndlessGrove, "advert.endless_grove.title", "advert.endless_grove.line"),
        new("1", AdsManager.RewardedType, AdvertMotif.PuzzleMap, "advert.puzzle_map.title", "advert.puzzle_map.line"),
        new("2", AdsManager.RewardedType, AdvertMotif.CupMatch, "advert.cup_match.title", "advert.cup_match.line"),
        new("3", AdsManager.RewardedType, AdvertMotif.AcornDash, "advert.acorn_dash.title", "advert.acorn_dash.line"),
        new("9", AdsManager.InterstitialType, AdvertMotif.LeafLanterns, "advert.leaf_lanterns.title", "advert.leaf_lanterns.line"),
    ];
}
