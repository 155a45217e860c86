using System.Diagnostics;
using System.Globalization;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Raylib.Hosting;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Engine.Web;
using BubbleGrove.TestSupport.Web;

namespace BubbleGrove.Desktop.Tests.Window;

/// <summary>Real pointer and keys (xdotool on the X server) reaching a page shown in the real window.</summary>
[Collection(RaylibCollection.Name)]
public sealed class WebViewInputTests : IDisposable
{
    /// <summary>
    /// The limit for a single wait, not for the whole test: Until starts a new clock on every call.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);
    private readonly WindowWebView _web = new("bubblegrove-webview-input-");

    public void Dispose() => _web.Dispose();

    [DisplayFact]
    public void Pointer_text_and_keys_go_to_the_page_and_Escape_goes_back_before_it_is_the_games()
    {
        using var server = new TestPageServer();
        string first = server.Page("/first", "<!doctype html><p>first</p>");
        string second = server.Page("/second", """
            <!doctype html><style>body { margin: 0 } input { position: absolute; left: 20px; top: 400px; width: 300px }</style>
            <input id="field">
            <script>
            addEventListener('mousedown', (e) => { location.href = 'bubblegrove://pressed?x=' + e.clientX + '&y=' + e.clientY; });
            document.getElementById('field').addEventListener('keydown', (e) => {
              if (e.key === 'Enter') location.href = 'bubblegrove://typed?value=' + encodeURIComponent(e.target.value);
            });
            </script>
            """);
        World.Reset();
        using var host = new RaylibHost(new RaylibHostSettings { ScreenshotFolder = _web.Folder, Title = "BubbleGrove web view input" });
        var runtime = new GameRuntime(host);
        new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        var game = new GameObject("Game input").AddComponent<InputRecorder>();
        var view = _web.CreateView();
        // Messages are accepted from trusted origins; without this entry the page's clicks and
        // text would be refused and the waits on messages.Count would run out.
        view.TrustedOrigins.Add(server.Origin);
        var messages = new List<WebViewMessage>();
        view.OnMessageReceived += (_, message) => messages.Add(message);
        int loads = 0;
        view.OnPageFinished += (_, _, _) => loads++;
        view.urlOnStart = first;
        view.Load();
        // The first page must finish loading before the second is asked for, or there might be no
        // history entry for Escape to go back to.
        Until(runtime, () => loads == 1, "the first page");
        view.urlOnStart = second;
        view.Load();
        view.Show();
        // A finished load is not enough here: the history must hold the first page, and a picture
        // must have arrived, before input is sent to what is on the screen.
        Until(runtime, () => loads == 2 && view.CanGoBack && WebViewSurfaces.Shown?.LatestFrame is not null, "the second page shown");
        // The search prints one window id per line for the title given to the host above; the
        // first is used.
        string window = XDoTool("search", "--name", "BubbleGrove web view input").Trim().Split('\n')[0];
        // Key sends its events without naming a window, so they go to whichever window holds the
        // focus.
        XDoTool("windowfocus", "--sync", window);

        // The window is 540 × 960 and the viewport fills it: page pixels are window pixels.
        Click(runtime, window, 120, 410, () => messages.Count == 1, "the click on the page");
        Assert.Equal("pressed", messages[0].Path);
        Assert.Equal(("120", "410"), (messages[0].Args["x"], messages[0].Args["y"]));
        // The click at (120, 410) also landed in the field, which starts at (20, 400) and is 300
        // pixels wide, so it has the page's focus and takes this text.
        XDoTool("type", "--window", window, "grove");
        // BackSpace removes the last letter, so "grove" becomes "grov", and Return makes the page
        // send the field's value.
        XDoTool("key", "--window", window, "BackSpace", "Return");
        Until(runtime, () => messages.Count == 2, "the typed text");
        Assert.Equal("grov", messages[1].Args["value"]);
        Assert.Equal(0, game.PointerPresses + game.KeyPresses);

        Key(runtime, "Escape", () => view.Url == first, "the page's history to go back");
        // The address can change before the history state does; the second Escape must find
        // nothing left to go back to, or the page would take it again.
        Until(runtime, () => !view.CanGoBack, "the history's start");
        Assert.Equal(0, game.EscapePresses);

        Key(runtime, "Escape", () => game.EscapePresses == 1, "Escape to reach the game");
        Assert.Equal(first, view.Url);

        view.Hide();
        // One frame runs with the view hidden before the pointer is pressed again.
        runtime.Step();
        Click(runtime, window, 200, 200, () => game.PointerPresses == 1, "the click to reach the game once the page is hidden");
        Assert.Equal(2, messages.Count);
    }

    /// <summary>
    /// A press held until its effect is seen, then released, as a hand clicks: the window reads the
    /// button once a frame, and a loaded X server may deliver a quick press and release together.
    /// </summary>
    private static void Click(GameRuntime runtime, string window, int x, int y, Func<bool> seen, string what)
    {
        // The pointer is moved and pressed in one xdotool run, so nothing comes between the two.
        XDoTool("mousemove", "--window", window, x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture), "mousedown", "1");
        Until(runtime, seen, what);
        XDoTool("mouseup", "1");
    }

    /// <summary>A key held until its effect is seen, then released.</summary>
    private static void Key(GameRuntime runtime, string key, Func<bool> seen, string what)
    {
        XDoTool("keydown", key);
        Until(runtime, seen, what);
        XDoTool("keyup", key);
    }

    /// <summary>
    /// Tests the condition before the first step, so one that already holds costs no frame. When
    /// the time runs out the test fails with the text in what, which is why callers describe what
    /// they wait for.
    /// </summary>
    private static void Until(GameRuntime runtime, Func<bool> condition, string what)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > Patience)
            {
                Assert.Fail($"Waited {Patience.TotalSeconds} s for {what}.");
            }
            runtime.Step();
        }
    }

    /// <summary>
    /// Runs xdotool to its end and returns what it printed. Arguments go through ArgumentList one
    /// by one, so a title with spaces needs no quoting. A non-zero exit code fails the test with
    /// the tool's own error text.
    /// </summary>
    private static string XDoTool(params string[] arguments)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }
        using var process = Process.Start(start)!;
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"xdotool {string.Join(' ', arguments)} failed: {process.StandardError.ReadToEnd()}");
        return output;
    }
}
