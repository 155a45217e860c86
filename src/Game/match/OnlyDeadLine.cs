using BubbleGrove.Engine.Objects;

namespace BubbleGrove.Game.Match;

/// <summary>Takes the dead line away once the clock ran out or the player ended the match.</summary>
public sealed class OnlyDeadLine : Component
{
    public CountDown? countDown;
    public GameplayController? gameplayController;

    protected override void Start()
    {
        countDown = FindObjectOfType<CountDown>();
        gameplayController = FindObjectOfType<GameplayController>();
    }

    protected override void Update()
    {
        if (countDown is { isStop: true } || gameplayController is { isEndNow: true })
        {
            gameObject.SetActive(false);
        }
    }
}
