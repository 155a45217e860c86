namespace BubbleGrove.PlatformServer.Storage;

/// <summary>What became of a reward claim.</summary>
public enum RewardOutcome
{
    Credited,
    AlreadyCredited,
    DailyLimitReached,
}
