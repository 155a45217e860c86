using BubbleGrove.Engine.Audio;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Audio;

/// <summary>
/// The game's two channels, music and effects, at the volumes the player chose. The sound switch
/// stays the master mute over both (the listener volume): off silences everything, on brings each
/// channel back at its own slider's level.
/// </summary>
public static class SoundMix
{
    public static readonly AudioGroup Music = new("Music");

    public static readonly AudioGroup Effects = new("Effects");

    // A fresh run plays at full volume until the stored volumes are applied.
    static SoundMix() => GameWideState.Register(static () =>
    {
        Music.volume = 1f;
        Effects.volume = 1f;
    });

    /// <summary>Sets both channels from the stored volumes (at start and after a slider moves).</summary>
    public static void Apply()
    {
        Music.volume = PlayerOptions.MusicVolume / (float)PlayerOptions.MaxVolume;
        Effects.volume = PlayerOptions.EffectsVolume / (float)PlayerOptions.MaxVolume;
    }
}
