/*
 * Resets the static World, then builds a GameRuntime on a new HeadlessHost; construct it before
 * making game objects, and call Frames to advance them.
 */
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Hosting.Headless;
using BubbleGrove.Engine.Objects;

namespace BubbleGrove.Engine.Tests.Core;

/// <summary>A fresh world on a headless host, stepped frame by frame.</summary>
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

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Runtime.Step();
        }
    }
}
