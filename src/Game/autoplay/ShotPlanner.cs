using System.Numerics;

namespace BubbleGrove.Game.Autoplay;

/// <summary>
/// Chooses a shot: probes every candidate aim with the real flight and snapping rules, plays the
/// bubble in hand and the waiting one (a swap) into each cell they reach on a copy of the board,
/// and values what each would pop, drop, rescue and uncover. Ties are broken by the bot's seeded
/// random numbers, so the same seed plays the same match.
/// </summary>
public sealed class ShotPlanner(SeededRandom random)
{
    private const double Win = 1_000_000;
    private const double PerSquirrel = 1000;
    private const double PerBubble = 10;
    private const double PerBlank = 60;
    private const double PerThaw = 5;
    private const double PerDepthUncovered = 40;
    private const double SealedDepth = 12;
    private const double MissedShot = 15;
    private const double PerSameColourNeighbour = 6;
    private const double EndlessHeight = 2;
    private const double Jitter = 2;

    /// <summary>
    /// The best shot, or null when no aim reaches the board.
    /// </summary>
    /// <param name="squirrelsNeeded">Squirrels still to rescue; 0 or less in the endless mode (no target).</param>
    /// <param name="waiting">Colour of the waiting bubble, or null when there is none to swap in.</param>
    public ShotPlan? Choose(BoardSnapshot board, Vector2 launch, IReadOnlyList<Aim> aims, int loaded, int? waiting, int squirrelsNeeded)
    {
        // Consecutive aims that land in the same cell form a run; the middle of a run is the safest way there.
        var landings = new List<(GridCell Cell, Aim Aim)>();
        var run = new List<Aim>();
        GridCell? runCell = null;
        foreach (var aim in aims)
        {
            var cell = FlightProbe.Land(board, launch, aim.Velocity);
            if (cell != runCell)
            {
                Close();
                runCell = cell;
            }
            if (cell is not null)
            {
                run.Add(aim);
            }
        }
        Close();

        var before = SquirrelDepth(board.Model);
        ShotPlan? best = null;
        var colours = waiting is { } w && w != loaded ? new[] { (loaded, false), (w, true) } : [(loaded, false)];
        foreach (var (cell, aim) in landings)
        {
            foreach (var (colour, swap) in colours)
            {
                var after = board.Model.Clone();
                var outcome = after.Land(cell, colour);
                double value = Value(board.Model, after, cell, colour, outcome, before, squirrelsNeeded) + Jitter * random.NextDouble();
                if (best is null || value > best.Value)
                {
                    best = new ShotPlan(swap, aim, cell, colour, outcome, value);
                }
            }
        }
        return best;

        void Close()
        {
            if (runCell is { } c && run.Count > 0)
            {
                landings.Add((c, run[run.Count / 2]));
            }
            run.Clear();
        }
    }

    private static double Value(BoardModel before, BoardModel after, GridCell cell, int colour, ShotOutcome outcome, double depthBefore, int squirrelsNeeded)
    {
        bool endless = squirrelsNeeded <= 0;
        bool won = !endless && (outcome.Squirrels >= squirrelsNeeded || after.Count == 0);
        double value = won ? Win : 0;
        value += PerSquirrel * outcome.Squirrels + PerBubble * outcome.Cleared - PerBlank * outcome.Blanks + PerThaw * outcome.Thawed;
        if (!endless && !won)
        {
            value += PerDepthUncovered * (depthBefore - SquirrelDepth(after));
        }
        if (outcome.Popped == 0)
        {
            value -= MissedShot;
            value += PerSameColourNeighbour * SameColourNeighbours(before, cell, colour);
            if (endless)
            {
                value += EndlessHeight * cell.Y;
            }
        }
        return value;
    }

    /// <summary>How much covers the squirrels still on the board, summed (a sealed-off squirrel counts as deep).</summary>
    private static double SquirrelDepth(BoardModel model)
    {
        var depths = model.Depths();
        double sum = 0;
        foreach (var (cell, bubble) in model.Cells)
        {
            if (bubble.IsSquirrel)
            {
                sum += depths.TryGetValue(cell, out int d) ? Math.Min(d, SealedDepth) : SealedDepth;
            }
        }
        return sum;
    }

    private static int SameColourNeighbours(BoardModel model, GridCell cell, int colour)
    {
        Span<GridCell> six = stackalloc GridCell[6];
        model.Neighbours(cell, six);
        int count = 0;
        foreach (var n in six)
        {
            if (model.Cells.TryGetValue(n, out var b) && b.Id == colour && !b.Frozen)
            {
                count++;
            }
        }
        return count;
    }
}
