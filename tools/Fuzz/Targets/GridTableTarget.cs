/*
 * Registers the fuzzed text as a text resource and has MyUtilities.ParseFile read it back by name.
 * All calls share that one name, so the target runs on a single thread, and Close removes the
 * entry after the last input.
 */
using BubbleGrove.Engine.Resources;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Fuzz.Targets;

/// <summary>The packaged tables' grid parser; the first byte picks the column count.</summary>
public sealed class GridTableTarget : FuzzTarget
{
    private const string Resource = "Fuzz/grid";

    public override string Name => "grid-table";

    public override IReadOnlyList<string> Samples { get; } =
    [
        "\u00061\t1\t5\t0\t0\t0\n2\t1\t6\t0\t0\t0\n",
        "\u00031\t2\t3\r\n-4\t+5\t 6 \r\n\r\n7\t8\n",
        "\u0015" + string.Join('\t', Enumerable.Range(0, 21)) + "\n",
    ];

    public override IReadOnlyList<string> Words { get; } = ["\t", "\n", "\r\n", "\r", " ", "-", "+", "0", "1", "19", "2147483647", "-2147483648", "2147483648", "x", "\u00a0", "1e3", "0x1"];

    public override bool ThreadSafe => false;

    public override void Feed(byte[] input)
    {
        // Gives 1 to 25 columns: a first byte of 6 makes 7, 24 makes 25 and 25 wraps round to 1.
        // Empty input has no such byte and gets 1.
        int columns = input.Length == 0 ? 1 : 1 + input[0] % 25;
        TextResources.RegisterText(Resource, System.Text.Encoding.UTF8.GetString(input.AsSpan(Math.Min(1, input.Length))));
        MyUtilities.ParseFile(Resource, columns);
    }

    public override void Close() => TextResources.RemoveText(Resource);
}
