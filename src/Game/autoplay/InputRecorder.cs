using BubbleGrove.Engine.Hosting;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Autoplay;

/// <summary>
/// Records a match: passes the input of another source (the player's, or the bot's) through
/// unchanged, keeping every frame in which it changed, and the match's fingerprint every second.
/// </summary>
public sealed class InputRecorder(IInputSource inner, int seed, (int Width, int Height) viewport) : IInputSource
{
    private InputState? _last;
    private int _frame;

    public MatchRecording Recording { get; } = new()
    {
        Seed = seed,
        Mode = GlobalData.gameMode,
        Level = GlobalData.GetCurrentLevel(),
        ViewportWidth = viewport.Width,
        ViewportHeight = viewport.Height,
    };

    public void Poll(InputSnapshot snapshot)
    {
        if (_frame % MatchRecording.CheckEvery == 0)
        {
            Recording.Checks.Add(new RecordedFrame(_frame, MatchFingerprint.Now()));
        }
        inner.Poll(snapshot);
        var state = InputState.From(snapshot);
        if (_last is null || !state.SameAs(_last))
        {
            Recording.Inputs.Add((_frame, state));
            _last = state;
        }
        _frame++;
    }

    /// <summary>Closes the recording with the match as it stands now (after the last frame).</summary>
    public MatchRecording Finish()
    {
        Recording.End = new RecordedFrame(_frame, MatchFingerprint.Now());
        return Recording;
    }
}
