using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Hosting.Headless;
using BubbleGrove.Engine.Scenes;

namespace BubbleGrove.Bench.Scenarios;

/// <summary>What a workload runs: a scene, and what happens in it from frame to frame.</summary>
internal interface IScenario
{
    SceneDefinition Scene { get; }

    /// <summary>Where the scenario's input comes from instead of the host's (the bot), or null.</summary>
    IInputSource? Input { get; }

    /// <summary>The state to be measured has been reached.</summary>
    bool IsReady { get; }

    /// <summary>There is nothing more to play (a match is over).</summary>
    bool IsFinished { get; }

    /// <summary>Called before every frame; <paramref name="input"/> is null in the real window, where no input is scripted.</summary>
    void BeforeFrame(ScriptedInput? input);
}
