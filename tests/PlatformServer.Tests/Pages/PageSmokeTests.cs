/*
 * Drives the server's web pages in a browser and checks the messages they send to the app and the
 * functions the app calls in them. A MessageCatcher owns the tab and collects the messages; the
 * helpers load a page, use each control in turn and compare each message with the Arguments table.
 * The session cookie lives in the browser, so a test first opens the entry page to get a player,
 * and the later pages of that test depend on it. Screenshots are taken along the way but not
 * compared.
 */
using System.Globalization;
using BubbleGrove.Engine.Web;
using BubbleGrove.PlatformServer.Tests.Support;
using PuppeteerSharp;
using SkiaSharp;

namespace BubbleGrove.PlatformServer.Tests.Pages;

/// <summary>
/// Every page in real headless Chromium at the game's view size: each control sends exactly one page
/// message with the arguments the app reads, and every function the app calls exists and shows something.
/// </summary>
public class PageSmokeTests(ServerFixture server, BrowserFixture browser) : IClassFixture<ServerFixture>, IClassFixture<BrowserFixture>
{
    /// <summary>
    /// Controls that must send a message. This list and the next are split at their commas to build
    /// :not() filters inside a single-quoted script string, so keep them free of spaces, single
    /// quotes and selectors with commas of their own.
    /// </summary>
    private const string Controls = "[data-message],[data-play],[data-switch-to],[data-new-player]";
    /// <summary>
    /// Buttons that may stay silent towards the app. A button matching neither list fails the test.
    /// </summary>
    private const string LocalControls = "[data-tab],[data-close],[data-buy],[data-local]";

    /// <summary>The arguments the app reads of each message.</summary>
    private static readonly Dictionary<string, string[]> Arguments = new()
    {
        ["play"] = ["type", "confId", "iscup"],
        ["getlastPass"] = ["lastPass"],
        ["switchUsers"] = [],
        ["integral"] = [],
        ["gobackGame"] = [],
        ["checkNetwork"] = [],
        ["showRewardVideo"] = [],
        ["playAppointRewardVedio"] = ["boxId"],
        ["rewardVideoPostFromServer"] = ["JsFunction", "JsParameter"],
        ["GetLoadedAdsString"] = [],
        ["ChangeImage"] = [],
        ["getShareImg"] = ["ShareImg"],
        ["OpenApp"] = ["appPkg", "marketPkg"],
        ["ShareGame"] = ["platform", "title", "picture", "url", "code", "ios", "android", "appUrl"],
    };

    /// <summary>
    /// Looked up by name on window on every page tested, so a page that lacks one fails even if it
    /// has no use for it.
    /// </summary>
    private static readonly string[] AppCalls =
        ["changeVideoFlag", "watchedVideo_2", "adsShadeHide", "videoDownloading", "advBoxGetAward", "advNotReady", "adCanPlayInfo"];

    private string Platform => server.Server.PlatformUrl;

    [Fact]
    public async Task Every_control_of_the_lobby_results_and_exchange_pages_sends_its_one_message()
    {
        MessageCatcher catcher = await MessageCatcher.OpenAsync(browser.Browser);
        IPage page = catcher.Page;

        // With both pass fields empty the entry page makes a new player and hands the pass over
        // without a click.
        await page.GoToAsync($"{Platform}/user/open?gameId={PlatformClient.GameId}&pass=&lastPass=&guide=0");
        WebViewMessage joined = await catcher.SingleAsync("a new player's entry page");
        AssertMessage(joined, "getlastPass");
        Assert.NotEmpty(joined.Args["lastPass"]);
        await page.ScreenshotAsync(Screenshots.Path("lobby-welcome"));

        List<WebViewMessage> lobby = await ClickEveryControlAsync(catcher, $"{Platform}/page/home", "lobby");
        await page.GoToAsync($"{Platform}/page/home");
        await page.ScreenshotAsync(Screenshots.Path("lobby"));
        await page.ScreenshotAsync(Screenshots.Path("lobby-whole-page"), new ScreenshotOptions { FullPage = true });
        // The game's default window is 540 x 960: the pages scale with the view's width.
        // (Touch stays on, as the tab was opened: changing it reloads the page.)
        await page.SetViewportAsync(new ViewPortOptions { Width = 540, Height = 960, HasTouch = true });
        await page.ScreenshotAsync(Screenshots.Path("lobby-540x960"));
        // Back to the usual size, so that the screenshots below match the others.
        await page.SetViewportAsync(new ViewPortOptions { Width = BrowserFixture.Width, Height = BrowserFixture.Height, HasTouch = true });

        // The results page: the lobby's play sends the confId; the score is posted as the game posts it.
        await page.ClickAsync("[data-play*=single]");
        WebViewMessage play = await catcher.SingleAsync("quick match");
        int confId = int.Parse(play.Args["confId"], CultureInfo.InvariantCulture);
        using PlatformClient encryptor = server.NewClient();
        // The encryptor never joins; it only encrypts. The post comes from the tab, whose session
        // cookie belongs to the player who started the match.
        string results = await PostLikeTheGameAsync(page, $"{Platform}/single/submit",
            "jsonData=" + encryptor.Encrypt(PlatformClient.Record("single", 12840, confId, -1)));
        Assert.Contains("12,840", results);
        await page.ScreenshotAsync(Screenshots.Path("results"));
        // No reload address is given, since a plain GET would not bring back the page made by the
        // POST; the loop therefore relies on these controls leaving the tab where it is. The
        // messages count towards the coverage check that ends this test, unlike those of the
        // refused page and the exchange.
        List<WebViewMessage> afterMatch = await AssertEveryControlSendsOneMessageAsync(catcher, "results");

        // A second score for the same confId, so it is the repeat that is refused.
        string refused = await PostLikeTheGameAsync(page, $"{Platform}/single/submit",
            "jsonData=" + encryptor.Encrypt(PlatformClient.Record("single", 99999, confId, -1)));
        Assert.Contains("The score of this match was saved already", refused);
        await page.ScreenshotAsync(Screenshots.Path("results-refused"));
        await AssertEveryControlSendsOneMessageAsync(catcher, "refused results");

        // The points exchange lives on its own listener and knows the player by the session cookie.
        await ClickEveryControlAsync(catcher, $"{server.Server.ExchangeUrl}/Exchange/ec/extoken.shtml?cid=0&token=1", "points exchange");
        await page.ScreenshotAsync(Screenshots.Path("exchange"));
        await page.CloseAsync();

        // Between them these pages send every message the app reads.
        Assert.Equal(Arguments.Keys.Order(), lobby.Concat(afterMatch).Append(joined).Select(m => m.Path).Distinct().Order());
    }

    [Fact]
    public async Task The_switch_and_avatar_pages_send_their_messages()
    {
        (MessageCatcher catcher, string first) = await JoinAsync();
        IPage page = catcher.Page;

        // Adding a player hands their new pass to the app, then the lobby shows them.
        await page.GoToAsync($"{Platform}/user/userSwitch?gameId={PlatformClient.GameId}&pass={first},");
        await page.ClickAsync("[data-new-player]");
        WebViewMessage added = await catcher.SingleAsync("add a player");
        AssertMessage(added, "getlastPass");
        string second = added.Args["lastPass"];
        Assert.NotEqual(first, second);

        // The page takes the passes as one list with a comma after each, the last included.
        string switchPage = $"{Platform}/user/userSwitch?gameId={PlatformClient.GameId}&pass={first},{second},";
        await page.GoToAsync(switchPage);
        await page.ScreenshotAsync(Screenshots.Path("switch"));
        List<WebViewMessage> switched = await ClickEveryControlAsync(catcher, switchPage, "switch page");
        // The page must offer each listed player, so both passes have to come back in messages.
        Assert.Contains(switched, m => m.Path == "getlastPass" && m.Args["lastPass"] == first);
        Assert.Contains(switched, m => m.Path == "getlastPass" && m.Args["lastPass"] == second);
        // The visible text leaves out attributes and scripts, where the page may hold the pass it
        // has to send.
        string visible = await page.EvaluateExpressionAsync<string>("document.body.innerText");
        Assert.DoesNotContain(first, visible);

        // The app uploads the picture itself, then opens the avatar page with the answer.
        using var app = new HttpClient { BaseAddress = new Uri(Platform) };
        using HttpResponseMessage upload = await app.PostAsync("/user/postIcon", Pictures.Form(Squirrelish()));
        // The upload answers with plain text that goes straight into the imgStr parameter.
        string name = await upload.Content.ReadAsStringAsync();
        await ClickEveryControlAsync(catcher, $"{Platform}/user/changeIcon?imgStr={name}", "avatar page");
        // Loaded again because the clicks above may have changed the page or left it.
        await page.GoToAsync($"{Platform}/user/changeIcon?imgStr={name}");
        await page.ScreenshotAsync(Screenshots.Path("avatar"));
        // The refused page must still have working controls, or the player would be stuck on it.
        await ClickEveryControlAsync(catcher, $"{Platform}/user/changeIcon?imgStr=rejected-not-an-image", "refused avatar page");
        await page.ScreenshotAsync(Screenshots.Path("avatar-refused"));
        await page.CloseAsync();
    }

    [Fact]
    public async Task The_functions_the_app_calls_exist_on_every_page_and_each_shows_its_effect()
    {
        (MessageCatcher catcher, string pass) = await JoinAsync();
        IPage page = catcher.Page;
        foreach (string url in new[]
        {
            $"{Platform}/page/home", $"{Platform}/user/userSwitch?gameId={PlatformClient.GameId}&pass={pass},",
            $"{Platform}/user/changeIcon?imgStr=x", $"{server.Server.ExchangeUrl}/Exchange/ec/extoken.shtml?cid=0&token=1",
        })
        {
            await page.GoToAsync(url);
            foreach (string function in AppCalls)
            {
                // Comparing typeof does not call the function, so this loop has no effect on the
                // page or the points.
                Assert.True(await page.EvaluateExpressionAsync<bool>($"typeof window.{function} === 'function'"), $"{function} on {url}");
            }
        }

        await page.GoToAsync($"{Platform}/page/home");
        foreach (string call in new[] { "changeVideoFlag()", "watchedVideo_2()", "adsShadeHide()", "videoDownloading()", "advNotReady()" })
        {
            // The old text is read before the call so that the wait can see it change. Each call
            // must therefore set a text different from the one before it; the same text twice
            // would run into the time limit.
            string before = await page.EvaluateExpressionAsync<string>("document.getElementById('reward-status').textContent");
            await page.EvaluateExpressionAsync(call);
            // Serialize turns the text into a quoted and escaped literal that is valid inside the
            // script.
            await WaitUntilAsync(page, $"document.getElementById('reward-status').textContent !== {System.Text.Json.JsonSerializer.Serialize(before)}");
            Assert.True(await page.EvaluateExpressionAsync<bool>("document.getElementById('toast').classList.contains('shown')"), call);
        }

        // The list counts from zero and is split at #@#, while data-box counts from one: 0 and 2
        // make boxes 1 and 3 ready.
        await page.EvaluateExpressionAsync("adCanPlayInfo(\"0#@#2\")");
        Assert.Equal(new[] { "1", "3" }, await page.EvaluateExpressionAsync<string[]>("[...document.querySelectorAll('.box.ready')].map(b => b.dataset.box)"));
        // An empty list clears the boxes made ready above, so a call replaces the earlier state
        // and does not add to it.
        await page.EvaluateExpressionAsync("adCanPlayInfo(\"\")");
        Assert.Equal(0, await page.EvaluateExpressionAsync<int>("document.querySelectorAll('.box.ready').length"));

        // Here the number is the box's own, counted from one, unlike in adCanPlayInfo. The status
        // text changes only after a while, so the test waits for it before reading the rest.
        await page.EvaluateExpressionAsync("advBoxGetAward(2)");
        await WaitUntilAsync(page, "document.getElementById('reward-status').textContent.includes('+20')");
        Assert.True(await page.EvaluateExpressionAsync<bool>("document.querySelector('.box[data-box=\"2\"]').classList.contains('opened')"));
        // The player is new and has earned nothing else, so the total equals this one reward.
        Assert.Equal("20", await page.EvaluateExpressionAsync<string>("document.querySelector('[data-points]').textContent"));
        await page.CloseAsync();
    }

    /// <summary>A new player in a fresh tab: the entry page hands the app their pass.</summary>
    private async Task<(MessageCatcher Catcher, string Pass)> JoinAsync()
    {
        // The tab stays open for the caller, who closes the page.
        MessageCatcher catcher = await MessageCatcher.OpenAsync(browser.Browser);
        await catcher.Page.GoToAsync($"{Platform}/user/open?gameId={PlatformClient.GameId}&pass=&lastPass=&guide=1");
        return (catcher, (await catcher.SingleAsync("entry page")).Args["lastPass"]);
    }

    /// <summary>Clicks (mouse and touch, in turn) every control of a page and checks the one message each sends.</summary>
    private static async Task<List<WebViewMessage>> ClickEveryControlAsync(MessageCatcher catcher, string url, string pageName)
    {
        await catcher.Page.GoToAsync(url);
        return await AssertEveryControlSendsOneMessageAsync(catcher, pageName, url);
    }

    /// <summary>
    /// Finds the controls of the page now open, uses each one and returns the messages in page
    /// order. Without reloadUrl it never goes back to the starting page, so the controls must not
    /// lead away from it.
    /// </summary>
    private static async Task<List<WebViewMessage>> AssertEveryControlSendsOneMessageAsync(MessageCatcher catcher, string pageName, string? reloadUrl = null)
    {
        IPage page = catcher.Page;
        // The filter becomes button:not([data-message]):not([data-play]) and so on, which leaves
        // the buttons with no known role. Links with an href are reported whatever else they
        // carry, as they would move the web view without telling the app.
        string[] silent = await page.EvaluateExpressionAsync<string[]>(
            $"[...document.querySelectorAll('button:not({Controls.Replace(",", "):not(")}):not({LocalControls.Replace(",", "):not(")}), a[href]')].map(e => e.outerHTML)");
        Assert.True(silent.Length == 0, $"Controls of the {pageName} that send nothing: {string.Join(", ", silent)}");
        int count = await page.EvaluateExpressionAsync<int>($"document.querySelectorAll('{Controls}').length");
        // With no controls the loop below would not run and the test would pass without checking
        // anything.
        Assert.True(count > 0, $"{pageName} has no controls");
        string home = page.Url;
        var messages = new List<WebViewMessage>();
        for (int i = 0; i < count; i++)
        {
            // The previous control may have led to another page, where index i would pick the
            // wrong element.
            if (page.Url != home && reloadUrl is not null)
            {
                await page.GoToAsync(reloadUrl);
            }
            // Queried again in each round, because handles from before a page load are no longer
            // usable. This relies on the page keeping the number and order of its controls.
            IElementHandle control = (await page.QuerySelectorAllAsync(Controls))[i];
            // An explicit data-message wins, then data-play. What remains is data-switch-to and
            // data-new-player, which both hand over a pass.
            string expected = await control.EvaluateFunctionAsync<string>(
                "el => el.dataset.message || (el.dataset.play ? 'play' : 'getlastPass')");
            string label = await control.EvaluateFunctionAsync<string>("el => el.textContent.trim()");
            // Emptied just before the click, so that messages sent while the page loaded are not
            // counted as this control's.
            catcher.Clear();
            // Even positions are clicked and odd ones tapped, so of three controls the second is
            // tapped. Tapping needs the touch support set on the viewport.
            if (i % 2 == 0)
            {
                await control.ClickAsync();
            }
            else
            {
                await control.TapAsync();
            }
            WebViewMessage message = await catcher.SingleAsync($"\"{label}\" on the {pageName}");
            AssertMessage(message, expected);
            messages.Add(message);
            // Leaves time for a page change started by this control to show in page.Url before the
            // next round compares it.
            await Task.Delay(100);
        }
        return messages;
    }

    /// <summary>Polls a condition through the protocol (the pages' policy forbids the page-side evaluation a wait function would use).</summary>
    private static async Task WaitUntilAsync(IPage page, string condition)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!await page.EvaluateExpressionAsync<bool>(condition))
        {
            // Checked only after the condition has failed, so one that holds at once passes
            // without a delay.
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(10), $"Still not true: {condition}");
            await Task.Delay(25);
        }
    }

    private static void AssertMessage(WebViewMessage message, string name)
    {
        Assert.Equal(name, message.Path);
        string[] expected = Arguments[name];
        // A cup match also carries its round. A play message with another iscup value must not
        // have that argument.
        if (name == "play" && message.Args.GetValueOrDefault("iscup") == "yes")
        {
            expected = [.. expected, "round"];
        }
        // Sorted on both sides, so order does not matter, but a missing or an extra argument
        // fails.
        Assert.Equal(expected.Order(), message.Args.Keys.Order());
        Assert.All(expected, key => Assert.NotEmpty(message.Args[key]));
    }

    /// <summary>Loads a page by POST with an exact form body, as the game's web view does (the history entry stays a GET).</summary>
    private static async Task<string> PostLikeTheGameAsync(IPage page, string url, string body)
    {
        // Turns the navigation to this exact address into a POST. It is async void because it
        // serves as an event handler.
        async void Intercept(object? sender, RequestEventArgs e)
        {
            if (e.Request.Url == url)
            {
                await e.Request.ContinueAsync(new Payload
                {
                    Method = HttpMethod.Post,
                    PostData = body,
                    Headers = new Dictionary<string, string> { ["Content-Type"] = "application/x-www-form-urlencoded" },
                });
            }
            else
            {
                // While interception is on, each request waits until it is answered, so styles,
                // scripts and pictures have to be let through here or the page would never finish
                // loading.
                await e.Request.ContinueAsync();
            }
        }

        await page.SetRequestInterceptionAsync(true);
        page.Request += Intercept;
        try
        {
            await page.GoToAsync(url);
        }
        finally
        {
            // Runs even if loading fails. A handler left behind would turn a later visit to the
            // same address into another POST, and interception left on without it would hold up
            // all further requests.
            page.Request -= Intercept;
            await page.SetRequestInterceptionAsync(false);
        }
        return await page.GetContentAsync();
    }

    /// <summary>A picture with some shape to it, so the avatar screenshot shows cropping and scaling.</summary>
    private static byte[] Squirrelish()
    {
        // Wider than high, so that fitting it into a square would visibly crop or squeeze it.
        using var bitmap = new SKBitmap(480, 360);
        // The inner block disposes the canvas before the bitmap is encoded.
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(new SKColor(0x8E, 0xD1, 0xE6));
            using var fur = new SKPaint { Color = new SKColor(0xDB, 0x7A, 0x2F), IsAntialias = true };
            canvas.DrawCircle(240, 200, 120, fur);
            canvas.DrawCircle(160, 90, 40, fur);
            canvas.DrawCircle(320, 90, 40, fur);
            using var eye = new SKPaint { Color = SKColors.Black, IsAntialias = true };
            canvas.DrawCircle(200, 180, 14, eye);
            canvas.DrawCircle(280, 180, 14, eye);
        }
        using SKData data = bitmap.Encode(SKEncodedImageFormat.Jpeg, 90);
        // Copies the bytes out before the SKData that holds them is disposed.
        return data.ToArray();
    }
}
