/*
 * Stands in for another host so that frames drawn through it can be counted: Renderer hands out
 * the counting wrapper, and everything else goes straight to the inner host, which is disposed
 * along with this one.
 */
using BubbleGrove.Engine.Hosting;

namespace BubbleGrove.Bench.Workloads;

/// <summary>A host whose drawing is counted on its way to the real host's renderer.</summary>
internal sealed class CountingHost(IGameHost inner) : IGameHost
{
    /// <summary>
    /// Wrapped once, at construction; its totals change when the renderer's EndFrame runs.
    /// </summary>
    public CountingRenderer Counter { get; } = new(inner.Renderer);

    public IRenderer Renderer => Counter;

    public IAudioOutput Audio => inner.Audio;

    public IInputSource Input => inner.Input;

    public (int Width, int Height) ViewportSize => inner.ViewportSize;

    public bool DrawsFrames => inner.DrawsFrames;

    public bool CloseRequested => inner.CloseRequested;

    public void EndFrame() => inner.EndFrame();

    public bool SaveScreenshot(string path) => inner.SaveScreenshot(path);

    public void RequestClose() => inner.RequestClose();

    public void Dispose() => inner.Dispose();
}
