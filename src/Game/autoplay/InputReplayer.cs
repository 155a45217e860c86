using System.Numerics;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Logging;

namespace BubbleGrove.Game.Autoplay;

/// <summary>
/// Plays a recording back as the input of every frame, and compares the match with the
/// recording's fingerprints as it goes: the first difference is logged as a divergence, with the
/// frame and what differs. The caller sets the seed, mode and level from the recording first.
/// </summary>
public sealed class InputReplayer : IInputSource
{
    private readonly MatchRecording _recording;
    private readonly Vector2 _scale;
    private int _frame;
    private int _nextInput;
    private int _nextCheck;
    private InputState _state = InputState.None;

    public InputReplayer(MatchRecording recording, (int Width, int Height) viewport)
    {
        _recording = recording;
        _scale = new Vector2(viewport.Width / (float)recording.ViewportWidth, viewport.Height / (float)recording.ViewportHeight);
        if (_scale != Vector2.One)
        {
            Log.Info($"Replaying a {recording.ViewportWidth}x{recording.ViewportHeight} recording in a {viewport.Width}x{viewport.Height} view: positions are scaled, and the replay may part from the recording.");
        }
    }

    /// <summary>The frame at which the match first differed from the recording, or null while it agrees.</summary>
    public int? DivergedAt { get; private set; }

    /// <summary>Frames the recording covers.</summary>
    public int Frames => _recording.End?.Frame ?? (_recording.Inputs.Count == 0 ? 0 : _recording.Inputs[^1].Frame + 1);

    public bool Finished => _frame >= Frames;

    public void Poll(InputSnapshot snapshot)
    {
        while (_nextCheck < _recording.Checks.Count && _recording.Checks[_nextCheck].Frame <= _frame)
        {
            Compare(_recording.Checks[_nextCheck++]);
        }
        while (_nextInput < _recording.Inputs.Count && _recording.Inputs[_nextInput].Frame <= _frame)
        {
            _state = _recording.Inputs[_nextInput++].State;
        }
        var scaled = _scale == Vector2.One ? _state : _state with
        {
            Pointer = _state.Pointer * _scale,
            Touches = [.. _state.Touches.Select(t => t with { Position = t.Position * _scale })],
            Edges = [.. _state.Edges.Select(e => e with { Position = e.Position * _scale })],
        };
        scaled.ApplyTo(snapshot);
        // A frame's presses and releases happen once; the held state goes on until the next change.
        _state = _state with { Edges = [] };
        _frame++;
    }

    /// <summary>Compares the end of the recording with the match now; logs the verdict and returns whether the whole replay agreed.</summary>
    public bool Conclude()
    {
        if (_recording.End is { } end)
        {
            Compare(end);
        }
        var now = MatchFingerprint.Now();
        if (DivergedAt is null)
        {
            Log.Info($"Replay matched the recording to its end: frame {_frame}, score {now.Score}, board {now.Board:x16}.");
            return true;
        }
        Log.Error($"Replay diverged from the recording at frame {DivergedAt}; it ended with score {now.Score}, board {now.Board:x16}.");
        return false;
    }

    private void Compare(RecordedFrame expected)
    {
        var now = MatchFingerprint.Now();
        if (DivergedAt is not null || now == expected.Print)
        {
            return;
        }
        DivergedAt = expected.Frame;
        Log.Error($"Replay diverged at frame {expected.Frame}: score {now.Score} where the recording has {expected.Print.Score}, board {now.Board:x16} where it has {expected.Print.Board:x16}.");
    }
}
