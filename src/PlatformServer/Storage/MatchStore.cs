/*
 * Takes a match from its start to its place on the leaderboard, all on the matches table. Start
 * inserts a row without a score and hands out its conf_id; Submit finds the row by that id, checks
 * it and fills in score and submitted_at. Board, Standing and NextCupRound look at scored rows
 * only, so a match that was started but not submitted counts in none of them. Start and Submit
 * check and write inside one WriteTransaction, so two requests cannot both pass the same check.
 */
using Microsoft.Data.Sqlite;

namespace BubbleGrove.PlatformServer.Storage;

/// <summary>
/// Matches the lobby starts and the scores submitted for them: one score per started match, a cup
/// round played once per cup and in order.
/// </summary>
public sealed class MatchStore(PlatformDatabase database, TimeProvider clock)
{
    public const int BoardSize = 10;

    /// <summary>Starts a match; null with the reason when a cup round cannot be played now.</summary>
    public StartedMatch? Start(long playerId, string type, int round, out string problem)
    {
        // One reading of the clock serves both the cup and started_at, so a start at the turn of
        // the week cannot pair one week's cup with the other week's time.
        DateTimeOffset now = clock.GetUtcNow();
        string? cupId = type == MatchTypes.Cup ? MatchTypes.CupOf(now) : null;
        using SqliteConnection connection = database.Open();
        using WriteTransaction transaction = database.BeginWrite(connection);
        if (cupId is not null)
        {
            // Scored rounds alone move this on, so a round that was started but not submitted can
            // be started again and gets a new conf_id.
            int next = NextCupRound(connection, playerId, cupId);
            if (round != next)
            {
                problem = next > MatchTypes.CupRounds ? "You have played every round of this week's cup." : $"Round {next} of the cup is the one to play now.";
                return null;
            }
        }
        else
        {
            // The caller's round is ignored outside a cup. Storing the same value for these
            // matches puts them in one group for the board queries, and the returned match carries
            // it to the page.
            round = MatchTypes.NoRound;
        }
        long confId = PlatformDatabase.Scalar(connection,
            "INSERT INTO matches (player_id, type, cup_id, round, started_at) VALUES ($player, $type, $cup, $round, $now) RETURNING conf_id;",
            ("$player", playerId), ("$type", type), ("$cup", cupId), ("$round", round), ("$now", PlatformDatabase.Stamp(now)))!.Value;
        transaction.Commit();
        problem = "";
        return new StartedMatch(checked((int)confId), type, cupId, round);
    }

    /// <summary>The cup round this player plays next (after the last one: one more than the rounds).</summary>
    public int NextCupRound(long playerId)
    {
        using SqliteConnection connection = database.Open();
        // The cup id comes from the current week, so the answer falls back to 1 when a new ISO
        // week begins in UTC.
        return NextCupRound(connection, playerId, MatchTypes.CupOf(clock.GetUtcNow()));
    }

    /// <summary>Stores a score for a started match if it is this player's, unsubmitted, and of the type and round the page started; tells the best before it.</summary>
    public SubmitOutcome Submit(long playerId, int confId, string type, int round, long score, out StartedMatch? match, out long? previousBest)
    {
        // Early returns rely on these nulls. The match is filled in once the row has proved to be
        // this player's, so the later refusals still hand it out; previousBest is read only on the
        // way to Stored.
        match = null;
        previousBest = null;
        using SqliteConnection connection = database.Open();
        using WriteTransaction transaction = database.BeginWrite(connection);
        using (SqliteCommand find = PlatformDatabase.Command(connection,
            "SELECT player_id, type, cup_id, round, submitted_at FROM matches WHERE conf_id = $conf;", ("$conf", confId)))
        using (SqliteDataReader reader = find.ExecuteReader())
        {
            if (!reader.Read())
            {
                return SubmitOutcome.UnknownMatch;
            }
            if (reader.GetInt64(0) != playerId)
            {
                return SubmitOutcome.NotYourMatch;
            }
            match = new StartedMatch(confId, reader.GetString(1), reader.IsDBNull(2) ? null : reader.GetString(2), reader.GetInt32(3));
            if (!reader.IsDBNull(4))
            {
                return SubmitOutcome.AlreadySubmitted;
            }
        }
        // Compares with what Start wrote, not with what the page was asked for, so a single match
        // has to be submitted with round −1.
        if (match.Type != type || match.Round != round)
        {
            return SubmitOutcome.WrongMatch;
        }
        // One cup round can have several open matches, for example from two tabs. The first score
        // submitted takes the round; the others end here although their own rows have no score
        // yet.
        if (match.IsCup && PlatformDatabase.Scalar(connection,
                "SELECT 1 FROM matches WHERE player_id = $player AND cup_id = $cup AND round = $round AND score IS NOT NULL;",
                ("$player", playerId), ("$cup", match.CupId), ("$round", match.Round)) is not null)
        {
            return SubmitOutcome.RoundAlreadyPlayed;
        }
        // Has to run before the UPDATE, or the new score would count as its own predecessor. MAX
        // over no rows is NULL, which Scalar returns as null: no earlier score. For a cup match
        // that is the usual result, since the check above has ruled out a scored row. "cup_id IS
        // $cup" also matches NULL with NULL, where "=" would find no single match.
        previousBest = PlatformDatabase.Scalar(connection,
            "SELECT MAX(score) FROM matches WHERE player_id = $player AND type = $type AND cup_id IS $cup AND round = $round AND score IS NOT NULL;",
            ("$player", playerId), ("$type", match.Type), ("$cup", match.CupId), ("$round", match.Round));
        PlatformDatabase.Execute(connection, "UPDATE matches SET score = $score, submitted_at = $now WHERE conf_id = $conf;",
            ("$score", score), ("$now", PlatformDatabase.Stamp(clock.GetUtcNow())), ("$conf", confId));
        transaction.Commit();
        return SubmitOutcome.Stored;
    }

    /// <summary>The best scores of a match type (and cup round), best first.</summary>
    public IReadOnlyList<BoardEntry> Board(string type, string? cupId, int round, int size = BoardSize)
    {
        using SqliteConnection connection = database.Open();
        using SqliteCommand command = PlatformDatabase.Command(connection, """
            SELECT p.id, p.nickname, p.avatar_id, b.best
            FROM (SELECT player_id, MAX(score) AS best, MIN(submitted_at) AS first
                  FROM matches WHERE type = $type AND cup_id IS $cup AND round = $round AND score IS NOT NULL
                  GROUP BY player_id) AS b
            JOIN players AS p ON p.id = b.player_id
            ORDER BY b.best DESC, b.first
            LIMIT $size;
            """, ("$type", type), ("$cup", cupId), ("$round", round), ("$size", size));
        using SqliteDataReader reader = command.ExecuteReader();
        var entries = new List<BoardEntry>();
        while (reader.Read())
        {
            // The rank is the position in the sorted list, so equal bests get different numbers.
            // Between them the query puts first the player whose earliest score in this group was
            // submitted sooner.
            entries.Add(new BoardEntry(entries.Count + 1, reader.GetInt64(0), reader.GetString(1), reader.IsDBNull(2) ? null : reader.GetString(2), reader.GetInt64(3)));
        }
        return entries;
    }

    /// <summary>A player's best in a match type (and cup round) and their rank among all players; null before their first score.</summary>
    public (long Best, int Rank)? Standing(long playerId, string type, string? cupId, int round)
    {
        using SqliteConnection connection = database.Open();
        if (PlatformDatabase.Scalar(connection,
                "SELECT MAX(score) FROM matches WHERE player_id = $player AND type = $type AND cup_id IS $cup AND round = $round AND score IS NOT NULL;",
                ("$player", playerId), ("$type", type), ("$cup", cupId), ("$round", round)) is not { } best)
        {
            return null;
        }
        // The rank is one more than the number of players with a strictly higher best, so ties
        // share it: bests of 900, 900 and 700 rank 1, 1 and 3 here, while Board numbers them 1, 2
        // and 3.
        long better = PlatformDatabase.Scalar(connection, """
            SELECT COUNT(*) FROM (SELECT MAX(score) AS best FROM matches
                                  WHERE type = $type AND cup_id IS $cup AND round = $round AND score IS NOT NULL
                                  GROUP BY player_id)
            WHERE best > $best;
            """, ("$type", type), ("$cup", cupId), ("$round", round), ("$best", best)) ?? 0;
        return (best, checked((int)better + 1));
    }

    /// <summary>
    /// Takes an open connection so that Start can count inside its own write transaction. No scored
    /// round gives 1 and two give 3; counting is enough because Start lets rounds begin in order
    /// only.
    /// </summary>
    private static int NextCupRound(SqliteConnection connection, long playerId, string cupId) =>
        checked((int)(PlatformDatabase.Scalar(connection,
            "SELECT COUNT(DISTINCT round) FROM matches WHERE player_id = $player AND cup_id = $cup AND score IS NOT NULL;",
            ("$player", playerId), ("$cup", cupId)) ?? 0)) + 1;
}
