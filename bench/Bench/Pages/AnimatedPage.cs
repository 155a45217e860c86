namespace BubbleGrove.Bench.Pages;

/// <summary>
/// The page both web view benchmarks show: a square moving every animation frame (counted in
/// <c>frames</c>) until <c>stop()</c>, and a click that swaps the page's colour and records, in
/// <c>latencies</c>, the time from the press to the second animation frame after it.
/// </summary>
internal static class AnimatedPage
{
    /// <summary>A point inside the page's colour (page pixels) and the page's two colours.</summary>
    public const int ProbeX = 400;
    public const int ProbeY = 800;

    private const string Html = """
        <!doctype html><html><head><style>
        html, body { margin: 0; height: 100%; background: rgb(0, 0, 255) }
        #square { position: absolute; left: 0; top: 100px; width: 120px; height: 120px; background: #fd0; border-radius: 20px }
        </style></head><body><div id="square"></div><script>
        let frames = 0, running = true, blue = true;
        const latencies = [];
        const square = document.getElementById('square');
        function tick() {
          if (!running) return;
          frames++;
          square.style.transform = 'translateX(' + (frames * 4) % 400 + 'px) rotate(' + frames * 3 + 'deg)';
          requestAnimationFrame(tick);
        }
        requestAnimationFrame(tick);
        function stop() { running = false; }
        addEventListener('mousedown', (event) => {
          const pressed = event.timeStamp;
          blue = !blue;
          document.body.style.background = blue ? 'rgb(0, 0, 255)' : 'rgb(255, 0, 0)';
          requestAnimationFrame(() => requestAnimationFrame(() => latencies.push(performance.now() - pressed)));
        });
        </script></body></html>
        """;

    /// <summary>Writes the page into <paramref name="folder"/> and returns its file address.</summary>
    public static string Write(string folder)
    {
        string path = Path.Combine(folder, "animated.html");
        File.WriteAllText(path, Html);
        return new Uri(path).AbsoluteUri;
    }

    public static string FindBrowser() =>
        Engine.Chromium.BrowserLocator.Find(null, Environment.GetEnvironmentVariable("PATH"), out string? problem)
        ?? throw new InvalidOperationException("The web view benchmarks need Chromium: " + problem);
}
