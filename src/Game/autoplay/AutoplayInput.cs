using System.Numerics;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Match;

namespace BubbleGrove.Game.Autoplay;

/// <summary>
/// The play-testing bot as an input source: every frame it looks at the match and moves the
/// pointer as a player would (tap to skip the intro, tap the slots to swap, press in the aiming
/// area, release to fire), so its shots take exactly the path a player's take. It plans each shot
/// with <see cref="ShotPlanner"/>, and, like a player, does not release exactly on its aim: the
/// release angle strays by a seeded error that grows as its skill falls, and more on a bank shot.
/// It probes the aim it actually releases at and checks afterwards that the shot landed there.
/// </summary>
public sealed class AutoplayInput : IInputSource
{
    private const int DemoThinkFrames = 24;
    private const int DemoSweepFrames = 18;
    private const int DemoHoldFrames = 10;
    private const float DemoRestAngle = 90f;

    /// <summary>Spread in degrees of the release angle of the sharpest and of the most careless bot.</summary>
    private const double SharpAimError = 0.3;
    private const double CarelessAimError = 2.2;

    /// <summary>A bank shot is this much harder to aim.</summary>
    private const double BankShotFactor = 1.8;

    /// <summary>Each run's skill is drawn from this range, so runs go from careless to sharp.</summary>
    private const double LeastSkill = 0.45;

    private readonly AutoplayPace _pace;
    private readonly IInputSource? _outsideMatches;
    private readonly ShotPlanner _planner;
    private readonly SeededRandom _hand;
    private readonly double _skill;
    private readonly Queue<(Vector2 Position, bool Held)> _script = new();
    private Vector2 _pointer;
    private bool _skipTapped;
    private bool _swappedForThisShot;
    private int _idleFrames;
    private Bubble? _fired;
    private GridCell _predicted;
    private bool _checkPrediction;
    private bool _seenInFlight;
    private float? _boardY;
    private float _sink;

    /// <param name="seed">Seeds the bot's judgement, its hand and (unless given) its skill.</param>
    /// <param name="skill">0 (careless) to 1 (sharp); by default drawn from the seed.</param>
    /// <param name="outsideMatches">The player's own input while no match is in play (menus, pages); none by default.</param>
    public AutoplayInput(long seed, AutoplayPace pace = AutoplayPace.Fast, double? skill = null, IInputSource? outsideMatches = null)
    {
        _pace = pace;
        _outsideMatches = outsideMatches;
        _skill = skill ?? LeastSkill + (1 - LeastSkill) * SeededRandom.For(seed, 2).NextDouble();
        _planner = new ShotPlanner(SeededRandom.For(seed, 0), _skill);
        _hand = SeededRandom.For(seed, 1);
    }

    /// <summary>Shots released that the match fired.</summary>
    public int ShotsFired { get; private set; }

    /// <summary>Fired shots that came to rest in another cell than the probe said.</summary>
    public int Mispredictions { get; private set; }

    public void Poll(InputSnapshot snapshot)
    {
        if (_outsideMatches is not null && _script.Count == 0 && !MatchInPlay)
        {
            _outsideMatches.Poll(snapshot);
            return;
        }
        if (_script.Count == 0)
        {
            Decide();
        }
        bool held = false;
        if (_script.TryDequeue(out var next))
        {
            _pointer = next.Position;
            held = next.Held;
        }
        snapshot.PointerPosition = _pointer;
        snapshot.ButtonsHeld[0] = held;
    }

    private static bool MatchInPlay => GameplayController.instance.IsAlive() && !GameplayController.instance!.gameEnded;

    private void Decide()
    {
        var c = GameplayController.instance;
        var camera = Camera.main;
        if (!c.IsAlive() || camera is null)
        {
            return;
        }
        if (!c!.gameStarted)
        {
            SkipIntro(c, camera);
            return;
        }
        if (c.gameEnded || c.gamePaused)
        {
            return;
        }
        WatchBoard(c);
        if (_fired is not null)
        {
            CheckLanding(c);
            return;
        }
        if (!ShotChoice.Ready(c))
        {
            return;
        }
        if (_pace == AutoplayPace.Demo && _idleFrames++ < DemoThinkFrames)
        {
            return;
        }
        _idleFrames = 0;
        Plan(c, camera);
    }

    private void SkipIntro(GameplayController c, Camera camera)
    {
        if (_pace == AutoplayPace.Fast && c.allLoadingDone && !c.startGamePhase1Ended && !_skipTapped)
        {
            _skipTapped = true;
            var centre = camera.WorldToScreenPoint(c.touchableArea.transform.position);
            Tap(new Vector2(centre.X, centre.Y));
        }
    }

    // The endless board sinks all the time: how far it went since the last frame is how far it will go in the next.
    private void WatchBoard(GameplayController c)
    {
        if (c._bubbleBoard is { } board)
        {
            float y = board.transform.position.Y;
            _sink = _boardY is { } last && last > y ? last - y : 0;
            _boardY = y;
        }
    }

    private void Plan(GameplayController c, Camera camera)
    {
        if (ShotChoice.Choose(_planner, c, camera, !_swappedForThisShot, _sink, out var snapshot, out var launch) is not { } plan)
        {
            if (AimCandidates.Towards(camera, launch, c.touchableArea, DemoRestAngle, c._FlyingSpeedDiv) is { } up)
            {
                Fire(c, camera, launch, up, null);
            }
            return;
        }
        if (plan.Swap)
        {
            // Swap, then plan again with the other bubble in hand (and no second swap).
            _swappedForThisShot = true;
            var slot = camera.WorldToScreenPoint(c.swapBubbleArea.transform.position);
            Tap(new Vector2(slot.X, slot.Y));
            return;
        }
        var aim = Stray(snapshot, camera, c, launch, plan.Aim);
        Fire(c, camera, launch, aim, FlightProbe.Land(snapshot, launch, aim.Velocity));
    }

    // The aim a player's hand actually releases at: off by an error that grows as skill falls.
    private Aim Stray(BoardSnapshot snapshot, Camera camera, GameplayController c, Vector2 launch, Aim aim)
    {
        FlightProbe.Land(snapshot, launch, aim.Velocity, out int bounces);
        double spread = (SharpAimError + (CarelessAimError - SharpAimError) * (1 - _skill)) * (bounces > 0 ? BankShotFactor : 1);
        float degrees = aim.Degrees + (float)(spread * _hand.NextGaussian());
        degrees = Math.Clamp(degrees, AimCandidates.FirstAngle, AimCandidates.LastAngle);
        return AimCandidates.Towards(camera, launch, c.touchableArea, degrees, c._FlyingSpeedDiv) ?? aim;
    }

    private void Fire(GameplayController c, Camera camera, Vector2 launch, Aim aim, GridCell? cell)
    {
        if (_pace == AutoplayPace.Demo)
        {
            var rest = AimCandidates.Towards(camera, launch, c.touchableArea, DemoRestAngle, c._FlyingSpeedDiv)?.Screen ?? aim.Screen;
            for (int i = 0; i <= DemoSweepFrames; i++)
            {
                _script.Enqueue((Vector2.Lerp(rest, aim.Screen, i / (float)DemoSweepFrames), true));
            }
            for (int i = 0; i < DemoHoldFrames; i++)
            {
                _script.Enqueue((aim.Screen, true));
            }
        }
        else
        {
            _script.Enqueue((aim.Screen, true));
        }
        _script.Enqueue((aim.Screen, false));
        _fired = c._loadedBubble;
        _predicted = cell ?? default;
        _checkPrediction = cell is not null;
    }

    // After a release: the shot flies and lands, or the release did not fire (then plan again).
    private void CheckLanding(GameplayController c)
    {
        var shot = _fired!;
        bool flying = c._flyingBubbles.Contains(shot);
        if (flying && !_seenInFlight)
        {
            _seenInFlight = true;
            ShotsFired++;
        }
        if (!_seenInFlight && c._loadedBubble == shot)
        {
            _fired = null;
            return;
        }
        if (flying || c._bubbleBoard is GridBubbleBoard { needUpdateBoard: true })
        {
            return;
        }
        if (_checkPrediction && (shot._positionX != _predicted.X || shot._positionY != _predicted.Y))
        {
            Mispredictions++;
        }
        _fired = null;
        _seenInFlight = false;
        _swappedForThisShot = false;
    }

    private void Tap(Vector2 at)
    {
        _script.Enqueue((at, true));
        _script.Enqueue((at, false));
    }
}
