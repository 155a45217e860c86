using BubbleGrove.Engine.Mathematics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Match;

/// <summary>
/// The endless dead line: invisible while the board keeps clear of it, flickering once the lowest
/// bubble comes close (steady at <see cref="CalmAlpha"/> with reduced motion), and solid when the
/// match is over.
/// </summary>
public sealed class DeadLineFlicker : Component
{
    /// <summary>The line starts to flicker once the lowest bubble is below this height.</summary>
    public const float WarningHeight = -0.5f;

    /// <summary>One flicker: full, fading out in steps to nothing and back, over 0.9 s.</summary>
    public const float CycleLength = 0.9f;

    // Upper ends of the steps of one cycle and the opacity of each; the times between belong to no step.
    private static readonly (float Until, float Alpha)[] Steps =
    [
        (0.2f, 1f),
        (0.3f, 192 / 255f),
        (0.4f, 128 / 255f),
        (0.5f, 64 / 255f),
        (0.6f, 0f),
        (0.7f, 64 / 255f),
        (0.8f, 128 / 255f),
        (CycleLength, 192 / 255f),
    ];

    /// <summary>The warning's opacity when the player asked for reduced motion: shown, never flashing.</summary>
    public const float CalmAlpha = 0.75f;

    /// <summary>Seconds into the current flicker cycle.</summary>
    public float time;

    public SpriteRenderer? mySpriteRender;
    public BubbleBoardEndless? bubbleBoardEndless;
    public GameplayController? gameplayController;

    protected override void Start()
    {
        mySpriteRender = GetComponent<SpriteRenderer>();
        bubbleBoardEndless = FindObjectOfType<BubbleBoardEndless>();
        gameplayController = FindObjectOfType<GameplayController>();
    }

    protected override void Update()
    {
        if (mySpriteRender is null)
        {
            return;
        }
        if (gameplayController is { gameEnded: true })
        {
            SetAlpha(1f);
            return;
        }
        if (!bubbleBoardEndless.IsAlive())
        {
            return;
        }
        float lowest = bubbleBoardEndless!.lowestBubblePos;
        if (lowest > WarningHeight)
        {
            SetAlpha(0f);
        }
        else if (lowest < WarningHeight && PlayerOptions.ReducedMotion)
        {
            SetAlpha(CalmAlpha);
        }
        else if (lowest < WarningHeight)
        {
            time += Time.deltaTime;
            Flicker();
        }
    }

    private void Flicker()
    {
        if (time > CycleLength)
        {
            SetAlpha(1f);
            time = 0f;
            return;
        }
        float from = float.NegativeInfinity;
        foreach (var (until, alpha) in Steps)
        {
            if (time > from && time < until)
            {
                SetAlpha(alpha);
                return;
            }
            from = until;
        }
    }

    private void SetAlpha(float alpha) => mySpriteRender!.color = Color.White.WithAlpha(alpha);
}
