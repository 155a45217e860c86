using System.Net;
using BubbleGrove.PlatformServer.Games;
using Microsoft.Extensions.Logging;

namespace BubbleGrove.PlatformServer;

/// <summary>Everything an operator can set on the platform server; the defaults run a local server for one machine.</summary>
public sealed record PlatformServerOptions
{
    /// <summary>Folder of the database, the key pair and nothing else; created when missing.</summary>
    public required string DataDirectory { get; init; }

    /// <summary>Where the platform listens (pages, init record, submissions); port 0 picks a free port.</summary>
    public IPEndPoint PlatformEndpoint { get; init; } = new(IPAddress.Loopback, 0);

    /// <summary>Where the points-exchange page listens; port 0 picks a free port.</summary>
    public IPEndPoint ExchangeEndpoint { get; init; } = new(IPAddress.Loopback, 0);

    /// <summary>The platform's games; the init record lists them and only their identifiers are served.</summary>
    public IReadOnlyList<PlatformGame> Games { get; init; } = GameCatalog.DefaultGames;

    /// <summary>Every how many platform matches the client plays an advert before submitting; null leaves it to the client (3).</summary>
    public int? AdvertInterval { get; init; }

    /// <summary>The newest version of the game that the version record announces.</summary>
    public string NewestVersion { get; init; } = GameCatalog.DefaultAppVersion;

    /// <summary>Where the update comes from.</summary>
    public string UpdateUrl { get; init; } = "https://bubblegrove.example/download";

    /// <summary>True when players on an older version must update before playing.</summary>
    public bool ForcedUpdate { get; init; }

    /// <summary>The key the install attribution client sends.</summary>
    public string AttributionKey { get; init; } = GameCatalog.DefaultAttributionKey;

    /// <summary>Points for one rewarded advert watched to its end.</summary>
    public int AdvertRewardPoints { get; init; } = 50;

    /// <summary>How many advert rewards a player can collect per day (UTC).</summary>
    public int AdvertRewardsPerDay { get; init; } = 5;

    /// <summary>Points of one opened advert box (each box once per day).</summary>
    public int AdvertBoxPoints { get; init; } = 20;

    /// <summary>The highest score a five-minute endless match can reach; a higher one is refused.</summary>
    public int MaxScore { get; init; } = 2_000_000;

    /// <summary>Host name of the public site whose addresses the share messages carry (the client adds the scheme).</summary>
    public string ShareSite { get; init; } = "bubblegrove.example";

    /// <summary>Extra logging set-up of the host (the game forwards the server's log lines to its own log).</summary>
    public Action<ILoggingBuilder>? ConfigureLogging { get; init; }
}
