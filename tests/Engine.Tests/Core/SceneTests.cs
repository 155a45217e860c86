/*
 * Checks scene changes through SceneManager: loading by name or index, loading in the background
 * with activation held back, and asking for a scene that is not in the list. BuildList registers
 * two scenes, each of which creates one object to recognise it by. LoadScene only requests the
 * change, so tests run a frame before looking at the result.
 */
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Scenes;

namespace BubbleGrove.Engine.Tests.Core;

public class SceneTests
{
    /// <summary>
    /// Position in the list is the scene's index: "First" is 0 and "Second" is 1. Only "Second" has
    /// preparation work.
    /// </summary>
    private static void BuildList(List<string> prepared)
    {
        SceneManager.SetBuildList([
            new SceneDefinition("First", () => _ = new GameObject("first-object")),
            new SceneDefinition("Second", () => _ = new GameObject("second-object"), () => Prepare(prepared)),
        ]);
    }

    /// <summary>
    /// An iterator, so nothing is added until the loader steps through it; three entries mean it
    /// ran to its end.
    /// </summary>
    private static IEnumerable<object?> Prepare(List<string> prepared)
    {
        for (int i = 0; i < 3; i++)
        {
            prepared.Add($"step{i}");
            yield return null;
        }
    }

    [Fact]
    public void Load_replaces_the_scene_but_keeps_objects_marked_to_stay()
    {
        var game = new HeadlessGame();
        BuildList(new List<string>());
        SceneManager.LoadScene("First");
        game.Frames(1);
        var kept = new GameObject("kept");
        EngineObject.DontDestroyOnLoad(kept);
        // Created while "First" is active and not marked, so it goes when that scene is replaced.
        var dropped = new GameObject("dropped");

        SceneManager.LoadScene(1);
        game.Frames(1);

        Assert.Equal("Second", SceneManager.GetActiveScene().name);
        Assert.True(kept.IsAlive());
        Assert.False(dropped.IsAlive());
        Assert.NotNull(GameObject.Find("second-object"));
        Assert.Null(GameObject.Find("first-object"));
    }

    [Fact]
    public void Background_load_prepares_then_waits_for_activation()
    {
        var game = new HeadlessGame();
        var prepared = new List<string>();
        BuildList(prepared);
        SceneManager.LoadScene("First");
        game.Frames(1);

        var op = SceneManager.LoadSceneAsync("Second")!;
        op.allowSceneActivation = false;
        // More frames than the three preparation steps need, so the load is waiting for permission
        // and not for work: progress stands at 0.9 and "First" stays active.
        game.Frames(10);

        Assert.Equal(3, prepared.Count);
        Assert.Equal(0.9f, op.progress);
        Assert.False(op.isDone);
        Assert.Equal("First", SceneManager.GetActiveScene().name);

        op.allowSceneActivation = true;
        game.Frames(1);
        Assert.True(op.isDone);
        Assert.Equal(1f, op.progress);
        Assert.Equal("Second", SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void Unknown_scene_is_an_error_not_a_crash()
    {
        var game = new HeadlessGame();
        BuildList(new List<string>());
        Assert.Null(SceneManager.LoadSceneAsync("Nope"));
        // Index 7 lies beyond the two listed scenes. The request changes nothing, so the active
        // scene is still the "Untitled" one the game starts with.
        SceneManager.LoadScene(7);
        game.Frames(1);
        Assert.Equal("Untitled", SceneManager.GetActiveScene().name);
    }
}
