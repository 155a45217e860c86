/*
 * Measures frame rate and click latency in a visible browser window, driven through Puppeteer. It
 * writes the page and a fresh browser profile into a temporary folder, samples the page's frame
 * counter over a timed interval, then stops the animation and sends the clicks. The page must
 * define frames, stop() and latencies, since the script reads its results from them by name.
 */
using BubbleGrove.Bench.Pages;
using BubbleGrove.Engine.Chromium;
using PuppeteerSharp;

namespace BubbleGrove.Bench.Workloads;

/// <summary>
/// The reference: the same animated page in a headful Chromium window of the web view's size.
/// The page counts its own animation frames, and measures a click to its second animation frame.
/// </summary>
internal static class HeadfulChromiumWorkload
{
    public static int Run(BenchArguments arguments) => RunAsync(arguments).GetAwaiter().GetResult();

    private static async Task<int> RunAsync(BenchArguments arguments)
    {
        double seconds = arguments.Number("seconds", 5);
        int clicks = arguments.Number("clicks", 15);
        string folder = Directory.CreateTempSubdirectory("bubblegrove-bench-headful-").FullName;
        try
        {
            string page = AnimatedPage.Write(folder);
            // Starts from the engine's own browser flags, minus the one that would hide the
            // window.
            var flags = ChromiumProcess.Flags(Environment.IsPrivilegedProcess).Where(f => f != "--headless").Append("--window-size=540,960");
            await using var browser = await Puppeteer.LaunchAsync(new LaunchOptions
            {
                ExecutablePath = AnimatedPage.FindBrowser(),
                Headless = false,
                UserDataDir = Path.Combine(folder, "Browser"),
                Args = [.. flags],
                DefaultViewport = new ViewPortOptions { Width = 540, Height = 960 },
            });
            var tab = (await browser.PagesAsync()).First();
            await tab.GoToAsync(page);
            await Task.Delay(1000);

            int before = await tab.EvaluateExpressionAsync<int>("frames");
            var clock = System.Diagnostics.Stopwatch.StartNew();
            await Task.Delay(TimeSpan.FromSeconds(seconds));
            int after = await tab.EvaluateExpressionAsync<int>("frames");
            // Divides by the measured time, not the requested one, because the delay and the
            // second query add to it: 303 frames in 5.05 s give 60.
            ResultLines.Write("page_fps", (after - before) / clock.Elapsed.TotalSeconds);

            await tab.EvaluateExpressionAsync("stop()");
            for (int i = 0; i < clicks; i++)
            {
                await tab.Mouse.ClickAsync(AnimatedPage.ProbeX, AnimatedPage.ProbeY);
                // Gives each click time to reach its second frame before the next one, and the
                // last before latencies is read.
                await Task.Delay(150);
            }
            ResultLines.Write("click_ms", await tab.EvaluateExpressionAsync<double[]>("latencies"));
            return 0;
        }
        finally
        {
            // The browser is declared inside the try block, so it is disposed before its profile
            // folder is deleted here, even after an exception.
            Directory.Delete(folder, recursive: true);
        }
    }
}
