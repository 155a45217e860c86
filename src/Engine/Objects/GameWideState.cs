namespace BubbleGrove.Engine.Objects;

/// <summary>
/// The one owner of class-wide state: every class that keeps state in class-wide fields registers
/// how a fresh run has it, and a fresh world (<see cref="World.Reset"/>, which whatever runs games
/// one after another in a process calls: the tests, the level forge's matches, the benchmarks) puts
/// all of it back. A class registers in its static constructor, so one never touched has nothing to put back.
/// </summary>
public static class GameWideState
{
    private static readonly List<Action> Resets = [];

    /// <summary>
    /// Runs <paramref name="reset"/> now, so that it alone says what a fresh run starts with, and
    /// again for every fresh world from now on.
    /// </summary>
    public static void Register(Action reset)
    {
        reset();
        lock (Resets)
        {
            Resets.Add(reset);
        }
    }

    /// <summary>Empties <paramref name="holder"/> when it still holds <paramref name="dying"/> (an instance field, as its object is destroyed).</summary>
    public static void Release<T>(ref T? holder, T dying) where T : class
    {
        if (ReferenceEquals(holder, dying))
        {
            holder = null;
        }
    }

    internal static void Reset()
    {
        Action[] resets;
        lock (Resets)
        {
            resets = [.. Resets];
        }
        foreach (var reset in resets)
        {
            reset();
        }
    }
}
