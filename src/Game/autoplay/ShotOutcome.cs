namespace BubbleGrove.Game.Autoplay;

/// <summary>What one landed shot did to the board.</summary>
/// <param name="Popped">Bubbles that popped (the shot included when it matched).</param>
/// <param name="Dropped">Bubbles that fell because nothing held them any more.</param>
/// <param name="Squirrels">Squirrels rescued by popping or dropping.</param>
/// <param name="Blanks">Blank stones popped; each costs a shot.</param>
/// <param name="Thawed">Frozen bubbles thawed by a popping neighbour.</param>
public readonly record struct ShotOutcome(int Popped, int Dropped, int Squirrels, int Blanks, int Thawed)
{
    public int Cleared => Popped + Dropped;
}
