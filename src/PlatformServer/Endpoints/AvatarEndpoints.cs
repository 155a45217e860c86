/*
 * Handles a player's avatar in two requests and serves the stored pictures. The upload needs no
 * session: it is checked, normalised and saved under a name, which goes back as plain text. The
 * change page then needs the session cookie, claims that name and sets it on the player. A refused
 * upload answers a rejection code instead of a name, and the change page can explain such a code.
 */
using BubbleGrove.PlatformServer.Hosting;
using BubbleGrove.PlatformServer.Images;
using BubbleGrove.PlatformServer.Pages;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Mvc;
using Microsoft.AspNetCore.Routing;
using Microsoft.Extensions.Logging;

namespace BubbleGrove.PlatformServer.Endpoints;

/// <summary>
/// The avatar upload of the app (multipart, binary field "imgStr") answers the name of the upload,
/// which the app hands to the avatar page; that page (with the session) makes it the player's avatar.
/// </summary>
public static class AvatarEndpoints
{
    public const string Field = "imgStr";

    public static void Map(IEndpointRouteBuilder routes)
    {
        routes.MapPost("/user/postIcon", async (HttpContext context, Platform platform) =>
        {
            (byte[] upload, string rejection) = await ReadUpload(context);
            // Normalise runs only when the read succeeded and replaces the rejection with its own,
            // so one null check covers both kinds of failure. A failed read is logged as 0 bytes,
            // because ReadUpload returns an empty array with its code.
            byte[]? png = rejection.Length == 0 ? AvatarImage.Normalise(upload, out rejection) : null;
            if (png is null)
            {
                platform.Logger.LogWarning("Refused an avatar upload of {Bytes} bytes: {Reason}.", upload.Length, rejection);
                return Results.Text(rejection, "text/plain", statusCode: StatusCodes.Status400BadRequest);
            }
            // The request limit is 64 KB above the picture limit to leave room for the multipart
            // boundaries and headers. A picture of exactly MaxBytes therefore still fits.
            return Results.Text(platform.Avatars.Save(png, "image/png"), "text/plain");
        }).WithMetadata(new RequestSizeLimitAttribute(AvatarImage.MaxBytes + 64 * 1024));

        routes.MapGet("/user/changeIcon", (HttpContext context, Platform platform) =>
        {
            if (platform.Session.Read(context) is not { } session)
            {
                return LobbyEndpoints.NoSession();
            }
            string upload = context.Request.Query[Field].ToString();
            // The value may be the upload's rejection code rather than a name, so it is sorted out
            // here before the avatar store is asked.
            if (upload.StartsWith("rejected-", StringComparison.Ordinal) || upload.Length == 0)
            {
                return Answers.Page(AvatarPage.Render(session.Player, AvatarImage.Explain(upload)), StatusCodes.Status400BadRequest);
            }
            // Reloading the page repeats the same name. Claim accepts a name once, so without this
            // test the reload would answer 404 for an avatar that is already set.
            if (session.Player.AvatarId != upload)
            {
                if (upload.Length > 128 || !platform.Avatars.Claim(upload))
                {
                    return Answers.Page(AvatarPage.Render(session.Player, "That upload is not known here, or it was used already."), StatusCodes.Status404NotFound);
                }
                platform.Players.SetAvatar(session.Player.Id, upload);
            }
            // session.Player was read before SetAvatar, so the page gets a copy with the new id.
            return Answers.Page(AvatarPage.Render(session.Player with { AvatarId = upload }, problem: null));
        });

        routes.MapGet("/avatar/{id}", (string id, Platform platform) =>
            platform.Avatars.Get(id) is { } avatar ? Results.File(avatar.Bytes, avatar.ContentType) : Results.NotFound());
    }

    /// <summary>The uploaded bytes, or the code of why there are none.</summary>
    private static async Task<(byte[] Bytes, string Rejection)> ReadUpload(HttpContext context)
    {
        (IFormCollection? form, bool tooLarge) = await Forms.ReadAsync(context);
        if (tooLarge)
        {
            return ([], AvatarImage.TooLarge);
        }
        if (form?.Files.GetFile(Field) is not { } file)
        {
            return ([], AvatarImage.Missing);
        }
        // Checked before the copy, so an oversized file is not loaded into the buffer.
        if (file.Length > AvatarImage.MaxBytes)
        {
            return ([], AvatarImage.TooLarge);
        }
        using var buffer = new MemoryStream();
        await file.CopyToAsync(buffer);
        return (buffer.ToArray(), "");
    }
}
