using System.Collections;
using System.Numerics;
using BubbleGrove.Engine.Input;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Game.Board;

namespace BubbleGrove.Game.Match;

/// <summary>The shooter: the two-bubble supply, aiming and firing, the swap, the launcher and the flight.</summary>
public sealed partial class GameplayController
{
    /// <summary>Tag of a bubble issued to the shooter until the board takes it.</summary>
    internal const string BulletTag = "flyingbubble";
    private const float IssueSeconds = 0.2f;
    private const float HopSeconds = 0.3f;
    private const float LauncherReturnSeconds = 0.29f;
    private const float RecoilSeconds = 0.05f;
    private const float DegreesPerRadian = 57.29578f;
    private const float Pi = 3.1415927f;
    private static readonly Vector3 IssueOffset = new(0, -1, 0);
    private static readonly Vector3 Hop = new(0, 2.5f, 0);
    private static readonly Vector3 BarrelRecoiled = new(0.05f, 0.42f, 0);
    private static readonly Vector3 BarrelAtRest = new(0.05f, 0.613f, 0);

    /// <summary>How far a press on the launcher must move before it is an aim rather than a tap.</summary>
    private const float DragStart = 0.25f;

    /// <summary>Flight speed divisor: a shot travels 1/<c>_FlyingSpeedDiv</c> world units per frame.</summary>
    public int _FlyingSpeedDiv = 7;
    public Bubble? _loadedBubble;
    public Bubble? _waitingBubble;
    public readonly List<Bubble> _flyingBubbles = [];
    public Vector3 MouseLastPosition;
    public bool _usingArrow;
    public bool _displayingArrow;
    public bool needUpdateArrowPosition = true;

    /// <summary>Swaps made in this match.</summary>
    public int swapCount;

    /// <summary>Template and parent of the one-shot-less notice.</summary>
    public GameObject subBubbleTextPrefab = null!;
    public Transform subTextRoot = null!;

    // A press on the launcher: a drag from it aims, a release without one swaps.
    private Vector3? _launcherPress;

    // The flight list may shrink while it is walked; the walk goes over this copy.
    private readonly List<Bubble> _flightWalk = [];

    private void RunShooter()
    {
        if (!_waitingBubble.IsAlive())
        {
            CreateBubbleBullet(0);
        }
        if (!_loadedBubble.IsAlive() && _waitingBubble.IsAlive() && !_waitingBubble!.isMoving)
        {
            LoadBubbleBullet();
        }
        UpdateFlyingBubbles();
        if (needUpdateBullet)
        {
            UpdateBulletBubbles();
        }
        UpdateTouchInput();
        UpdateKeyAim();
        UpdateArrow();
    }

    /// <summary>Issues a bubble to the waiting slot: colour <paramref name="id"/>, or the board's choice for 0.</summary>
    public void CreateBubbleBullet(int id)
    {
        if (RemainBubbleShoot == 0 || _bubbleBoard is null)
        {
            return;
        }
        int boardColor = _bubbleBoard.GetRandomColor();
        int color = id != 0 ? id : boardColor;
        if (color == -1)
        {
            _waitingBubble = null;
            return;
        }
        var bullet = Instantiate(BubblePrefab, WaitingPosition.position + IssueOffset, WaitingPosition.rotationZ).GetComponent<Bubble>()!;
        bullet.MotionDelegate = onBubbleMove;
        bullet.SetBubbleColor(color, false);
        bullet.tag = BulletTag;
        bullet.isMoving = true;
        bullet.moveTo(WaitingPosition.position, IssueSeconds, Vector3.Zero);
        _waitingBubble = bullet;
        RemainBubbleShoot -= 1;
    }

    /// <summary>The waiting bubble hops into the launcher and the next one is issued.</summary>
    public void LoadBubbleBullet()
    {
        _loadedBubble = _waitingBubble;
        _loadedBubble!.moveTo(LoadedPosition.position, HopSeconds, Hop);
        _waitingBubble = null;
        CreateBubbleBullet(0);
    }

    public void UpdateFlyingBubbles()
    {
        _flightWalk.Clear();
        _flightWalk.AddRange(_flyingBubbles);
        foreach (var bubble in _flightWalk)
        {
            if (bubble.IsAlive())
            {
                bubble.UpdateMove();
            }
        }
    }

    /// <summary>After a processed shot: a bullet whose colour left the board takes one that is still there.</summary>
    public void UpdateBulletBubbles()
    {
        var board = _bubbleBoard?.getBubbleList();
        if (board is null || board.Count == 0)
        {
            return;
        }
        RecolourIfGone(_waitingBubble, board);
        RecolourIfGone(_loadedBubble, board);
        needUpdateBullet = false;
    }

    private void RecolourIfGone(Bubble? bullet, List<Bubble> board)
    {
        if (!bullet.IsAlive() || bullet!.ID is BubbleKinds.Wildcard or BubbleKinds.Bomb)
        {
            return;
        }
        if (!board.Exists(b => b.IsAlive() && b.ID == bullet.ID))
        {
            bullet.SetBubbleColor(_bubbleBoard!.GetRandomColor(), false);
        }
    }

    /// <summary>Pointer first, then the first finger that did something; each becomes a touch event at its world point.</summary>
    public void UpdateTouchInput()
    {
        var camera = Camera.main;
        if (camera is null)
        {
            return;
        }
        var mouse = camera.ScreenToWorldPoint(new Vector3(GameInput.mousePosition, 0));
        if (GameInput.GetMouseButtonDown(0))
        {
            TouchBegan(mouse);
            MouseLastPosition = mouse;
        }
        else if (GameInput.GetMouseButton(0))
        {
            if (mouse != MouseLastPosition)
            {
                TouchMoved(mouse);
                MouseLastPosition = mouse;
            }
        }
        else if (GameInput.GetMouseButtonUp(0))
        {
            TouchEnded(mouse);
        }
        else
        {
            for (int i = 0; i < GameInput.touchCount; i++)
            {
                var touch = GameInput.GetTouch(i);
                if (touch.phase == TouchPhase.Stationary)
                {
                    continue;
                }
                var world = camera.ScreenToWorldPoint(new Vector3(touch.position, 0));
                // A cancelled touch leaves the aim as it is.
                switch (touch.phase)
                {
                    case TouchPhase.Began: TouchBegan(world); break;
                    case TouchPhase.Moved: TouchMoved(world); break;
                    case TouchPhase.Ended: TouchEnded(world); break;
                }
                break;
            }
        }
    }

    public void TouchBegan(Vector3 pos)
    {
        if (IsInside(pos, touchableArea))
        {
            _displayingArrow = true;
            AimAt(pos);
            _usingArrow = true;
            _shootArrow.UpdateArrow();
            needUpdateArrowPosition = true;
        }
        else if (IsInside(pos, swapBubbleArea))
        {
            if (IsOnLauncher(pos))
            {
                _launcherPress = pos;
            }
            else
            {
                SwapBubbles();
            }
        }
    }

    /// <summary>Whether a point of the swap area is nearer the launcher than the waiting slot.</summary>
    private bool IsOnLauncher(Vector3 pos)
    {
        var flat = pos with { Z = 0 };
        return Vector3.Distance(flat, LoadedPosition.position with { Z = 0 }) < Vector3.Distance(flat, WaitingPosition.position with { Z = 0 });
    }

    public void TouchMoved(Vector3 pos)
    {
        if (_launcherPress is { } start && Vector2.Distance(new Vector2(pos.X, pos.Y), new Vector2(start.X, start.Y)) > DragStart)
        {
            _launcherPress = null;
            _usingArrow = true;
        }
        if (!_usingArrow)
        {
            return;
        }
        if (IsInside(pos, touchableArea))
        {
            _displayingArrow = true;
            AimAt(pos);
            needUpdateArrowPosition = true;
        }
        else
        {
            _displayingArrow = false;
        }
    }

    public void TouchEnded(Vector3 pos)
    {
        _displayingArrow = false;
        if (_launcherPress is not null)
        {
            _launcherPress = null;
            SwapBubbles();
        }
        if (!_loadedBubble.IsAlive() || _loadedBubble!.isMoving || !_usingArrow)
        {
            return;
        }
        if (IsInside(pos, touchableArea))
        {
            ShootBubble(pos);
            StartCoroutine(PaoTongAnimWhenLanched());
        }
        _usingArrow = false;
        StartCoroutine(LanchPaoRotationWhenLanched());
    }

    /// <summary>Fires the loaded bubble towards <paramref name="pos"/> at a fixed distance per frame.</summary>
    public void ShootBubble(Vector3 pos) => Fire(AimAt(pos));

    /// <summary>Fires the loaded bubble at <paramref name="a"/> degrees from +x.</summary>
    private void Fire(float a)
    {
        var shot = _loadedBubble!;
        shot.velocity = ShotVelocity(a);
        shot.isMoving = true;
        _flyingBubbles.Add(shot);
        _loadedBubble = null;
        PlayerSquirrel.Play("Player-Throw");
    }

    /// <summary>The per-frame velocity of a shot fired at <paramref name="a"/> degrees from +x.</summary>
    public Vector2 ShotVelocity(float a)
    {
        float r = (90f - a) * Pi / 180f;
        return new Vector2(MathF.Sin(r) / _FlyingSpeedDiv, MathF.Cos(r) / _FlyingSpeedDiv);
    }

    /// <summary>Turns the aim guide towards <paramref name="pos"/> and the launcher with it; the angle in degrees from +x.</summary>
    private float AimAt(Vector3 pos)
    {
        var from = LoadedPosition.position;
        float a = MathF.Atan2(pos.Y - from.Y, pos.X - from.X) * DegreesPerRadian;
        SetAim(a);
        _turn.Angle = a;
        return a;
    }

    /// <summary>Turns the aim guide, and the launcher with it, to <paramref name="a"/> degrees from +x.</summary>
    private void SetAim(float a)
    {
        _shootArrow.transform.rotationZ = a;
        LanchPaoMovedFollowTouch();
    }

    /// <summary>The launcher points up at rest, so it shows the aim turned back by a quarter turn.</summary>
    public void LanchPaoMovedFollowTouch() => launchPao.transform.rotationZ = _shootArrow.transform.rotationZ - 90f;

    public IEnumerator LanchPaoRotationWhenLanched()
    {
        yield return new WaitForSeconds(LauncherReturnSeconds);
        launchPao.transform.eulerAngles = Vector3.Zero;
    }

    public IEnumerator PaoTongAnimWhenLanched()
    {
        paoTong.transform.localPosition = BarrelRecoiled;
        yield return new WaitForSeconds(RecoilSeconds);
        paoTong.transform.localPosition = BarrelAtRest;
    }

    private void SwapBubbles()
    {
        if (!_loadedBubble.IsAlive() || !_waitingBubble.IsAlive() || _loadedBubble!.isMoving || _waitingBubble!.isMoving)
        {
            return;
        }
        (_loadedBubble, _waitingBubble) = (_waitingBubble, _loadedBubble);
        swapCount++;
        _waitingBubble.moveTo(WaitingPosition.position, HopSeconds, Hop);
        _loadedBubble.moveTo(LoadedPosition.position, HopSeconds, Hop);
    }

    /// <summary>Shows or hides the aim guide and recomputes it when the board or the aim moved.</summary>
    public void UpdateArrow()
    {
        if (_displayingArrow && needUpdateArrowPosition)
        {
            needUpdateArrowPosition = false;
            _shootArrow.UpdateArrow();
        }
        ShowArrow();
    }

    /// <summary>The guide shows exactly while an aim is displayed.</summary>
    private void ShowArrow() => _shootArrow.gameObject.SetActive(_displayingArrow);

    /// <summary>
    /// Wall test of a shot: 3 above the top, 4 below the bottom (the shot leaves the flight),
    /// 1 beyond the left wall, 2 beyond the right wall, 0 free.
    /// </summary>
    public int onBubbleMove(Vector3 position, Bubble b)
    {
        int code = PlayField.WallCode(position);
        if (code == 4)
        {
            _flyingBubbles.Remove(b);
        }
        return code;
    }

    /// <summary>A popped blank bubble costs one bubble of the supply.</summary>
    public void ReduceShootTrigger()
    {
        if (subBubbleTextPrefab.IsAlive())
        {
            Instantiate(subBubbleTextPrefab, subTextRoot);
        }
        RemainBubbleShoot = Math.Max(0, RemainBubbleShoot - 1);
        UpdateHUD();
    }

    /// <summary>Something can still be fired: a bubble in flight, in the launcher or waiting.</summary>
    public bool HasAnyChance() => _flyingBubbles.Count > 0 || _loadedBubble.IsAlive() || _waitingBubble.IsAlive();
}
