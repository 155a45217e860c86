using BubbleGrove.Engine.Hosting;

namespace BubbleGrove.Game.Autoplay;

/// <summary>
/// A host whose input comes from another source — the bot, a replay, or a recorder around the
/// player's own input — while drawing, sound and the clock stay the host's.
/// </summary>
public sealed class InputHost(IGameHost inner, IInputSource input) : IGameHost
{
    public IGameHost Inner { get; } = inner;

    public IRenderer Renderer => Inner.Renderer;

    public IAudioOutput Audio => Inner.Audio;

    public IInputSource Input { get; } = input;

    public (int Width, int Height) ViewportSize => Inner.ViewportSize;

    public bool DrawsFrames => Inner.DrawsFrames;

    public bool CloseRequested => Inner.CloseRequested;

    public int StepsDue() => Inner.StepsDue();

    public void EndFrame() => Inner.EndFrame();

    public bool SaveScreenshot(string path) => Inner.SaveScreenshot(path);

    public void RequestClose() => Inner.RequestClose();

    public void Dispose() => Inner.Dispose();
}
