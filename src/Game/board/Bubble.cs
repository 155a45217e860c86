using System.Collections;
using System.Numerics;
using BubbleGrove.Engine.Animation;
using BubbleGrove.Engine.Logging;
using BubbleGrove.Engine.Mathematics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Physics;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Game.Art.Bubbles;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Board;

/// <summary>
/// One bubble: its value (colour and kind), its cell and neighbour links on a board, the flight
/// step of a fired bubble, and its pop, fall, fly-away and glide sequences. Every bubble is a copy
/// of the one bubble template; the look it shows is a copy of one of four look templates.
/// </summary>
public sealed class Bubble : Component
{
    /// <summary>Cell pitch and row pitch of the board grid.</summary>
    public const float BUBBLE_RADIUS = LayoutGrid.CellPitch;

    /// <summary>Half-side of the square around a bubble centre in which a shot touches it.</summary>
    public const float BUBBLE_COLLIDE_RADIUS = 0.25f;

    private const float PopDelayStep = 0.05f;
    private const int PopPoints = 10;

    private static readonly WaitForSeconds OneSecond = new(1f);

    public GameObject? TheBubble;
    public GameObject? TheChangingBubble;
    public GameObject? TheRingSquirrel;
    public GameObject? TheBlankBubble;

    /// <summary>The look shown now: a copy of one of the four look templates, child of this bubble.</summary>
    public GameObject? ShowingPart;

    private GameObject? Frosty;

    public GameObject? FrostyPrefab;

    public Sprite[] BubbleSprites = [];
    public Sprite[] BubbleRingSprites = [];
    public Sprite[] ChangingBubbleSprites = [];
    public Sprite[] BlankBubbleSprites = [];

    public int ID;
    public int special;
    public int _positionX;
    public int _positionY;
    public bool isFreezed;
    public bool markedToKill;
    public List<Bubble> linkedBubbles = [];

    private IBoardMatch? gameplayController;

    public bool isMoving;

    /// <summary>World units added per frame in flight.</summary>
    public Vector2 velocity;

    private MotionDetectionDelegate? motionDelegate;

    // The flight step's wall test, made once rather than every frame of a flight.
    private Func<Vector3, int>? _wallTest;

    /// <summary>The bubble from which this bubble's pop delay was measured.</summary>
    public Bubble? rootDelay;

    /// <summary>Pop delay in steps of 0.05 s.</summary>
    public int dieDelayCount;

    // Mark of the board's walks over its bubbles, by walk number.
    internal int _walkMark;

    // On a board's list, and where: the board's list holds its bubbles by increasing order.
    internal bool _listed;
    internal long _listOrder;

    // Taken off the board in the current step, awaiting its removal from the board's list.
    internal bool _leavingBoard;

    // Asked for by the board to pop or fall and not yet started: the match controller's lists may hold it.
    internal bool _requested;

    public MotionDetectionDelegate? MotionDelegate
    {
        set => motionDelegate = value;
    }

    /// <summary>The frost overlay of a frozen bubble, if it has one.</summary>
    internal GameObject? FrostOverlay => Frosty;

    /// <summary>Whether the visible part is a copy of <paramref name="look"/> (looks are told apart by name).</summary>
    public bool ShowsLook(GameObject? look) => ShowingPart.IsAlive() && look is not null && ShowingPart!.name == look.name;

    private bool ShowsChangingRingOrBlankLook => ShowsLook(TheChangingBubble) || ShowsLook(TheRingSquirrel) || ShowsLook(TheBlankBubble);

    private bool MatchRuns => gameplayController is { gameEnded: false, isEndNow: false, isOk: false };

    protected override void OnCloned(Component source)
    {
        ShowingPart = null;
        Frosty = null;
        gameplayController = null;
        motionDelegate = null;
        _wallTest = null;
        // Room for all six links, so linking a shot later allocates nothing.
        linkedBubbles = new List<Bubble>(6);
        _walkMark = 0;
        _listed = false;
        _listOrder = 0;
        _leavingBoard = false;
        _requested = false;
    }

    protected override void Start()
    {
        isMoving = false;
        gameplayController = FindObjectOfType<IBoardMatch>();
    }

    /// <summary>
    /// Gives the bubble the value <paramref name="id"/>: up to 100 an ID, above it ID × 100 + modifier,
    /// 3000 + c a changing bubble of colour c. A value the looks cannot show is logged and the bubble
    /// keeps what was done before the fault.
    /// </summary>
    public void SetBubbleColor(int id, bool animateTouch)
    {
        try
        {
            if (ShowingPart.IsAlive())
            {
                DestroyImmediate(ShowingPart);
            }
            ShowingPart = null;
            special = BubbleKinds.NoModifier;
            if (id <= BubbleKinds.SplitThreshold)
            {
                ID = id;
                ShowingPart = ShowLook(TheBubble, BubbleSprites[PictureIndex(ID)]);
            }
            else
            {
                ID = id / 100;
                special = id % 100;
            }

            if (ID == BubbleKinds.Changing)
            {
                ID = special;
                special = BubbleKinds.NoModifier;
                ShowingPart = ShowLook(TheChangingBubble, ChangingBubbleSprites[ID - 1]);
            }

            switch (special)
            {
                case BubbleKinds.NoModifier:
                    break;
                case BubbleKinds.Squirrel:
                    ShowingPart = ShowLook(TheRingSquirrel, BubbleRingSprites[ID - 1]);
                    break;
                case BubbleKinds.Blank:
                    ShowingPart = ShowLook(TheBlankBubble, BlankBubbleSprites[ID - 1]);
                    break;
                case BubbleKinds.Frozen:
                    Frosty = CopyAsChild(FrostyPrefab);
                    ShowingPart = ShowLook(TheBubble, BubbleSprites[ID - 1]);
                    isFreezed = true;
                    break;
                default:
                    ShowingPart = ShowLook(TheBubble, BubbleSprites[ID - 1]);
                    break;
            }

            if (animateTouch)
            {
                PlayTouchAnimation();
            }
            SetPartVisible();
        }
        catch (Exception e)
        {
            Log.Error(e.Message);
            Log.Error(ID.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    public void SetPartVisible() => VisiblePart().transform.localScale = Vector3.One;

    /// <summary>The touch animation by look: "Touched" for the changing, squirrel and blank looks, the ID's own touched state otherwise.</summary>
    internal void PlayTouchAnimation()
    {
        if (ShowsChangingRingOrBlankLook)
        {
            LookAnimator().Play(BubbleLookAnimations.Touched);
        }
        else
        {
            PlayOwnTouchedState();
        }
    }

    /// <summary>The ID's own touched state and the "Touch" trigger, whatever the look.</summary>
    internal void PlayOwnTouchedState()
    {
        var animator = LookAnimator();
        animator.Play(BubbleLookAnimations.TouchedIdPrefix + ID.ToString(System.Globalization.CultureInfo.InvariantCulture));
        animator.SetTrigger(BubbleLookAnimations.TouchTrigger);
    }

    /// <summary>One flight step: x, the wall test, y, the bottom test. Amounts are per frame.</summary>
    public void UpdateMove()
    {
        if (!isMoving)
        {
            return;
        }
        var p = transform.position;
        _wallTest ??= position => motionDelegate?.Invoke(position, this) ?? 0;
        int code = FlightStep(ref p, ref velocity, _wallTest);
        transform.position = p;
        if (code == 4)
        {
            gameplayController?.StartCoroutine(kill());
        }
    }

    /// <summary>
    /// One frame of a shot's flight, shared by the flight itself and the landing preview: the x step
    /// with its bounce off a side wall, then the y step. <paramref name="wallTest"/> answers the motion
    /// check's codes (1 left wall, 2 right wall, 4 below the bottom); its code after the y step is returned.
    /// </summary>
    public static int FlightStep(ref Vector3 position, ref Vector2 velocity, Func<Vector3, int> wallTest)
    {
        const float halfCell = BUBBLE_RADIUS / 2;
        position.X += velocity.X;
        switch (wallTest(position))
        {
            case 2:
                velocity.X = -velocity.X;
                position.X = PlayField.RightWall - halfCell;
                break;
            case 1:
                velocity.X = -velocity.X;
                position.X = PlayField.LeftWall + halfCell;
                break;
        }
        position.Y += velocity.Y;
        return wallTest(position);
    }

    /// <summary>Takes this bubble out of its neighbours' links; popped (<paramref name="isKilled"/>), it thaws its frozen neighbours.</summary>
    public void DisconnectBubble(bool isKilled)
    {
        foreach (var neighbour in linkedBubbles)
        {
            if (!neighbour.IsAlive())
            {
                continue;
            }
            neighbour.linkedBubbles.Remove(this);
            if (isKilled && neighbour.isFreezed)
            {
                neighbour.UnFreeze();
            }
        }
    }

    public void UnFreeze()
    {
        if (!isFreezed)
        {
            return;
        }
        if (Frosty.IsAlive() && Frosty!.GetComponent<Animator>() is { } animator)
        {
            animator.enabled = true;
            animator.SetTrigger(BubbleLookAnimations.DieTrigger);
        }
        isFreezed = false;
    }

    /// <summary>Pop: 10 points now, the break after the pop delay, gone two seconds after that.</summary>
    public IEnumerator kill()
    {
        gameplayController?.GiveBubblePoint(PopPoints);
        isMoving = false;
        markedToKill = true;
        yield return new WaitForSeconds(dieDelayCount * PopDelayStep);

        if (special == BubbleKinds.Blank)
        {
            gameplayController?.ReduceShootTrigger();
        }
        else if (special == BubbleKinds.Squirrel)
        {
            DestroyLookChildren();
            gameplayController?.ShowSquirrelFace(transform.position);
        }
        PlayBreak();
        DestroyLookChildren();
        yield return OneSecond;

        Dismantle(objectDelay: 1f);
    }

    /// <summary>Fall: pushed up and sideways, falls for a second, then breaks where it is.</summary>
    public IEnumerator drop()
    {
        isMoving = false;
        markedToKill = true;
        var body = Release();
        body?.AddForce(new Vector2(GameRandom.Range(-50f, 50f), 180f));
        if (MatchRuns)
        {
            gameplayController!.GiveBubblePoint(PopPoints);
        }
        if (special == BubbleKinds.Squirrel)
        {
            DestroyLookChildren();
            gameplayController?.ShowSquirrelFace(transform.position);
        }
        yield return OneSecond;

        if (body is not null)
        {
            body.isKinematic = true;
        }
        PlayBreak();
        if (MatchRuns)
        {
            gameplayController!.ShowScorePopup(transform.position);
        }
        DestroyLookChildren();
        if (isFreezed && Frosty.IsAlive())
        {
            Frosty!.SetActive(false);
        }
        yield return OneSecond;

        Dismantle(objectDelay: 0f);
    }

    /// <summary>Fly-away at the end of a match: launched upward, breaks after a second, pays <paramref name="point"/> when gone.</summary>
    public IEnumerator shootUp(int point)
    {
        isMoving = false;
        var body = Release();
        var force = GlobalData.gameMode == GlobalData.GameMode.PUZZLE_MODE
            ? new Vector2(GameRandom.Range(50f, 100f), GameRandom.Range(330f, 400f))
            : new Vector2(GameRandom.Range(-100f, 100f), GameRandom.Range(300f, 400f));
        body?.AddForce(force);
        yield return OneSecond;

        if (body is not null)
        {
            body.isKinematic = true;
        }
        PlayBreak();
        yield return OneSecond;

        Dismantle(objectDelay: 0f);
        gameplayController?.GiveBubblePoint(point);
    }

    /// <summary>Stops this bubble's own sequences (never a pop or fall, which run on the match controller) and glides.</summary>
    public void moveTo(Vector3 destination, float duration, Vector3 manipulate)
    {
        StopAllCoroutines();
        StartCoroutine(tweenTo(destination, duration, manipulate));
    }

    /// <summary>Glides to <paramref name="destination"/> over <paramref name="duration"/> with an arc of <paramref name="manipulate"/>; the first step is taken at once.</summary>
    public IEnumerator tweenTo(Vector3 destination, float duration, Vector3 manipulate)
    {
        isMoving = true;
        float t = 0;
        var start = transform.position;
        while (Vector3.Distance(transform.position, destination) >= 0.05f && t < duration)
        {
            t += Time.deltaTime;
            transform.position = Vector3.Lerp(start, destination, GlideCurve.Clamp01(t / duration))
                                 + manipulate * GlideCurve.Clamp01(GlideCurve.PingPong(t, duration / 2));
            yield return null;
        }
        transform.position = destination;
        isMoving = false;
    }

    /// <summary>The picture of a value up to 100 in <see cref="BubbleSprites"/>.</summary>
    internal static int PictureIndex(int id) => id switch
    {
        BubbleKinds.Loose => BubbleArt.LooseIndex,
        BubbleKinds.Thunder => BubbleArt.ThunderIndex,
        BubbleKinds.Anchor => BubbleArt.AnchorIndex,
        BubbleKinds.Plasma => BubbleArt.PlasmaIndex,
        BubbleKinds.Wildcard => BubbleArt.WildcardIndex,
        BubbleKinds.Bomb => BubbleArt.BombIndex,
        _ => id - 1,
    };

    /// <summary>Paints the look template, copies it under this bubble at the template's own position and keeps its name.</summary>
    private GameObject ShowLook(GameObject? look, Sprite picture)
    {
        var template = look ?? throw new InvalidOperationException($"Bubble '{name}' has no look template for value {ID}.");
        template.GetComponent<SpriteRenderer>()!.sprite = picture;
        var part = CopyAsChild(template);
        part.name = template.name;
        return part;
    }

    private GameObject CopyAsChild(GameObject? template)
    {
        var source = template ?? throw new InvalidOperationException($"Bubble '{name}' lacks a template for value {ID}.");
        var copy = Instantiate(source, transform);
        copy.transform.localPosition = source.transform.localPosition;
        return copy;
    }

    private GameObject VisiblePart()
        => ShowingPart.IsAlive() ? ShowingPart! : throw new InvalidOperationException($"Bubble '{name}' shows no look for value {ID}.");

    private Animator LookAnimator()
    {
        var animator = VisiblePart().GetComponent<Animator>()
                       ?? throw new InvalidOperationException($"The look of bubble '{name}' has no animator.");
        animator.enabled = true;
        return animator;
    }

    private void PlayBreak()
    {
        if (ShowingPart.IsAlive() && ShowingPart!.GetComponent<Animator>() is { } animator)
        {
            animator.enabled = true;
            animator.Play(ID == BubbleKinds.Bomb ? BubbleLookAnimations.BombBroken : BubbleLookAnimations.Broken);
        }
    }

    private void DestroyLookChildren()
    {
        if (!ShowingPart.IsAlive())
        {
            return;
        }
        var look = ShowingPart!.transform;
        for (int i = 0; i < look.childCount; i++)
        {
            Destroy(look.GetChild(i).gameObject);
        }
    }

    /// <summary>Leaves the board in place, and hands the bubble to physics with its collider on.</summary>
    private Rigidbody2D? Release()
    {
        transform.SetParent(null, worldPositionStays: true);
        if (GetComponent<Collider2D>() is { } collider)
        {
            collider.enabled = true;
        }
        var body = GetComponent<Rigidbody2D>();
        if (body is not null)
        {
            body.isKinematic = false;
        }
        return body;
    }

    /// <summary>The end of every sequence: the look's renderer and the collider go now, the object after <paramref name="objectDelay"/>.</summary>
    private void Dismantle(float objectDelay)
    {
        Destroy(ShowingPart?.GetComponent<SpriteRenderer>());
        Destroy(GetComponent<Collider2D>());
        Destroy(gameObject, objectDelay);
    }
}
