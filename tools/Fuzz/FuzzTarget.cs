namespace BubbleGrove.Fuzz;

/// <summary>
/// One parser or message handler under fuzzing: what it is fed (well-formed samples to mutate and
/// the words of its format to generate from) and how it is fed. Every class deriving from this one
/// in this assembly is a target; adding a handler to the fuzzing is adding such a class.
/// </summary>
public abstract class FuzzTarget
{
    /// <summary>Short name, used on the command line and in the report.</summary>
    public abstract string Name { get; }

    /// <summary>Well-formed inputs that the mutations start from.</summary>
    public abstract IReadOnlyList<string> Samples { get; }

    /// <summary>Pieces of the format (keywords, separators, numbers at their edges) that generated inputs are made of.</summary>
    public abstract IReadOnlyList<string> Words { get; }

    /// <summary>How <see cref="Samples"/> and <see cref="Words"/> become bytes: UTF-8, or Latin-1 for a binary format (one char a byte).</summary>
    public virtual System.Text.Encoding Encoding => System.Text.Encoding.UTF8;

    /// <summary>Whether <see cref="Feed"/> may run on several threads at once.</summary>
    public virtual bool ThreadSafe => true;

    /// <summary>Hands one input to the handler. Any exception it lets out is a finding.</summary>
    public abstract void Feed(byte[] input);

    /// <summary>Called once before the first input and once after the last.</summary>
    public virtual void Open()
    {
    }

    public virtual void Close()
    {
    }

    /// <summary>Every target of this assembly, by name.</summary>
    public static IReadOnlyList<FuzzTarget> All { get; } =
        [.. typeof(FuzzTarget).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(FuzzTarget)) && !type.IsAbstract)
            .Select(type => (FuzzTarget)Activator.CreateInstance(type)!)
            .OrderBy(target => target.Name, StringComparer.Ordinal)];
}
