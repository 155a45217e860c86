/*
 * Runs a match from its start to its result. The start call stores a match for the session's
 * player and returns the values the script sends on to the app. The submission routes later decode
 * the posted score, check it against the session, the address and the score limit, and let the
 * match store compare it with the match that was started. A stored score leads to the results
 * page, and a refused one is logged and explained on a problem page.
 */
using System.Globalization;
using System.Text.Json;
using BubbleGrove.PlatformServer.Hosting;
using BubbleGrove.PlatformServer.Pages;
using BubbleGrove.PlatformServer.Security;
using BubbleGrove.PlatformServer.Storage;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Mvc;
using Microsoft.AspNetCore.Routing;
using Microsoft.Extensions.Logging;

namespace BubbleGrove.PlatformServer.Endpoints;

/// <summary>
/// Starting a match (the lobby asks before it sends "play") and the two submission addresses the
/// web view posts the encrypted score to; their answer is the results page.
/// </summary>
public static class MatchEndpoints
{
    /// <summary>A submission body is one short form field; a few kilobytes bound it.</summary>
    public const long MaxSubmissionBytes = 16 * 1024;

    public static void Map(IEndpointRouteBuilder routes)
    {
        routes.MapPost("/api/matches", async (HttpContext context, Platform platform) =>
        {
            if (!Answers.IsJson(context.Request) || platform.Session.Read(context) is not { } session)
            {
                return Answers.Error(StatusCodes.Status403Forbidden, "Open the lobby from the game first.");
            }
            JsonElement? body = await ScriptRequests.ReadObjectAsync(context);
            string? type = ScriptRequests.Text(body, "type");
            // The round must be a number for single matches too; a request without it is refused
            // as an unknown kind.
            if (type is not (MatchTypes.Single or MatchTypes.Cup) || ScriptRequests.Number(body, "round") is not { } round)
            {
                return Answers.Error(StatusCodes.Status400BadRequest, "Unknown kind of match.");
            }
            // A null match means the store refused to start it, and problem then holds the text
            // for the player.
            if (platform.Matches.Start(session.Player.Id, type, round, out string problem) is not { } match)
            {
                return Answers.Error(StatusCodes.Status409Conflict, problem);
            }
            // The values are strings because the script copies them into a query string. The
            // confId comes back with the score and ties the submission to this match. Only a cup
            // match carries a round.
            var play = new Dictionary<string, string>
            {
                ["type"] = match.Type,
                ["confId"] = match.ConfId.ToString(CultureInfo.InvariantCulture),
                ["iscup"] = match.IsCup ? "yes" : "no",
            };
            if (match.IsCup)
            {
                play["round"] = match.Round.ToString(CultureInfo.InvariantCulture);
            }
            return Answers.Json(play);
        });

        // Both routes share Submit; the address fixes the kind of match that it accepts.
        routes.MapPost("/single/submit", (HttpContext context, Platform platform) => Submit(context, platform, MatchTypes.Single))
            .WithMetadata(new RequestSizeLimitAttribute(MaxSubmissionBytes));
        routes.MapPost("/cupGame/cupSubmit", (HttpContext context, Platform platform) => Submit(context, platform, MatchTypes.Cup))
            .WithMetadata(new RequestSizeLimitAttribute(MaxSubmissionBytes));
    }

    private static async Task<IResult> Submit(HttpContext context, Platform platform, string type)
    {
        (IFormCollection? form, _) = await Forms.ReadAsync(context);
        string? field = form is not null && form.TryGetValue("jsonData", out var value) ? value.ToString() : null;
        // Decoding comes before the session check so that the later refusals can log the match
        // number. A missing form or field reaches the decoder as null.
        if (!platform.Decoder.TryDecode(field, out SubmissionRecord record, out string problem))
        {
            return Refuse(platform, StatusCodes.Status400BadRequest, problem, "undecodable body");
        }
        if (platform.Session.Read(context) is not { } session)
        {
            return Refuse(platform, StatusCodes.Status401Unauthorized,
                "This score arrived without the lobby's session, so it cannot be given to a player.", $"no session, match {record.ConfId}");
        }
        // Stops a cup score from being posted to the single address, and the other way round.
        if (record.Type != type)
        {
            return Refuse(platform, StatusCodes.Status400BadRequest,
                $"A \"{record.Type}\" match cannot be submitted here.", $"type at the wrong address, match {record.ConfId}");
        }
        // Accepts whole numbers from 0 to MaxScore. 1250.5 is refused because Math.Floor makes it
        // 1250; NaN and the infinities already fail the first test.
        if (!double.IsFinite(record.Score) || record.Score < 0 || record.Score > platform.Options.MaxScore || record.Score != Math.Floor(record.Score))
        {
            return Refuse(platform, StatusCodes.Status400BadRequest,
                "That score is not one a match can reach.", $"impossible score, match {record.ConfId}");
        }

        // After the test above there is no fraction left for the cast to cut off.
        long score = (long)record.Score;
        // Type and round from the record go along so that the store can compare them with the
        // started match. previousBest is null when the player had no earlier score to beat.
        SubmitOutcome outcome = platform.Matches.Submit(session.Player.Id, record.ConfId, record.Type, record.Round, score, out StartedMatch? match, out long? previousBest);
        // Outcomes without a case of their own fall to the last arm, so a newly added value would
        // answer 400 with that general text.
        if (outcome != SubmitOutcome.Stored)
        {
            (int status, string text) = outcome switch
            {
                SubmitOutcome.UnknownMatch => (StatusCodes.Status404NotFound, "No match of that number was started."),
                SubmitOutcome.NotYourMatch => (StatusCodes.Status403Forbidden, "That match was started by another player."),
                SubmitOutcome.AlreadySubmitted => (StatusCodes.Status409Conflict, "The score of this match was saved already."),
                SubmitOutcome.RoundAlreadyPlayed => (StatusCodes.Status409Conflict, "This cup round has a score already."),
                _ => (StatusCodes.Status400BadRequest, "The score does not belong to the match that was started."),
            };
            return Refuse(platform, status, text, $"{outcome}, match {record.ConfId}");
        }

        // From here on the score is stored. The two forced values rely on that: Submit must have
        // set match, and Standing must find at least the score just saved.
        StartedMatch stored = match!;
        (long best, int rank) = platform.Matches.Standing(session.Player.Id, stored.Type, stored.CupId, stored.Round)!.Value;
        Player player = platform.Players.Get(session.Player.Id)!;
        // The new-best flag needs a higher score, not an equal one: after a best of 900, 950 sets
        // it and 900 does not. A first score sets it too.
        return Answers.Page(ResultsPage.Render(new ResultsView(
            player,
            stored,
            score,
            best,
            rank,
            previousBest is null || score > previousBest,
            platform.Matches.Board(stored.Type, stored.CupId, stored.Round),
            platform.Matches.NextCupRound(player.Id))));
    }

    /// <summary>
    /// The player reads the explanation, while the log gets the short note with the status, so the
    /// match number is written there and not on the page.
    /// </summary>
    private static IResult Refuse(Platform platform, int status, string explanation, string logNote)
    {
        platform.Logger.LogWarning("Refused a score submission ({Status}): {Note}.", status, logNote);
        return Answers.Problem(status, "Results", "That score could not be saved", explanation);
    }
}
