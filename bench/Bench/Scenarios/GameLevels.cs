using BubbleGrove.Game.Data;

namespace BubbleGrove.Bench.Scenarios;

/// <summary>The puzzle levels of the rule tables that the benchmarks pick: the tallest layout and the one with the most bubbles.</summary>
internal static class GameLevels
{
    public static int Tallest() => Best(map => map.MapSizeY);

    public static int Largest() => Best(map => map.BubbleData.Count);

    private static int Best(Func<MapData, int> size)
    {
        if (!GlobalData.LoadLevelData())
        {
            throw new InvalidOperationException("The level tables could not be read.");
        }
        int best = 0;
        int bestSize = -1;
        var map = new MapData();
        foreach (int level in GlobalData.LevelRequire.Keys.Order())
        {
            if (!map.LoadData(level))
            {
                continue;
            }
            if (size(map) > bestSize)
            {
                best = level;
                bestSize = size(map);
            }
        }
        return best > 0 ? best : throw new InvalidOperationException("No puzzle level could be read.");
    }
}
