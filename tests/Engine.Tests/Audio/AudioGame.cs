using BubbleGrove.Engine.Audio;
using BubbleGrove.Engine.Objects;

namespace BubbleGrove.Engine.Tests.Audio;

/// <summary>A headless game whose sound goes to a <see cref="RecordingAudio"/>, with clips of known length.</summary>
internal sealed class AudioGame
{
    public AudioGame()
    {
        Game = new HeadlessGame();
        AudioSystem.Output = Audio;
    }

    public HeadlessGame Game { get; }

    public RecordingAudio Audio { get; } = new();

    /// <summary>A mono clip at 1000 Hz, so its length in seconds is samples / 1000.</summary>
    public static AudioClip Clip(float seconds, string name = "clip") =>
        AudioClip.Create(name, new float[(int)MathF.Round(seconds * 1000)], 1, 1000);

    public static AudioSource Source(AudioClip? clip, string objectName = "speaker")
    {
        var source = new GameObject(objectName).AddComponent<AudioSource>();
        source.clip = clip;
        return source;
    }

    public void Frames(int count) => Game.Frames(count);
}
