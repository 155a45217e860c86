/*
 * Measures one engine step over a sprite field, once for each sprite count. Setup resets the world
 * and loads the scene; the benchmark then steps that same runtime, so each frame carries on from
 * the last.
 */
using BenchmarkDotNet.Attributes;
using BubbleGrove.Bench.Scenes;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Hosting.Headless;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Scenes;

namespace BubbleGrove.Bench.Micro;

/// <summary>One headless frame of the engine with a field of sprites, a quarter of them moving.</summary>
public class EngineFrameBenchmarks
{
    private GameRuntime _runtime = null!;

    [Params(100, 200, 400)]
    public int Sprites { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        World.Reset();
        _runtime = new GameRuntime(new HeadlessHost(540, 960));
        var scene = SpriteFieldScene.Create(Sprites);
        SceneManager.SetBuildList([scene]);
        SceneManager.LoadScene(scene.Name);
        // These 60 steps go unmeasured, which keeps work done only in the first frames out of the
        // figure.
        for (int i = 0; i < 60; i++)
        {
            _runtime.Step();
        }
    }

    [Benchmark]
    public void Frame() => _runtime.Step();
}
