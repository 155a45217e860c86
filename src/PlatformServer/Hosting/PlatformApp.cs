/*
 * Builds the web application on two sockets that are already listening, and returns it without
 * starting it. A request passes the exception handler, then the step that sets headers and body
 * limits, then the endpoints. Both listeners share this pipeline and one Platform, and host rules
 * on the route groups keep their routes apart.
 */
using BubbleGrove.PlatformServer.Endpoints;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Diagnostics;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Routing;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;

namespace BubbleGrove.PlatformServer.Hosting;

/// <summary>Puts the server together: two listeners (platform, points exchange), the parts, the endpoints.</summary>
public static class PlatformApp
{
    /// <summary>The scripts' API takes small JSON bodies only.</summary>
    private const long MaxApiBodyBytes = 4096;

    /// <summary>The largest body of all: an avatar upload.</summary>
    private const long MaxBodyBytes = 5 * 1024 * 1024;

    /// <summary>
    /// There is no script-src or style-src, so default-src covers both: browsers refuse inline
    /// scripts and styles, and pages must load them from this server.
    /// </summary>
    private const string ContentSecurityPolicy =
        "default-src 'self'; img-src 'self' data:; object-src 'none'; base-uri 'none'; form-action 'self'; frame-ancestors 'none'";

    /// <summary>
    /// Both sockets must stay open while the application runs, because Kestrel only borrows their
    /// descriptors. A failure to open the data folder, keys or database surfaces here, not at the
    /// first request.
    /// </summary>
    public static WebApplication Build(PlatformServerOptions options, ListeningSocket platformSocket, ListeningSocket exchangeSocket)
    {
        WebApplicationBuilder builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions
        {
            ContentRootPath = AppContext.BaseDirectory,
            EnvironmentName = "Production",
        });
        builder.Logging.ClearProviders();
        builder.Logging.AddSimpleConsole(console => console.SingleLine = true);
        // Request lines carry passes in their queries: the framework's request logging stays off.
        builder.Logging.AddFilter("Microsoft", LogLevel.Warning);
        // Runs after the defaults above, so the caller can add to them or override them.
        options.ConfigureLogging?.Invoke(builder.Logging);
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestBodySize = MaxBodyBytes;
            kestrel.ListenHandle(platformSocket.Handle);
            kestrel.ListenHandle(exchangeSocket.Handle);
        });
        builder.Services.Configure<FormOptions>(form =>
        {
            // The limit for the whole body is the same size and also counts the multipart
            // boundaries, so that one is reached first.
            form.MultipartBodyLengthLimit = MaxBodyBytes;
            // A form over these limits makes reading throw InvalidDataException, which
            // Forms.ReadAsync turns into no form.
            form.ValueCountLimit = 64;
            form.ValueLengthLimit = 64 * 1024;
        });
        // The last registration wins when one IHostLifetime is resolved, so this takes the place
        // of the host's default.
        builder.Services.AddSingleton<IHostLifetime, CallerLifetime>();
        builder.Services.AddSingleton(TimeProvider.System);
        // The container creates this object, so it also disposes it together with the application.
        builder.Services.AddSingleton(services => new Platform(options,
            services.GetRequiredService<ILoggerFactory>().CreateLogger("PlatformServer"), services.GetRequiredService<TimeProvider>()));

        WebApplication app = builder.Build();
        app.UseExceptionHandler(new ExceptionHandlerOptions
        {
            ExceptionHandler = async context =>
            {
                var failure = context.Features.Get<IExceptionHandlerFeature>();
                app.Logger.LogError("A request to {Path} failed: {Error}.", context.Request.Path, failure?.Error.GetType().Name);
                await Answers.Problem(StatusCodes.Status500InternalServerError, "Oops", "Something went wrong",
                    "The server could not finish this request. Please try again.").ExecuteAsync(context);
            },
        });
        app.Use(async (context, next) =>
        {
            context.Response.Headers.ContentSecurityPolicy = ContentSecurityPolicy;
            context.Response.Headers.XContentTypeOptions = "nosniff";
            context.Response.Headers.CacheControl = "no-store";
            // The limit can be changed only until reading of the body begins, hence the IsReadOnly
            // test. A longer body then fails while it is read, and ScriptRequests.ReadObjectAsync
            // gives null for it.
            if (context.Request.Path.StartsWithSegments("/api") && context.Features.Get<IHttpMaxRequestBodySizeFeature>() is { IsReadOnly: false } limit)
            {
                limit.MaxRequestBodySize = MaxApiBodyBytes;
            }
            await next();
        });

        // Made now, so that the key pair and the schema are ready before the first request.
        _ = app.Services.GetRequiredService<Platform>();

        string platformHost = $"*:{platformSocket.Endpoint.Port}";
        string exchangeHost = $"*:{exchangeSocket.Endpoint.Port}";
        // The star accepts any host name, so the port in the request's Host header decides which
        // group matches.
        RouteGroupBuilder platformRoutes = app.MapGroup("").RequireHost(platformHost);
        InitEndpoints.Map(platformRoutes);
        LobbyEndpoints.Map(platformRoutes);
        MatchEndpoints.Map(platformRoutes);
        AvatarEndpoints.Map(platformRoutes);
        RewardEndpoints.Map(platformRoutes);
        AttributionEndpoints.Map(platformRoutes);
        ExchangeEndpoints.Map(app.MapGroup("").RequireHost(exchangeHost));
        AssetEndpoints.Map(app.MapGroup("").RequireHost(platformHost, exchangeHost));
        return app;
    }
}
