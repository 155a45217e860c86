using BubbleGrove.Engine.Hosting.Headless;
using BubbleGrove.Engine.Scenes;
using BubbleGrove.Engine.Timing;

namespace BubbleGrove.Bench.Scenarios;

/// <summary>
/// A whole match played by the scripted player, from loading the scene until the match has ended
/// and its end sequence has run a few seconds, or until the time limit.
/// </summary>
internal sealed class PlayScenario(SceneDefinition scene, float limitSeconds, int seed) : IScenario
{
    private const float EndSequenceSeconds = 5f;

    private readonly ScriptedPlayer _player = new(seed);
    private float _endedAt = float.NaN;

    public SceneDefinition Scene => scene;

    public bool IsReady => true;

    public bool IsFinished => Time.unscaledTime >= limitSeconds || Time.unscaledTime >= _endedAt + EndSequenceSeconds;

    public int Shots => _player.Shots;

    public void BeforeFrame(ScriptedInput? input)
    {
        if (Matches.Controller is not { } controller)
        {
            return;
        }
        if (controller.gameEnded)
        {
            if (float.IsNaN(_endedAt))
            {
                _endedAt = Time.unscaledTime;
            }
            return;
        }
        if (controller.gameStarted && input is not null)
        {
            _player.BeforeFrame(controller, input);
        }
    }
}
