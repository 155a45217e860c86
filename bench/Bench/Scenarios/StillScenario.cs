using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Hosting.Headless;
using BubbleGrove.Engine.Scenes;

namespace BubbleGrove.Bench.Scenarios;

/// <summary>A scene that runs by itself: ready at once, never over.</summary>
internal sealed class StillScenario(SceneDefinition scene) : IScenario
{
    public SceneDefinition Scene => scene;

    public IInputSource? Input => null;

    public bool IsReady => true;

    public bool IsFinished => false;

    public void BeforeFrame(ScriptedInput? input)
    {
    }
}
