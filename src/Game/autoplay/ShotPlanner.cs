using System.Numerics;
using BubbleGrove.Game.Board;

namespace BubbleGrove.Game.Autoplay;

/// <summary>
/// Chooses a shot: probes every candidate aim with the real flight and snapping rules, plays the
/// bubble in hand and the waiting one (a swap) into each cell they reach on a copy of the board,
/// and values what each would pop, drop, rescue and uncover. A less skilled planner misjudges:
/// its values carry a seeded error that grows as its skill falls, so it sometimes prefers a worse
/// shot, as players do. The same seed plays the same match.
/// </summary>
/// <param name="skill">0 (careless) to 1 (sharp).</param>
public sealed class ShotPlanner(SeededRandom random, double skill)
{
    /// <summary>The spread of a careless planner's misjudgement, in points of value (a bubble is worth 10).</summary>
    private const double Misjudgement = 300;

    private const double Win = 1_000_000;
    private const double PerSquirrel = 1000;
    private const double PerBubble = 10;
    private const double PerBlank = 60;
    private const double PerThaw = 5;
    private const double PerDepthUncovered = 40;
    private const int SealedDepth = 12;
    private const double MissedShot = 15;
    private const double PerSameColourNeighbour = 6;
    private const double PairedWithSquirrel = 120;
    private const double TouchesLoose = 40;
    private const double EndlessHeight = 2;
    private const double EndlessPerRowLower = 60;
    private const double Jitter = 2;

    private BoardModel? _after;

    /// <summary>A picture of the board for a choice, taken again for every choice into the same storage.</summary>
    public BoardSnapshot Board { get; } = new();

    /// <summary>The aims of a choice, kept from shot to shot.</summary>
    public List<Aim> Aims { get; } = [];

    // Working lists of a choice, kept from shot to shot.
    private readonly List<(GridCell Cell, Aim Aim)> _landings = [];
    private readonly List<Aim> _run = [];

    /// <summary>
    /// The best shot, or null when no aim reaches the board.
    /// </summary>
    /// <param name="squirrelsNeeded">Squirrels still to rescue; 0 or less in the endless mode (no target).</param>
    /// <param name="waiting">Colour of the waiting bubble, or null when there is none to swap in.</param>
    public ShotPlan? Choose(BoardSnapshot board, Vector2 launch, IReadOnlyList<Aim> aims, int loaded, int? waiting, int squirrelsNeeded)
    {
        // Consecutive aims that land in the same cell form a run; the middle of a run is the safest way there.
        var landings = _landings;
        var run = _run;
        landings.Clear();
        run.Clear();
        GridCell? runCell = null;
        // Indexed: a foreach over the list's interface would box its enumerator every choice.
        for (int i = 0; i < aims.Count; i++)
        {
            var aim = aims[i];
            var cell = FlightProbe.Land(board, launch, aim.Velocity);
            if (cell != runCell)
            {
                CloseRun(runCell, run, landings);
                runCell = cell;
            }
            if (cell is not null)
            {
                run.Add(aim);
            }
        }
        CloseRun(runCell, run, landings);

        var before = SquirrelDepth(board.Model);
        bool found = false;
        (bool Swap, Aim Aim, GridCell Cell, int Colour, ShotOutcome Outcome, double Value) best = default;
        int choices = waiting is { } w && w != loaded ? 2 : 1;
        foreach (var (cell, aim) in landings)
        {
            for (int choice = 0; choice < choices; choice++)
            {
                bool swap = choice == 1;
                int colour = swap ? waiting!.Value : loaded;
                // Every candidate is replayed on the same scratch model, made a copy of the board each time.
                var after = _after ??= board.Model.Clone();
                after.CopyFrom(board.Model);
                var outcome = after.Land(cell, colour);
                double value = Value(board.Model, after, cell, colour, outcome, before, squirrelsNeeded)
                    + Jitter * random.NextDouble() + (1 - skill) * Misjudgement * random.NextGaussian();
                if (!found || value > best.Value)
                {
                    found = true;
                    best = (swap, aim, cell, colour, outcome, value);
                }
            }
        }
        return found ? new ShotPlan(best.Swap, best.Aim, best.Cell, best.Colour, best.Outcome, best.Value) : null;
    }

    private static void CloseRun(GridCell? runCell, List<Aim> run, List<(GridCell Cell, Aim Aim)> landings)
    {
        if (runCell is { } c && run.Count > 0)
        {
            landings.Add((c, run[run.Count / 2]));
        }
        run.Clear();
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
            // A squirrel paired with the shot's colour pops with the next bubble of it; one sealed in
            // loose bubbles only ever falls, and every shot stuck to the loose ones holds it up more.
            if (!endless && after.GroupHoldsSquirrel(cell))
            {
                value += PairedWithSquirrel;
            }
            value -= TouchesLoose * NeighboursOfKind(before, cell, BubbleKinds.Loose);
            if (endless)
            {
                // The endless board sinks toward the dead line: a miss that hangs below the lowest row brings the end nearer.
                int lowest = before.Count == 0 ? cell.Y : before.LowestRow();
                value += EndlessHeight * cell.Y - EndlessPerRowLower * Math.Max(0, lowest - cell.Y);
            }
        }
        return value;
    }

    /// <summary>How much covers the squirrels still on the board, summed (a sealed-off squirrel counts as deep).</summary>
    private static double SquirrelDepth(BoardModel model) => model.SquirrelCover(SealedDepth);

    private static int NeighboursOfKind(BoardModel model, GridCell cell, int kind)
    {
        Span<GridCell> six = stackalloc GridCell[6];
        model.Neighbours(cell, six);
        int count = 0;
        foreach (var n in six)
        {
            if (model.TryGet(n, out var b) && b.Id == kind)
            {
                count++;
            }
        }
        return count;
    }

    private static int SameColourNeighbours(BoardModel model, GridCell cell, int colour)
    {
        Span<GridCell> six = stackalloc GridCell[6];
        model.Neighbours(cell, six);
        int count = 0;
        foreach (var n in six)
        {
            if (model.TryGet(n, out var b) && b.Id == colour && !b.Frozen)
            {
                count++;
            }
        }
        return count;
    }
}
