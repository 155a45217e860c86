using System.Numerics;
using BubbleGrove.Engine.Mathematics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Match;

/// <summary>
/// While the player aims: a ghost of the loaded bubble in the cell where the shot will come to rest,
/// and faint dots along its path after the first wall bounce. The landing comes from the board's own
/// flight and snapping code, so the ghost stands where the shot lands. The ghost can be switched off
/// in the options; the path belongs to the guide, so a short guide leaves it out.
/// </summary>
public sealed class LandingPreview : Component
{
    private const float PathSpacing = 0.2f;
    private static readonly Color GhostTint = Color.White.WithAlpha(0.55f);

    public SpriteRenderer ghost = null!;
    public GameObject pathDotTemplate = null!;

    private readonly List<GameObject> _pathDots = [];
    private readonly List<Vector3> _bounces = [];

    /// <summary>The landing shown now, or null while nothing is shown.</summary>
    public ShotLanding? Shown { get; private set; }

    protected override void LateUpdate()
    {
        var c = GameplayController.instance;
        Shown = null;
        int dotsUsed = 0;
        if (c.IsAlive() && Aiming(c!) && c!._bubbleBoard is { } board)
        {
            var shot = c._loadedBubble!;
            _bounces.Clear();
            Shown = board.PredictLanding(shot.transform.position with { Z = 0 }, c.ShotVelocity(c._shootArrow.transform.rotationZ), _bounces);
            if (Shown is { } landing)
            {
                ShowGhost(shot, landing);
                dotsUsed = PlayerOptions.AimGuide == AimGuideLength.Short ? 0 : DrawPath(landing.Centre);
            }
        }
        ghost.gameObject.SetActive(Shown is not null && PlayerOptions.LandingPreview);
        for (int i = dotsUsed; i < _pathDots.Count; i++)
        {
            _pathDots[i].SetActive(false);
        }
    }

    private static bool Aiming(GameplayController c) =>
        c._displayingArrow && c._loadedBubble.IsAlive() && c._flyingBubbles.Count == 0 && !c.gameEnded;

    private void ShowGhost(Bubble shot, ShotLanding landing)
    {
        if (shot.GetComponentInChildren<SpriteRenderer>() is { } look)
        {
            ghost.sprite = look.sprite;
            ghost.transform.localScale = look.transform.lossyScale;
        }
        ghost.color = GhostTint;
        ghost.transform.position = landing.Centre with { Z = BoardGrid.BubbleZ - 0.1f };
    }

    /// <summary>Dots from the first bounce along each leg to the landing cell; returns how many it used.</summary>
    private int DrawPath(Vector3 end)
    {
        if (_bounces.Count == 0)
        {
            return 0;
        }
        int used = 0;
        for (int leg = 0; leg < _bounces.Count; leg++)
        {
            var from = _bounces[leg];
            var to = leg + 1 < _bounces.Count ? _bounces[leg + 1] : end;
            var flatFrom = new Vector2(from.X, from.Y);
            var flatTo = new Vector2(to.X, to.Y);
            float length = Vector2.Distance(flatFrom, flatTo);
            // The last leg stops short of the ghost so that the dots lead into it.
            float stop = leg + 1 < _bounces.Count ? length : length - Bubble.BUBBLE_RADIUS / 2;
            for (float d = PathSpacing; d < stop; d += PathSpacing)
            {
                var p = Vector2.Lerp(flatFrom, flatTo, d / length);
                PathDot(used++).transform.position = new Vector3(p, BoardGrid.BubbleZ - 0.05f);
            }
        }
        return used;
    }

    private GameObject PathDot(int index)
    {
        while (_pathDots.Count <= index)
        {
            _pathDots.Add(Instantiate(pathDotTemplate, transform));
        }
        var dot = _pathDots[index];
        dot.SetActive(true);
        return dot;
    }
}
