using BubbleGrove.Engine.Audio;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Hosting.Headless;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Timing;

namespace BubbleGrove.Game.Tests.Scene;

/// <summary>A fresh world on a headless host, stepped frame by frame (every frame is 1/60 s).</summary>
internal sealed class HeadlessGame
{
    public HeadlessGame()
    {
        World.Reset();
        Host = new HeadlessHost();
        Runtime = new GameRuntime(Host);
        AudioListener.volume = 1f;
    }

    public HeadlessHost Host { get; }

    public GameRuntime Runtime { get; }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Runtime.Step();
        }
    }

    /// <summary>Runs frames until this much game time has passed.</summary>
    public void Seconds(float seconds) => Frames((int)MathF.Round(seconds / Time.FrameDuration));
}
