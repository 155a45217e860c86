using BubbleGrove.PlatformServer.Pages;
using Microsoft.AspNetCore.Http;

namespace BubbleGrove.PlatformServer.Hosting;

/// <summary>How endpoints answer: pages as HTML, API answers as JSON.</summary>
public static class Answers
{
    public static IResult Page(Html page, int status = StatusCodes.Status200OK) =>
        Results.Content(page.ToString(), "text/html; charset=utf-8", System.Text.Encoding.UTF8, status);

    public static IResult Problem(int status, string title, string heading, string explanation) =>
        Page(PageParts.Problem(title, heading, explanation), status);

    public static IResult Error(int status, string message) => Results.Json(new { error = message }, statusCode: status);

    /// <summary>Requests from the pages' scripts must be JSON: a form on another site cannot send that without asking first.</summary>
    public static bool IsJson(HttpRequest request) => request.HasJsonContentType();
}
