/*
 * Runs the real game process against a platform server and judges it from outside, by its log,
 * exit code, saved files, screenshots and the server's database. The version and secrecy tests go
 * through Run, where a frame count ends the game by itself. The match tests leave the game
 * running, find its window, start a match through StartQuickMatch and poll the log with Eventually
 * until the score is sent. Everything a test writes lies in subfolders of one temporary folder,
 * and later checks rebuild those paths from the same names.
 */
using System.Reflection;
using System.Runtime.Versioning;
using System.Text.Json;
using BubbleGrove.Desktop.Tests.Window;
using BubbleGrove.PlatformServer;
using SkiaSharp;

namespace BubbleGrove.Desktop.Tests.EndToEnd;

/// <summary>
/// The game started as a player starts it, with real Chromium and a real platform server: the start
/// screen's version check, the init record, the home screen and the platform's entry page. They
/// take turns with the other window tests: a window opened by a test running beside them on the
/// same screen could lie over the game's and take its clicks.
/// </summary>
[SupportedOSPlatform("linux")]
[Collection(RaylibCollection.Name)]
public sealed class PlatformSessionTests : IDisposable
{
    private const string GameId = "combubblegrovegame_Android";

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no two tests share this folder
    /// or the servers and games inside it.
    /// </summary>
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("bubblegrove-platform-session-");

    public void Dispose() => _folder.Delete(recursive: true);

    [DisplayFact]
    public async Task A_newer_forced_version_holds_the_game_on_the_update_view()
    {
        await using var server = await StartServer(newest: "9.5", forced: true);
        string shot = Path.Combine(_folder.FullName, "forced.png");

        var (exitCode, _, errors, log) = Run(server, frames: 360, "forced", "--screenshot", shot);

        Assert.True(exitCode == 0, $"exit {exitCode}: {errors}");
        Assert.Contains("强制更新", log);
        // The held game must neither reach the home screen nor call the platform, though it runs
        // for all its frames and exits normally.
        Assert.DoesNotContain("First frame of scene \"HomeScene\"", log);
        Assert.DoesNotContain("/user/open", log);
        using var picture = SKBitmap.Decode(shot);
        // Decode returns null for a file it cannot read, so this shows that the game wrote a real
        // picture.
        Assert.NotNull(picture);
    }

    [DisplayFact]
    public async Task An_optional_update_is_offered_and_an_up_to_date_game_goes_on_to_the_platform()
    {
        // The block shuts the first server down before the second starts.
        await using (var older = await StartServer(newest: "9.5", forced: false))
        {
            var (_, _, _, log) = Run(older, frames: 360, "optional");
            Assert.Contains("非强制更新", log);
            Assert.DoesNotContain("First frame of scene \"HomeScene\"", log);
        }

        // Forced is set on purpose: the flag alone must not hold back a game that is already at
        // the newest version.
        await using var current = await StartServer(newest: "1.0", forced: true);
        var (exitCode, _, errors, upToDate) = Run(current, frames: 900, "current");
        Assert.True(exitCode == 0, $"exit {exitCode}: {errors}");
        Assert.Contains("First frame of scene \"HomeScene\"", upToDate);
        Assert.Contains("/user/open", upToDate);
    }

    [DisplayFact]
    public async Task No_pass_key_or_scramble_specification_of_a_platform_session_reaches_the_log()
    {
        await using var server = await StartServer(newest: "1.0", forced: false);
        using var http = new HttpClient();
        // The test asks for the init record itself, to learn the two keys it will search for
        // afterwards.
        using var record = JsonDocument.Parse(await http.GetStringAsync($"{server.PlatformUrl}/user/getGameInitData?gameId={GameId}"));

        var (exitCode, output, errors, log) = Run(server, frames: 1200, "session");

        Assert.True(exitCode == 0, $"exit {exitCode}: {errors}");
        // Run puts the game in the "session" folder and GameProcess makes its "home" the XDG data
        // home, so the shared pass store ends up here.
        string store = Path.Combine(_folder.FullName, "session", "home", "BubbleGrovePlatform", "passes.json");
        Assert.True(File.Exists(store), "the entry page handed over no pass");
        // Exactly owner read and write: any group or other permission fails the comparison.
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(store));
        using var passes = JsonDocument.Parse(File.ReadAllText(store));
        string[] secrets =
        [
            .. passes.RootElement.GetProperty("passList").EnumerateArray().Select(pass => pass.GetString()!),
            record.RootElement.GetProperty("encryptKey").GetString()!,
            record.RootElement.GetProperty("decryptKey").GetString()!,
            .. BuildSetting("StorePassword", "StoreSalt", "AttributionDevKey"),
        ];
        // An empty string is contained in every text and a very short one could turn up by chance,
        // so the searches below would fail without a leak.
        Assert.All(secrets, secret => Assert.True(secret.Length >= 4, "a secret too short to look for"));
        string preferences = File.ReadAllText(Path.Combine(_folder.FullName, "session", "data", "preferences.json"));
        foreach (string secret in secrets)
        {
            Assert.DoesNotContain(secret, log);
            Assert.DoesNotContain(secret, output);
            Assert.DoesNotContain(secret, errors);
            Assert.DoesNotContain(secret, preferences);
        }
    }

    [DisplayFact]
    public async Task A_match_the_entry_page_starts_is_played_by_the_bot_submitted_once_and_answered_with_the_results_page()
    {
        await using var server = await StartServer(newest: "1.0", forced: false);
        string place = Directory.CreateDirectory(Path.Combine(_folder.FullName, "match")).FullName;
        // No frame count is given, so the game plays on until it is disposed of, which kills its
        // process.
        using var game = new GameProcess(place, "--platform-url", server.PlatformUrl, "--exchange-url", server.ExchangeUrl, "--autoplay", "--seed", "3", "--size", "540x960");
        var window = GameWindow.Find(game.Id, TimeSpan.FromMinutes(1));
        StartQuickMatch(game, window);
        // The limit is long because the bot plays a whole match first.
        Assert.True(Eventually(() => game.Log.Contains("当前进入页面：" + server.PlatformUrl + "/single/submit"), TimeSpan.FromMinutes(15)), "the match's score was never posted");
        Thread.Sleep(3000);
        window.Screenshot(Path.Combine(_folder.FullName, "results.png"));

        Assert.Single(Lines(game.Log, "Score:"));
        // ServerFolder gives the same path for the same arguments, so these must match the
        // StartServer call above. The database is opened read-only, as the server is still running
        // on it.
        using var database = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Path.Combine(ServerFolder("1.0", forced: false), "platform.db")};Mode=ReadOnly");
        database.Open();
        using var query = database.CreateCommand();
        query.CommandText = "SELECT count(*), max(score) FROM matches WHERE submitted_at IS NOT NULL";
        using var row = query.ExecuteReader();
        Assert.True(row.Read());
        Assert.Equal(1, row.GetInt32(0));
        string posted = Lines(game.Log, "{\"type\":").Single();
        // With one submitted row, max(score) is that match's score. The comma closes the number,
        // so a stored 120 does not match a posted 1200.
        Assert.Contains($"\"score\":{row.GetInt64(1)},", posted);
    }

    [NetworkNamespaceFact]
    public void Offline_at_submission_the_panel_offers_a_retry_that_posts_the_score_once_the_network_is_back()
    {
        string place = Directory.CreateDirectory(Path.Combine(_folder.FullName, "offline")).FullName;
        // The game's own embedded server lives with it in its namespace, on its loopback.
        using var game = new GameProcess(place, OfflineNetwork.Launcher, "--autoplay", "--seed", "3", "--size", "540x960");
        var window = GameWindow.Find(game.Id, TimeSpan.FromMinutes(1));
        StartQuickMatch(game, window);

        // Cut off only once the match is running. Loopback stays up, so the embedded server
        // remains reachable and only the device's online state changes. The launcher's commands
        // exec one another, so the game keeps the process id whose namespace is entered here.
        OfflineNetwork.Set(game.Id, online: false);
        Assert.True(Eventually(() => game.Log.Contains("Score:"), TimeSpan.FromMinutes(15)), "the match never reached its submission");
        Thread.Sleep(1000);
        // The retry button, at a fixed point of the 540 by 960 window; this press, made while
        // still offline, must post nothing.
        window.Click(270, 570);
        Thread.Sleep(1000);
        // Noted now, as the later retry writes the same line, but asserted only after the
        // screenshot has been taken.
        bool postedOffline = Lines(game.Log, "当前进入页面").Any(line => line.Contains("/single/submit"));
        OfflineNetwork.Set(game.Id, online: true);
        Thread.Sleep(500);
        window.Click(270, 570);
        Assert.True(Eventually(() => Lines(game.Log, "当前进入页面").Any(line => line.Contains("/single/submit")), TimeSpan.FromMinutes(1)), "the retry posted nothing");
        Thread.Sleep(2000);
        window.Screenshot(Path.Combine(_folder.FullName, "retried.png"));

        Assert.False(postedOffline);
        // The log shows two score lines, yet the database must hold just one submitted match.
        Assert.Equal(2, Lines(game.Log, "Score:").Length);
        // Without a platform address on the command line the game uses its embedded server, whose
        // database lies in the game's own data folder.
        using var database = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Path.Combine(game.DataFolder, "platform-server", "platform.db")};Mode=ReadOnly");
        database.Open();
        using var query = database.CreateCommand();
        query.CommandText = "SELECT count(*) FROM matches WHERE submitted_at IS NOT NULL";
        Assert.Equal(1L, (long)query.ExecuteScalar()!);
    }

    /// <summary>
    /// Tests the condition at once and then every 250 ms, so it runs at least once even with a zero
    /// limit. A timeout returns false instead of throwing, which lets the caller's assertion say
    /// what was missing.
    /// </summary>
    private static bool Eventually(Func<bool> condition, TimeSpan limit)
    {
        var deadline = DateTime.UtcNow + limit;
        while (!condition())
        {
            if (DateTime.UtcNow > deadline)
            {
                return false;
            }
            Thread.Sleep(250);
        }
        return true;
    }

    private static string[] Lines(string log, string text) => [.. log.Split('\n').Where(line => line.Contains(text, StringComparison.Ordinal))];

    /// <summary>
    /// One folder for each version and flag: "server-9.5-forced" beside "server-9.5", so servers
    /// with different settings never share a database.
    /// </summary>
    private string ServerFolder(string newest, bool forced) => Path.Combine(_folder.FullName, "server-" + newest + (forced ? "-forced" : ""));

    private Task<PlatformServerHost> StartServer(string newest, bool forced) => PlatformServerHost.StartAsync(new PlatformServerOptions
    {
        DataDirectory = ServerFolder(newest, forced),
        NewestVersion = newest,
        ForcedUpdate = forced,
        UpdateUrl = "https://bubblegrove.example/download",
    });

    /// <summary>Runs the game against <paramref name="server"/> for <paramref name="frames"/> frames in a folder of its own.</summary>
    private (int ExitCode, string Output, string Errors, string Log) Run(PlatformServerHost server, int frames, string folder, params string[] extra)
    {
        string place = Directory.CreateDirectory(Path.Combine(_folder.FullName, folder)).FullName;
        using var game = new GameProcess(place, [
            "--platform-url", server.PlatformUrl, "--exchange-url", server.ExchangeUrl,
            "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--size", "540x960", .. extra]);
        var (exitCode, output, errors) = game.WaitForExit(TimeSpan.FromMinutes(3));
        // Read after the process has ended, so the log is complete.
        return (exitCode, output, errors, game.Log);
    }

    private static IEnumerable<string> BuildSetting(params string[] keys)
    {
        // The values are read from the metadata of the built game assembly. Single throws when a
        // key is missing or appears twice, so a renamed setting fails the test instead of dropping
        // out of the search.
        var settings = Assembly.LoadFrom(Path.Combine(AppContext.BaseDirectory, "BubbleGrove.dll")).GetCustomAttributes<AssemblyMetadataAttribute>();
        return keys.Select(key => settings.Single(setting => setting.Key == key).Value!);
    }

    /// <summary>Presses the lobby's quick match "Play" once the entry page is in, and waits for the match.</summary>
    private static void StartQuickMatch(GameProcess game, GameWindow window)
    {
        Assert.True(Eventually(() => game.Log.Contains("getlastPass"), TimeSpan.FromMinutes(1)), "the entry page never opened");
        // Under load the lobby's pictures and font arrive well after its script ran: click once it has finished loading.
        Assert.True(Eventually(() => game.Log.Contains("Web view: the page finished loading"), TimeSpan.FromMinutes(1)), "the entry page never finished loading");
        Thread.Sleep(2000);
        // The button's place holds only for a 540 by 960 window, so callers must start the game at
        // that size.
        window.Click(138, 795);
        Assert.True(Eventually(() => game.Log.Contains("First frame of scene \"GameScene\""), TimeSpan.FromMinutes(1)), "the page's play message started no match; the game's log:\n" + game.Log);
    }
}
