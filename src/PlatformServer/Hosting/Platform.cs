/*
 * Creates the data folder, keys, stores and helpers in one constructor and offers them as get-only
 * properties. The order of the steps matters: the folder comes before the database and keys that
 * are given its path, the keys before the decoder, and the database before its stores. All stores
 * share one database object and one clock.
 */
using BubbleGrove.PlatformServer.Games;
using BubbleGrove.PlatformServer.Security;
using BubbleGrove.PlatformServer.Storage;
using Microsoft.Extensions.Logging;

namespace BubbleGrove.PlatformServer.Hosting;

/// <summary>The server's parts, made once at start and shared by every endpoint.</summary>
public sealed class Platform : IDisposable
{
    public Platform(PlatformServerOptions options, ILogger logger, TimeProvider clock)
    {
        Options = options;
        Clock = clock;
        Logger = logger;
        // Pass hashes and the private key live here: the folder is its owner's only.
        if (OperatingSystem.IsWindows())
        {
            // The overload that takes a Unix mode is not supported on Windows.
            Directory.CreateDirectory(options.DataDirectory);
        }
        else
        {
            // The mode applies only when the folder is created; an existing folder keeps the mode
            // it has.
            Directory.CreateDirectory(options.DataDirectory, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
        Database = new PlatformDatabase(options.DataDirectory);
        Keys = ServerKeys.LoadOrCreate(options.DataDirectory, logger);
        Decoder = new SubmissionDecoder(Keys);
        Scramble = ScramblePair.CreateRandom();
        Players = new PlayerStore(Database, clock);
        Matches = new MatchStore(Database, clock);
        Rewards = new RewardStore(Database, clock);
        Avatars = new AvatarStore(Database, clock);
        Installs = new InstallStore(Database, clock);
        Exchange = new ExchangeStore(Database, clock);
        // The cookie reader looks players up through Players, so that property must be set by now.
        Session = new SessionCookie(new SessionStore(Database, clock), Players);
    }

    public PlatformServerOptions Options { get; }
    public TimeProvider Clock { get; }
    public ILogger Logger { get; }
    public PlatformDatabase Database { get; }
    public ServerKeys Keys { get; }
    public SubmissionDecoder Decoder { get; }
    public ScramblePair Scramble { get; }
    public PlayerStore Players { get; }
    public MatchStore Matches { get; }
    public RewardStore Rewards { get; }
    public AvatarStore Avatars { get; }
    public InstallStore Installs { get; }
    public ExchangeStore Exchange { get; }
    public SessionCookie Session { get; }

    /// <summary>
    /// Identifiers are compared exactly, case included; null or an unknown identifier gives null.
    /// </summary>
    public PlatformGame? Game(string? gameId) => Options.Games.FirstOrDefault(game => game.GameId == gameId);

    public void Dispose() => Keys.Dispose();
}
