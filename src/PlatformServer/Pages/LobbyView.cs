using BubbleGrove.PlatformServer.Games;
using BubbleGrove.PlatformServer.Storage;

namespace BubbleGrove.PlatformServer.Pages;

/// <summary>What the lobby shows for one player.</summary>
public sealed record LobbyView(
    Player Player,
    bool FirstVisit,
    string? NewPass,
    (long Best, int Rank)? SingleStanding,
    string CupId,
    int NextCupRound,
    IReadOnlyList<BoardEntry> SingleBoard,
    IReadOnlyList<IReadOnlyList<BoardEntry>> CupBoards,
    IReadOnlySet<int> OpenedBoxes,
    IReadOnlyList<PlatformGame> OtherGames,
    string ShareSite,
    int AdvertRewardPoints);
