/*
 * Builds the root command that runs the platform server and turns its options into
 * PlatformServerOptions. Create declares the options and attaches an action, which runs only after
 * a parse without errors: it starts PlatformServerHost, reports the addresses, waits for
 * cancellation and then disposes the host. ParseEndpoint checks both listening addresses during
 * the parse. The exit code is 0 after a requested stop and 1 when a socket error prevents the
 * start.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Net;
using System.Net.Sockets;

namespace BubbleGrove.PlatformServer.Host;

/// <summary>The stand-alone server's command line: where it listens, where it keeps its data, and the operator's settings.</summary>
internal static class ServerCommand
{
    public static RootCommand Create()
    {
        var listen = new Option<IPEndPoint>("--listen")
        {
            Description = "Address and port of the platform (pages, init record, submissions).",
            HelpName = "IP:PORT",
            DefaultValueFactory = _ => new IPEndPoint(IPAddress.Loopback, 8080),
            CustomParser = ParseEndpoint,
        };
        var exchange = new Option<IPEndPoint>("--exchange-listen")
        {
            Description = "Address and port of the points-exchange page.",
            HelpName = "IP:PORT",
            DefaultValueFactory = _ => new IPEndPoint(IPAddress.Loopback, 8081),
            CustomParser = ParseEndpoint,
        };
        var data = new Option<string>("--data-dir")
        {
            Description = "Folder of the database and the key pair.",
            HelpName = "DIR",
            DefaultValueFactory = _ => Path.Combine(Environment.CurrentDirectory, "platform-data"),
        };
        var newest = new Option<string?>("--newest-version") { Description = "Newest game version the version record announces (default: the game's own).", HelpName = "VERSION" };
        var updateUrl = new Option<string?>("--update-url") { Description = "Where the update comes from.", HelpName = "URL" };
        var forced = new Option<bool>("--forced-update") { Description = "Older games must update before playing." };
        var interval = new Option<int?>("--advert-interval") { Description = "An advert before every N-th platform match (default: the client's 3).", HelpName = "N" };
        var attributionKey = new Option<string?>("--attribution-key")
        {
            Description = "Key of the install attribution client (default: the game's build setting; also BUBBLEGROVE_ATTRIBUTION_KEY).",
            HelpName = "KEY",
        };

        var root = new RootCommand("BubbleGrove's competition platform server.") { listen, exchange, data, newest, updateUrl, forced, interval, attributionKey };
        root.SetAction(async (result, cancel) =>
        {
            // The data folder goes in first and the copy below keeps it. The defaults also supply
            // the version, update address and key when no option, nor for the key the environment
            // variable, gives one.
            var defaults = new PlatformServerOptions { DataDirectory = result.GetValue(data)! };
            PlatformServerOptions options = defaults with
            {
                PlatformEndpoint = result.GetValue(listen)!,
                ExchangeEndpoint = result.GetValue(exchange)!,
                NewestVersion = result.GetValue(newest) ?? defaults.NewestVersion,
                UpdateUrl = result.GetValue(updateUrl) ?? defaults.UpdateUrl,
                ForcedUpdate = result.GetValue(forced),
                AdvertInterval = result.GetValue(interval),
                AttributionKey = result.GetValue(attributionKey)
                    ?? Environment.GetEnvironmentVariable("BUBBLEGROVE_ATTRIBUTION_KEY") ?? defaults.AttributionKey,
            };
            PlatformServerHost server;
            try
            {
                server = await PlatformServerHost.StartAsync(options);
            }
            catch (SocketException e)
            {
                // The failure may concern either address, so the message names both.
                Console.Error.WriteLine($"Cannot listen on {options.PlatformEndpoint} and {options.ExchangeEndpoint}: {e.Message}");
                return 1;
            }
            // Disposes the host on each way out from here, after the stop message has been
            // printed.
            await using PlatformServerHost running = server;
            Console.WriteLine($"Platform at {server.PlatformUrl}, points exchange at {server.ExchangeUrl}, data in {Path.GetFullPath(options.DataDirectory)}. Ctrl+C stops it.");
            try
            {
                // The delay does not end by itself; cancelling the token, as Ctrl+C does, makes it
                // throw and so leads to the normal exit with 0.
                await Task.Delay(Timeout.Infinite, cancel);
            }
            catch (OperationCanceledException)
            {
                Console.WriteLine("Stopping.");
            }
            return 0;
        });
        return root;
    }

    private static IPEndPoint? ParseEndpoint(ArgumentResult result)
    {
        string text = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
        if (IPEndPoint.TryParse(text, out IPEndPoint? endpoint) && text.Contains(':'))
        {
            return endpoint;
        }
        // The recorded error keeps the command's action from running, so the null returned here
        // does not reach the endpoint values it reads.
        result.AddError($"Expected an address and port such as 127.0.0.1:8080 or 0.0.0.0:8080 (got \"{text}\").");
        return null;
    }
}
