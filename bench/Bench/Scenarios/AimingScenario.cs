using System.Numerics;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Hosting.Headless;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Engine.Scenes;

namespace BubbleGrove.Bench.Scenarios;

/// <summary>A running match in which the player holds the pointer down and sweeps the aim from side to side, never firing.</summary>
internal sealed class AimingScenario(SceneDefinition scene) : IScenario
{
    private const int SweepFrames = 120;
    private int _frame;

    public SceneDefinition Scene => scene;

    public IInputSource? Input => null;

    public bool IsReady => Matches.Playing && _frame > 0;

    public bool IsFinished => false;

    public void BeforeFrame(ScriptedInput? input)
    {
        if (!Matches.Playing || input is null || Camera.main is not { } camera)
        {
            return;
        }
        float swing = MathF.Sin(_frame++ * MathF.Tau / SweepFrames);
        var screen = camera.WorldToScreenPoint(new Vector3(1.8f * swing, 1.5f, 0f));
        input.PointerDown(new Vector2(screen.X, screen.Y));
    }
}
