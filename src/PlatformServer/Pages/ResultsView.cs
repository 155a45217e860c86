using BubbleGrove.PlatformServer.Storage;

namespace BubbleGrove.PlatformServer.Pages;

/// <summary>What the results page shows after a stored score.</summary>
public sealed record ResultsView(
    Player Player,
    StartedMatch Match,
    long Score,
    long Best,
    int Rank,
    bool NewBest,
    IReadOnlyList<BoardEntry> Board,
    int NextCupRound);
