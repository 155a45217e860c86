using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Hosting.Headless;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Scenes;
using BubbleGrove.Engine.Timing;

namespace BubbleGrove.Bench.Scenarios;

/// <summary>
/// The busiest screen of a match: a level's whole layout on the board, the victory fireworks
/// going off and a wave of bubbles falling through the field, all at once and kept up.
/// Play stops once the intro is over; the game's own firework sequence then runs.
/// </summary>
internal sealed class FinaleScenario(SceneDefinition scene) : IScenario
{
    // Long enough for the fireworks and the wave to reach their steady numbers.
    private const float SettleSeconds = 2f;

    private float _startedAt = float.NaN;

    public SceneDefinition Scene => scene;

    public IInputSource? Input => null;

    public bool IsReady => Time.unscaledTime >= _startedAt + SettleSeconds;

    public bool IsFinished => false;

    public void BeforeFrame(ScriptedInput? input)
    {
        if (!float.IsNaN(_startedAt) || !Matches.Playing)
        {
            return;
        }
        var controller = Matches.Controller!;
        controller.gameEnded = true;
        controller.StartCoroutine(controller.SpitFirework(0f));
        var wave = new GameObject("Falling Wave").AddComponent<FallingWave>();
        wave.Template = controller.BubblePrefab;
        wave.Controller = controller;
        _startedAt = Time.unscaledTime;
    }
}
