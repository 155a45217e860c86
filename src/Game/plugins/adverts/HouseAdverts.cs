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
        new("0", AdsManager.RewardedType, AdvertMotif.EndlessGrove, "Endless Grove", "Five minutes, one sinking grove.\nHow long can you hold the line?"),
        new("1", AdsManager.RewardedType, AdvertMotif.PuzzleMap, "120 Puzzle Levels", "Wind your way through the grove\nand rescue every squirrel."),
        new("2", AdsManager.RewardedType, AdvertMotif.CupMatch, "Cup Matches", "Play the cup against the whole platform\nand climb the table."),
        new("3", AdsManager.RewardedType, AdvertMotif.AcornDash, "Acorn Dash", "Another game of the platform:\ndash for the tumbling acorns!"),
        new("9", AdsManager.InterstitialType, AdvertMotif.LeafLanterns, "Evening Grove", "A quick match before bed?\nThe lanterns are lit."),
    ];
}
