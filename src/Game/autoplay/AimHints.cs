using System.Globalization;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Logging;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Match;

namespace BubbleGrove.Game.Autoplay;

/// <summary>
/// A developer's readout for playing by hand against the bot's judgement: the player's own input
/// passes through untouched, and the log says, for each shot, where the sharpest planner would aim
/// ("Aim hint: 71.03° (launcher at 90.00°)", or "Aim hint: swap"), where the launcher comes to rest
/// each time the keys or the gamepad stop turning it, when the match pauses (a card or the pause
/// menu waits for the player) and how the match ended. It reads the match, never changes it.
/// </summary>
public sealed class AimHints(IInputSource player, long seed) : IInputSource
{
    /// <summary>Straight up: the aim when no aim reaches the board, as the bot takes then.</summary>
    private const float UpAngle = 90f;

    private readonly ShotPlanner _planner = new(SeededRandom.For(seed, 0), skill: 1);
    private GameplayController? _match;
    private Bubble? _hintedFor;
    private Bubble? _swapHintedFor;
    private float? _angle;
    private bool _turning;
    private bool _pauseTold;
    private bool _endTold;
    private int _readyPolls;

    public void Poll(InputSnapshot snapshot)
    {
        player.Poll(snapshot);
        var c = GameplayController.instance;
        if (!c.IsAlive())
        {
            return;
        }
        if (c != _match)
        {
            _match = c;
            _hintedFor = _swapHintedFor = null;
            _angle = null;
            _pauseTold = _endTold = false;
            _readyPolls = 0;
        }
        if (c!.gameEnded)
        {
            TellEnd(c);
            return;
        }
        if (!c.gameStarted || c.gamePaused)
        {
            _readyPolls = 0;
            if (c.gamePaused && !_pauseTold)
            {
                _pauseTold = true;
                Log.Info("Aim hints: the match is paused");
            }
            return;
        }
        _pauseTold = false;
        WatchLauncher(c.KeyAimAngle);
        _readyPolls = ShotChoice.Ready(c) ? _readyPolls + 1 : 0;
        // Ready for a second frame: a card that opens as a shot becomes ready has paused the match by then.
        if (_readyPolls >= 2 && Camera.main is { } camera && c._loadedBubble != _hintedFor)
        {
            Hint(c, camera);
        }
    }

    // Told once it rests, so a held key is one line however long it is held.
    private void WatchLauncher(float angle)
    {
        if (_angle != angle)
        {
            _turning = _angle is not null;
            _angle = angle;
            return;
        }
        if (_turning)
        {
            _turning = false;
            Log.Info($"Launcher at {Degrees(angle)}");
        }
    }

    private void Hint(GameplayController c, Camera camera)
    {
        var loaded = c._loadedBubble!;
        _hintedFor = loaded;
        var plan = ShotChoice.Choose(_planner, c, camera, swapAllowed: loaded != _swapHintedFor, sink: 0, out _, out _);
        if (plan is { Swap: true })
        {
            _swapHintedFor = c._waitingBubble;
            Log.Info("Aim hint: swap");
            return;
        }
        float aim = plan is { } p ? p.Aim.Degrees : UpAngle;
        Log.Info($"Aim hint: {Degrees(aim)} (launcher at {Degrees(c.KeyAimAngle)})");
    }

    private void TellEnd(GameplayController c)
    {
        if (_endTold)
        {
            return;
        }
        _endTold = true;
        string outcome = ShotChoice.IsEndless ? "ended" : c.CurrentSquirrel >= c.RequiredSquirrel ? "won" : "lost";
        Log.Info($"Aim hints: the match {outcome} with {c.CurrentScore} points, {c.CurrentSquirrel} of {c.RequiredSquirrel} squirrels rescued");
    }

    private static string Degrees(float angle) => angle.ToString("F2", CultureInfo.InvariantCulture) + "°";
}
