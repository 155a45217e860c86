using BubbleGrove.Engine.Chromium;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Web;

namespace BubbleGrove.Desktop.Web;

/// <summary>The game's browser while it backs the web views; disposing takes both away.</summary>
internal sealed class InstalledBrowser(ChromiumBrowser browser) : IDisposable
{
    // The first scene is drawn in the second frame and presented as the third begins.
    private const int FramesBeforeStart = 3;

    /// <summary>
    /// Starts the browser once the first scene has been presented: started together, its processes
    /// take the processor from the scene's loading and delay the first frame.
    /// </summary>
    public void StartAfterFirstFrame(GameRuntime runtime)
    {
        int frames = 0;
        void OnFrame()
        {
            if (++frames == FramesBeforeStart)
            {
                runtime.FrameEnded -= OnFrame;
                browser.StartInBackground();
            }
        }
        runtime.FrameEnded += OnFrame;
    }

    public void Dispose()
    {
        WebViewBackends.Factory = null;
        browser.Dispose();
    }
}
