namespace BubbleGrove.Engine.Timing;

/// <summary>
/// Something a timed sequence can wait on: the frame loop resumes the sequence
/// in the first frame in which <see cref="KeepWaiting"/> reads false.
/// </summary>
public interface IYieldInstruction
{
    bool KeepWaiting { get; }
}
