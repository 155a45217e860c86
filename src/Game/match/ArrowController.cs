using System.Numerics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Match;

/// <summary>
/// The aim guide: a dotted line from the launcher along the aim, cut off at the first board
/// bubble, and where it reaches a side wall a second row that carries on as its mirror image.
/// The controller turns the guide's object towards the touch (local +x along the aim).
/// </summary>
public sealed class ArrowController : Component
{
    private const float DotSpacing = 0.2f;
    private const int ShortExtension = 2;
    private const int LongExtension = 20;
    private const int EndlessExtension = 8;

    // The player's guide lengths: a short guide shows the first stretch of the aim and a hint of
    // the bounce, a long one follows the bounce well up the field.
    private const int ShortMainDots = 15;
    private const int ShortMirroredDots = 2;
    private const int LongMirroredDots = 30;

    // The first mirrored dot sits on the wall line itself; rounding must not push it off.
    private const float OnTheLine = 1e-4f;

    /// <summary>Dots of the main row.</summary>
    public int lengthNormal;

    /// <summary>Dots of the mirrored row; set when the dots are built.</summary>
    public int lengthExtend;

    /// <summary>First puzzle level whose mirrored row is long.</summary>
    public int LimitLevel;

    public GameObject bigDotObject = null!;
    public GameObject smallDotObject = null!;
    public List<GameObject> ArrowParts = [];
    public GameObject extender = null!;
    public List<GameObject> extenderParts = [];
    public GameObject? startPoint;
    public GameplayController gameplayController = null!;

    public bool stopped;
    public int needExtend;
    public float bounceY;

    private static float WallMargin => Bubble.BUBBLE_RADIUS / 2f;

    private static float LeftLine => GameplayController.LeftWall + WallMargin;

    private static float RightLine => GameplayController.RightWall - WallMargin;

    protected override void Awake()
    {
        if (startPoint is not null)
        {
            transform.position = startPoint.transform.position;
        }
    }

    protected override void Update()
    {
        if (!gameplayController.gameEnded)
        {
            return;
        }
        foreach (var dot in ArrowParts)
        {
            dot.SetActive(false);
        }
        foreach (var dot in extenderParts)
        {
            dot.SetActive(false);
        }
    }

    /// <summary>Builds both rows at the length the player chose; the mirrored row is short on early puzzle levels.</summary>
    public void CreateDots()
    {
        int mirrored;
        if (GlobalData.gameMode == GlobalData.GameMode.ENDLESS_MODE)
        {
            mirrored = EndlessExtension;
        }
        else
        {
            mirrored = GlobalData.GetCurrentLevel() < LimitLevel ? ShortExtension : LongExtension;
        }
        (lengthNormal, lengthExtend) = RowLengths(PlayerOptions.AimGuide, lengthNormal, mirrored);
        for (int i = 0; i < lengthNormal; i++)
        {
            ArrowParts.Add(CreateDot(i, transform, DotSpacing + DotSpacing * i));
        }
        for (int i = 0; i < lengthExtend; i++)
        {
            extenderParts.Add(CreateDot(i, extender.transform, DotSpacing * i));
        }
    }

    /// <summary>Dots of the main and the mirrored row for a guide length, from the rows a normal guide has.</summary>
    private static (int Main, int Mirrored) RowLengths(AimGuideLength length, int normalMain, int normalMirrored) => length switch
    {
        AimGuideLength.Short => (Math.Min(ShortMainDots, normalMain), Math.Min(ShortMirroredDots, normalMirrored)),
        AimGuideLength.Long => (normalMain, Math.Max(LongMirroredDots, normalMirrored)),
        _ => (normalMain, normalMirrored),
    };

    private GameObject CreateDot(int index, Transform row, float x)
    {
        var dot = Instantiate(index % 2 == 0 ? bigDotObject : smallDotObject, row);
        dot.transform.localPosition = new Vector3(x, 0, 0);
        dot.SetActive(true);
        return dot;
    }

    /// <summary>Shows the main row up to the first bubble or wall and, from a wall, the mirrored row.</summary>
    public void UpdateArrow()
    {
        stopped = false;
        needExtend = 0;
        bounceY = 0f;
        foreach (var dot in ArrowParts)
        {
            dot.SetActive(!stopped && CheckPos(dot.transform.position));
        }
        if (needExtend == 0)
        {
            extender.SetActive(false);
            return;
        }

        // The mirrored dots are tested where the last computation left them; the new placement shows at once.
        bool blocked = false;
        foreach (var dot in extenderParts)
        {
            var position = dot.transform.position;
            blocked = blocked || MeetsBubble(position);
            dot.SetActive(!blocked && position.X >= LeftLine - OnTheLine && position.X <= RightLine + OnTheLine);
        }
        extender.transform.position = new Vector3(needExtend == 1 ? RightLine : LeftLine, bounceY, extender.transform.position.Z);
        extender.transform.rotationZ = 180f - transform.rotationZ;
        extender.SetActive(true);
    }

    /// <summary>Whether a main-row dot is shown; a bubble or a wall stops the row there.</summary>
    public bool CheckPos(Vector3 pos)
    {
        if (MeetsBubble(pos))
        {
            stopped = true;
            return false;
        }
        if (pos.X < LeftLine)
        {
            needExtend = -1;
        }
        else if (pos.X > RightLine)
        {
            needExtend = 1;
        }
        else
        {
            return true;
        }
        stopped = true;
        bounceY = pos.Y;
        return false;
    }

    private bool MeetsBubble(Vector3 pos) => gameplayController._bubbleBoard?.MeetAnyBubble(pos) ?? false;
}
