/*
 * Checks that BaseManager keeps its first instance across scene loads and that its static music
 * slot can tell a live object from a destroyed one.
 */
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Scenes;
using BubbleGrove.Game.Audio;

namespace BubbleGrove.Game.Tests.Audio;

public sealed class BaseManagerTests
{
    private readonly HeadlessGame _game = new();

    public BaseManagerTests()
    {
        // Every load of Home builds another BaseManager, so the second load brings a rival to the
        // kept one. The later holder is not destroyed, hence two are found at the end.
        SceneManager.SetBuildList([new SceneDefinition("Home", () => new GameObject("Sounds").AddComponent<BaseManager>())]);
    }

    [Fact]
    public void The_first_holder_is_kept_across_loads_and_a_later_one_does_not_replace_it()
    {
        SceneManager.LoadScene("Home");
        _game.Frames(1);
        var first = BaseManager.GetInstance();

        SceneManager.LoadScene("Home");
        _game.Frames(1);

        Assert.NotNull(first);
        Assert.Same(first, BaseManager.GetInstance());
        Assert.True(first!.IsAlive());
        Assert.Equal(2, EngineObject.FindObjectsOfType<BaseManager>().Count);
    }

    [Fact]
    public void A_music_slot_counts_as_empty_once_its_object_is_destroyed()
    {
        var music = new GameObject("Audio-GameMusic");
        BaseManager.globalGameMusic = music;
        Assert.True(BaseManager.Holds(BaseManager.globalGameMusic));

        // Nothing here clears the slot after the destruction, so Holds must judge whether the
        // object is alive, not merely whether a reference was assigned.
        EngineObject.Destroy(music);
        _game.Frames(1);

        Assert.False(BaseManager.Holds(BaseManager.globalGameMusic));
    }
}
