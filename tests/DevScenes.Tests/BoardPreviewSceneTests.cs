/*
 * Checks the board preview scene without a window: which level a setting selects, and what the
 * loaded scene then holds. The scene reads its level from an environment variable, so the scene
 * tests set it before they load the scene and step a few frames to let the board fill.
 */
using BubbleGrove.DevScenes.Board;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Resources;
using BubbleGrove.Engine.Scenes;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;

namespace BubbleGrove.DevScenes.Tests;

public sealed class BoardPreviewSceneTests : IDisposable
{
    private readonly HeadlessGame _world = new();

    public void Dispose()
    {
        // The environment variable and the text resources are not tied to this instance, so a
        // showcase setting or level left behind could reach later tests.
        Environment.SetEnvironmentVariable(BoardPreviewScene.LevelVariable, null);
        TextResources.RemoveText(MapData.LevelResourceName(BoardPreviewShowcase.Level));
    }

    /// <summary>
    /// A missing or empty setting gives level 10 silently. The showcase name is accepted with any
    /// casing and surrounding spaces, as " Showcase " shows. Text that is neither a name nor a
    /// usable number, such as "seven" or "-3", also gives 10 but logs an error.
    /// </summary>
    [Theory]
    [InlineData(null, 10, false)]
    [InlineData("", 10, false)]
    [InlineData("7", 7, false)]
    [InlineData(" Showcase ", 0, false)]
    [InlineData("seven", 10, true)]
    [InlineData("-3", 10, true)]
    public void The_level_setting_picks_the_level_shown(string? setting, int level, bool logged)
    {
        using var log = new LogCapture();

        Assert.Equal(level, BoardPreviewScene.LevelFor(setting));
        Assert.Equal(logged, log.Errors.Count > 0);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("showcase")]
    public void The_scene_lays_out_the_level_as_a_match_would_without_playing(string? setting)
    {
        Environment.SetEnvironmentVariable(BoardPreviewScene.LevelVariable, setting);
        SceneManager.SetBuildList([BoardPreviewScene.Definition]);

        SceneManager.LoadScene(BoardPreviewScene.Name);
        _world.Frames(3);

        var board = EngineObject.FindObjectOfType<BubbleBoard>()!;
        Assert.True(board.isDoneLoading());
        // Equal counts mean that the level's entries all became bubbles and that none was removed
        // during the frames run.
        Assert.Equal(board.mapData!.BubbleData.Count, board._bubbleList.Count);
        Assert.All(board._bubbleList, b => Assert.True(b.ShowingPart.IsAlive()));
    }

    [Fact]
    public void The_showcase_shows_every_kind_and_look()
    {
        Environment.SetEnvironmentVariable(BoardPreviewScene.LevelVariable, "showcase");
        SceneManager.SetBuildList([BoardPreviewScene.Definition]);

        SceneManager.LoadScene(BoardPreviewScene.Name);
        _world.Frames(2);

        var bubbles = EngineObject.FindObjectOfType<BubbleBoard>()!._bubbleList;
        // Distinct and Order make the check independent of layout and repeats, so the expected ids
        // must be listed in ascending order. A kind added to or dropped from the showcase has to
        // be changed here too.
        Assert.Equal([.. Enumerable.Range(1, 10), 13, 14, 15, 17, 19, 20], bubbles.Select(b => b.ID).Distinct().Order());
        Assert.Equal(["TheBlankBubble", "TheBubble", "TheChangingBubble", "TheRingSquirrel"], bubbles.Select(b => b.ShowingPart!.name).Distinct().Order());
        Assert.Contains(bubbles, b => b.isFreezed);
    }
}
