using BubbleGrove.Engine.Mathematics;
using BubbleGrove.Engine.Objects;

namespace BubbleGrove.Game.Match;

/// <summary>
/// For every squirrel the match rescues, a little squirrel floats down from the top of the grove
/// to the ground line, where it stays to watch.
/// </summary>
public sealed class GameSceneLittleSquirrels : Component
{
    private const float SpawnSpread = 1.8f;

    /// <summary>The little squirrel to copy, with its controller; inactive, so it never runs itself.</summary>
    public GameObject? template;

    private int _rescued;

    protected override void Update()
    {
        if (template is null || GameplayController.instance is not { } controller || !controller.IsAlive())
        {
            return;
        }
        while (_rescued < controller.CurrentSquirrel)
        {
            _rescued++;
            var spawn = template.transform.position with { X = GameRandom.Range(-SpawnSpread, SpawnSpread) };
            Instantiate(template, spawn).SetActive(true);
        }
    }
}
