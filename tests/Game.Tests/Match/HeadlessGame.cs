using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Hosting.Headless;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Timing;

namespace BubbleGrove.Game.Tests.Match;

/// <summary>A fresh world on a headless host (a 720 × 1280 viewport), stepped frame by frame.</summary>
internal sealed class HeadlessGame
{
    public HeadlessGame()
    {
        World.Reset();
        Host = new HeadlessHost();
        Runtime = new GameRuntime(Host);
    }

    public HeadlessHost Host { get; }

    public GameRuntime Runtime { get; }

    public ScriptedInput Input => Host.ScriptedInput;

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Runtime.Step();
        }
    }

    /// <summary>Runs whole frames until at least this much game time has passed.</summary>
    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / Time.FrameDuration - 1e-3f));

    /// <summary>Runs frames until the condition holds; false when it still fails after the limit.</summary>
    public bool FramesUntil(Func<bool> condition, int limit = 6000)
    {
        for (int i = 0; i < limit; i++)
        {
            if (condition())
            {
                return true;
            }
            Runtime.Step();
        }
        return condition();
    }
}
