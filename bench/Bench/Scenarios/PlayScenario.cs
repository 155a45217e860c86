using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Hosting.Headless;
using BubbleGrove.Engine.Scenes;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Game.Autoplay;

namespace BubbleGrove.Bench.Scenarios;

/// <summary>
/// A whole match played by the game's play-testing bot, from loading the scene until the match
/// has ended and its end sequence has run a few seconds, or until the time limit.
/// </summary>
internal sealed class PlayScenario(SceneDefinition scene, float limitSeconds, int seed) : IScenario
{
    private const float EndSequenceSeconds = 5f;

    private readonly AutoplayInput _bot = new(seed);
    private float _endedAt = float.NaN;

    public SceneDefinition Scene => scene;

    public IInputSource? Input => _bot;

    public bool IsReady => true;

    public bool IsFinished => Time.unscaledTime >= limitSeconds || Time.unscaledTime >= _endedAt + EndSequenceSeconds;

    public int Shots => _bot.ShotsFired;

    public void BeforeFrame(ScriptedInput? input)
    {
        if (float.IsNaN(_endedAt) && Matches.Controller is { gameEnded: true })
        {
            _endedAt = Time.unscaledTime;
        }
    }
}
