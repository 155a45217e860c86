namespace BubbleGrove.Engine.Timing;

/// <summary>Resumes a timed sequence in the first later frame in which the condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition) : IYieldInstruction
{
    public bool KeepWaiting => !condition();
}
