/*
 * Tests the generated levels against the committed files, against another seed and against the
 * game's own loader. Forge.Levels builds the levels from the repository paths and a seed,
 * Forge.Files turns them into file texts by name, and LayoutFile.Write gives the text of one
 * layout. The per-level theories take their levels from Repository.Levels, where level n sits at
 * index n - 1.
 */
using BubbleGrove.Engine.Resources;
using BubbleGrove.Game.Data;
using BubbleGrove.LevelForge.Generation;
using BubbleGrove.LevelForge.Layout;
using BubbleGrove.LevelForge.Rules;
using BubbleGrove.LevelForge.Tests.Support;

namespace BubbleGrove.LevelForge.Tests.Generation;

/// <summary>What `generate` writes: the same bytes every time, the committed files, and files the game reads as designed.</summary>
public sealed class ForgeOutputTests
{
    public static TheoryData<int> AllLevels => [.. Enumerable.Range(1, 120)];

    [Fact]
    public void Regenerating_with_the_same_seed_gives_the_committed_bytes()
    {
        var files = Forge.Files(Forge.Levels(Repository.Paths, Forge.DefaultSeed), CalibrationTable.Load(Repository.Paths.Calibration));

        Assert.Equal(124, files.Count);
        Assert.All(files, file =>
        {
            // The comparison is exact, so even a changed line ending or a missing final newline
            // counts as a difference.
            string committed = File.ReadAllText(Path.Combine(Repository.Paths.MapData, file.Key));
            Assert.True(committed == file.Value, $"{file.Key} differs from what generate writes; run `LevelForge generate` and commit the result");
        });
    }

    [Fact]
    public void Another_seed_redraws_the_forged_levels_but_keeps_the_hand_drawn_ones()
    {
        var other = Forge.Levels(Repository.Paths, Forge.DefaultSeed + 1);

        // Zip pairs the levels by position, and the written text decides whether a layout changed.
        var changed = Repository.Levels.Zip(other)
            .Where(pair => LayoutFile.Write(pair.First.Layout) != LayoutFile.Write(pair.Second.Layout))
            .Select(pair => pair.First.Design.Level)
            .ToList();

        Assert.DoesNotContain(changed, level => level <= 10);
        // Levels 1 to 10 were ruled out above, which leaves 110. More than 100 must change, so up
        // to nine may come out the same under both seeds.
        Assert.True(changed.Count > 100, $"only {changed.Count} of the forged levels changed with the seed");
    }

    [Theory]
    [MemberData(nameof(AllLevels))]
    public void The_game_loads_every_cell_where_the_layout_put_it(int level)
    {
        var layout = Repository.Levels[level - 1].Layout;
        string name = MapData.LevelResourceName(level);
        // Registered under the name the game itself looks up, so LoadData reads this layout. The
        // finally block removes it again, also after a failed assertion, so that it cannot reach
        // later tests.
        TextResources.RegisterText(name, LayoutFile.Write(layout));
        try
        {
            using var log = new LogCapture();
            var map = new MapData();

            Assert.True(map.LoadData(level));

            Assert.Empty(log.Errors);
            Assert.True(map.isStartWithLeft, "the top row of a forged level is left-aligned");
            Assert.Equal(layout.Rows, map.MapSizeY);
            Assert.Equal(layout.ToMapData().BubbleData, map.BubbleData);
        }
        finally
        {
            TextResources.RemoveText(name);
        }
    }

    [Theory]
    [MemberData(nameof(AllLevels))]
    public void Every_level_is_mirror_symmetric_hangs_together_and_has_its_squirrels(int level)
    {
        var generated = Repository.Levels[level - 1];
        var layout = generated.Layout;

        // MirrorX needs the row as well as the column because rows alternate between 11 and 10
        // cells, so the mirror column differs between them.
        Assert.All(layout.AllCells(), c => Assert.Equal(layout[c.X, c.Row], layout[LevelLayout.MirrorX(c.X, c.Row), c.Row]));
        Assert.Null(LevelGenerator.Problem(generated));
        // A level may hold up to two squirrels more than it requires: with a require of 3, it
        // passes with 3, 4 or 5.
        Assert.InRange(generated.Squirrels, generated.Design.Require, generated.Design.Require + 2);
    }
}
