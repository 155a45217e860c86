using System.Diagnostics;
using BubbleGrove.Bench.Pages;
using BubbleGrove.Bench.Scenes;
using BubbleGrove.Engine.Chromium;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Raylib.Hosting;
using BubbleGrove.Engine.Web;

namespace BubbleGrove.Bench.Workloads;

/// <summary>
/// The animated page in the game's web view, in the real window: the page's pictures drawn per
/// second, the game's frame time with the page shown and hidden (frames unpaced), and the time
/// from a click handed to the page to the first drawn frame that shows its change.
/// </summary>
internal static class WebViewWorkload
{
    private const int Unpaced = 1_000_000;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    public static int Run(BenchArguments arguments)
    {
        double seconds = arguments.Number("seconds", 5);
        int clicks = arguments.Number("clicks", 15);
        using var scratch = ScratchData.Configure();
        string folder = scratch.Folder;
        string page = AnimatedPage.Write(folder);
        using var browser = new ChromiumBrowser(new ChromiumOptions { ExecutablePath = AnimatedPage.FindBrowser(), ProfileFolder = Path.Combine(folder, "Browser") });
        using var host = new RaylibHost(new RaylibHostSettings { FramesPerSecond = Unpaced, ScreenshotFolder = folder });
        var runtime = new GameRuntime(host);
        BenchCamera.Create();
        WebViewBackends.Factory = () => new ChromiumWebView(browser);
        var view = new GameObject("WebView").AddComponent<WebView>();
        view.TrustedOrigins.Add("file://");
        view.urlOnStart = page;
        view.Load();
        view.Show();
        StepUntil(runtime, () => WebViewSurfaces.Shown?.LatestFrame is not null, "the first picture of the page");
        var surface = WebViewSurfaces.Shown!;

        // Pictures drawn per second, and the frame time while they come.
        var shown = new List<double>();
        long drawnSequence = surface.LatestFrame!.Sequence;
        int pictures = 0;
        var clock = Stopwatch.StartNew();
        double last = 0;
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            runtime.Step();
            double now = clock.Elapsed.TotalMilliseconds;
            shown.Add(now - last);
            last = now;
            // Counted as drawn: a picture newer than the one the last frame drew (pictures skipped while decoding never are).
            if (surface.LatestFrame!.Sequence != drawnSequence)
            {
                drawnSequence = surface.LatestFrame.Sequence;
                pictures++;
            }
        }
        ResultLines.Write("page_fps", pictures / clock.Elapsed.TotalSeconds);
        ResultLines.Write("frame_ms_shown", shown);

        // A click swaps the page's colour; the latency ends when a drawn frame shows the new one.
        view.EvaluateJavaScript("stop();");
        Settle(runtime, 0.5);
        var latencies = new List<double>();
        for (int i = 0; i < clicks; i++)
        {
            byte before = Red(surface.LatestFrame!);
            long pressed = Stopwatch.GetTimestamp();
            surface.PointerButton(AnimatedPage.ProbeX, AnimatedPage.ProbeY, 0, pressed: true);
            surface.PointerButton(AnimatedPage.ProbeX, AnimatedPage.ProbeY, 0, pressed: false);
            StepUntil(runtime, () => Red(surface.LatestFrame!) != before, "the click's change");
            latencies.Add(Stopwatch.GetElapsedTime(pressed).TotalMilliseconds);
            Settle(runtime, 0.15);
        }
        ResultLines.Write("click_ms", latencies);

        // The page's own measure of the same clicks, handed over as a page message.
        string? pageLatencies = null;
        view.OnMessageReceived += (_, message) => pageLatencies = message.Args.GetValueOrDefault("values");
        view.EvaluateJavaScript($"location.href = '{WebViewMessage.Scheme}://latencies?values=' + latencies.join(',');");
        StepUntil(runtime, () => pageLatencies is not null, "the page's latencies");
        ResultLines.Write("page_click_ms", pageLatencies!.Split(',').Select(v => double.Parse(v, System.Globalization.CultureInfo.InvariantCulture)));

        view.Hide();
        var hidden = new List<double>();
        clock.Restart();
        last = 0;
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            runtime.Step();
            double now = clock.Elapsed.TotalMilliseconds;
            hidden.Add(now - last);
            last = now;
        }
        ResultLines.Write("frame_ms_hidden", hidden);
        EngineObject.DestroyImmediate(view.gameObject);
        WebViewBackends.Factory = null;
        return 0;
    }

    private static byte Red(WebViewFrame frame) => frame.Rgba[(AnimatedPage.ProbeY * frame.Width + AnimatedPage.ProbeX) * 4];

    private static void StepUntil(GameRuntime runtime, Func<bool> condition, string what)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > Patience)
            {
                throw new InvalidOperationException($"Waited {Patience.TotalSeconds} s for {what}.");
            }
            runtime.Step();
        }
    }

    private static void Settle(GameRuntime runtime, double seconds)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            runtime.Step();
        }
    }
}
