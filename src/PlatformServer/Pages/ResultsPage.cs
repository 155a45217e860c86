/*
 * Builds the results page from a ready ResultsView, without reading storage itself. Render lays
 * out the score panel and the leaderboard, Next chooses the button that continues play, and
 * PageParts supplies the frame, the buttons and the board.
 */
using System.Globalization;
using BubbleGrove.PlatformServer.Storage;
using static BubbleGrove.PlatformServer.Pages.PageParts;

namespace BubbleGrove.PlatformServer.Pages;

/// <summary>The answer to a stored score: the score, the best, the rank and the leaderboard of that match type or cup round.</summary>
public static class ResultsPage
{
    public static Html Render(ResultsView view)
    {
        string what = view.Match.IsCup ? $"Cup round {view.Match.Round}" : "Quick match";
        return Page("Results", Html.Of($"""
            <section class="panel hero">
              <img class="hero-squirrel" src="/assets/squirrel-victory.png" alt="">
              <h2>{what}</h2>
              <div class="muted">Your score</div>
              <div class="result-score">{Number(view.Score)}</div>
              {(view.NewBest ? Html.Of($"<span class=\"badge\">New best!</span>") : Html.Empty)}
              <div class="result-facts">
                <div class="fact"><div class="muted">Your best</div><div class="value">{Number(view.Best)}</div></div>
                <div class="fact"><div class="muted">Your rank</div><div class="value">#{view.Rank}</div></div>
              </div>
              <div class="row">{Next(view)}{BackToLobby()}</div>
            </section>
            <section class="panel">
              <h2>Leaderboard · {what}</h2>
              {Board(view.Board, view.Player.Id)}
            </section>
            """), view.Player.Points);
    }

    private static Html Next(ResultsView view)
    {
        if (!view.Match.IsCup)
        {
            // The empty style replaces PlayButton's default "big", and NextCupRound plays no part
            // outside a cup.
            return PlayButton("Play again", MatchTypes.Single, MatchTypes.NoRound, "");
        }
        // A value equal to CupRounds still offers the last round; anything above it leaves only
        // the lobby button in the row.
        return view.NextCupRound <= MatchTypes.CupRounds
            ? PlayButton($"Round {view.NextCupRound}", MatchTypes.Cup, view.NextCupRound, "orange")
            : Html.Empty;
    }

    /// <summary>
    /// The invariant culture keeps comma grouping whatever the server's locale, matching the scores
    /// in Board: 1234567 becomes "1,234,567".
    /// </summary>
    private static string Number(long value) => value.ToString("N0", CultureInfo.InvariantCulture);
}
