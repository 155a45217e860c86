/*
 * Serves the files that the pages link to under a single route. A requested name is looked up
 * first among the resources embedded in the assembly, which are read into memory once, and then in
 * GroveArt; a name that neither knows gets a 404.
 */
using System.Reflection;
using BubbleGrove.PlatformServer.Pages;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace BubbleGrove.PlatformServer.Endpoints;

/// <summary>The pages' style sheet, script, font and pictures, all from this program.</summary>
public static class AssetEndpoints
{
    /// <summary>
    /// The keys are the names used in the address, and the Resource arguments must match the
    /// manifest names set by the build. A missing resource throws during static initialisation
    /// instead of turning into a 404 later.
    /// </summary>
    private static readonly Dictionary<string, (string ContentType, byte[] Bytes)> Embedded = new()
    {
        ["site.css"] = ("text/css; charset=utf-8", Resource("Assets/site.css")),
        ["site.js"] = ("text/javascript; charset=utf-8", Resource("Assets/site.js")),
    };

    public static void Map(IEndpointRouteBuilder routes)
    {
        routes.MapGet("/assets/{name}", (string name, HttpContext context) =>
        {
            if (Embedded.TryGetValue(name, out var file) || GroveArt.TryGet(name, out file.ContentType, out file.Bytes))
            {
                // Browsers may reuse a copy for an hour, so a changed script or style sheet can
                // take that long to reach a player.
                context.Response.Headers.CacheControl = "public, max-age=3600";
                return Results.File(file.Bytes, file.ContentType);
            }
            return Results.NotFound();
        });
    }

    private static byte[] Resource(string name)
    {
        using Stream stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(name)
            ?? throw new InvalidOperationException($"The server was built without its {name}.");
        using var buffer = new MemoryStream();
        stream.CopyTo(buffer);
        return buffer.ToArray();
    }
}
