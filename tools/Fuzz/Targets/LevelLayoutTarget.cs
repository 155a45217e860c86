/*
 * Registers the fuzzed text under level 1's resource name, then loads level 1 through a new
 * MapData. The shared name is why calls run one at a time.
 */
using BubbleGrove.Engine.Resources;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Fuzz.Targets;

/// <summary>A level layout as the puzzle board reads it (the text stands in for level 1's).</summary>
public sealed class LevelLayoutTarget : FuzzTarget
{
    private static readonly string Resource = MapData.LevelResourceName(1);

    public override string Name => "level-layout";

    /// <summary>
    /// Filled once at construction, so level 1's sample is the text found before any Feed call
    /// registers another under its name.
    /// </summary>
    public override IReadOnlyList<string> Samples { get; } =
    [
        TextResources.LoadText(MapData.LevelResourceName(1)) ?? "",
        TextResources.LoadText(MapData.LevelResourceName(90)) ?? "",
        string.Join('\t', Enumerable.Repeat("0", 19)) + "\t7\t0\n",
    ];

    public override IReadOnlyList<string> Words { get; } = ["\t", "\n", "0", "1", "3", "7", "10", "13", "14", "15", "17", "18", "19", "20", "101", "104", "3004", "-1", "99999", "2147483647"];

    public override bool ThreadSafe => false;

    public override void Feed(byte[] input)
    {
        TextResources.RegisterText(Resource, System.Text.Encoding.UTF8.GetString(input));
        new MapData().LoadData(1);
    }

    /// <summary>
    /// The name belongs to a real level, so the last fuzzed text must not stay registered for it.
    /// </summary>
    public override void Close() => TextResources.RemoveText(Resource);
}
