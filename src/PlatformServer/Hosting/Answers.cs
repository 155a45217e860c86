using System.Text.Json;
using BubbleGrove.PlatformServer.Pages;
using Microsoft.AspNetCore.Http;

namespace BubbleGrove.PlatformServer.Hosting;

/// <summary>How endpoints answer: pages as HTML, API answers as JSON.</summary>
public static class Answers
{
    private static readonly JsonSerializerOptions StrictJson = new(JsonSerializerDefaults.Web);

    public static IResult Page(Html page, int status = StatusCodes.Status200OK) =>
        Results.Content(page.ToString(), "text/html; charset=utf-8", System.Text.Encoding.UTF8, status);

    public static IResult Problem(int status, string title, string heading, string explanation) =>
        Page(PageParts.Problem(title, heading, explanation), status);

    public static IResult Error(int status, string message) => Json(new { error = message }, status);

    /// <summary>JSON with the strict encoder: markup characters in texts are escaped, so an answer never reads as markup.</summary>
    public static IResult Json(object value, int status = StatusCodes.Status200OK) => Results.Json(value, StrictJson, statusCode: status);

    /// <summary>Requests from the pages' scripts must be JSON: a form on another site cannot send that without asking first.</summary>
    public static bool IsJson(HttpRequest request) => request.HasJsonContentType();
}
