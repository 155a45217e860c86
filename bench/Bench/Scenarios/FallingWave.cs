using System.Numerics;
using BubbleGrove.Engine.Mathematics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Match;

namespace BubbleGrove.Bench.Scenarios;

/// <summary>Drops a few new bubbles of random colours from above the field every frame or two, through the bubbles' own fall sequence.</summary>
internal sealed class FallingWave : Component
{
    private const int BubblesPerSpawn = 3;
    private const int FramesPerSpawn = 2;
    private int _frame;

    public GameObject Template { get; set; } = null!;

    public GameplayController Controller { get; set; } = null!;

    protected override void Update()
    {
        if (_frame++ % FramesPerSpawn != 0)
        {
            return;
        }
        for (int i = 0; i < BubblesPerSpawn; i++)
        {
            var at = new Vector3(GameRandom.Range(-2f, 2f), GameRandom.Range(2f, 4f), -1f);
            var bubble = Instantiate(Template, at).GetComponent<Bubble>()!;
            bubble.SetBubbleColor(GameRandom.Range(1, 7), false);
            Controller.StartCoroutine(bubble.drop());
        }
    }
}
