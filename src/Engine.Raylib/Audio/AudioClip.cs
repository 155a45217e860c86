using Raylib_cs;
using static Raylib_cs.Raylib;

namespace BubbleGrove.Engine.Raylib.Audio;

/// <summary>
/// A loaded sound and its voices: aliases share the sound's samples but keep their own
/// position, volume and pitch, so one clip can be heard several times at once.
/// </summary>
internal sealed class AudioClip(Sound source)
{
    private readonly Stack<Sound> _idle = new();
    private readonly List<Sound> _aliases = new();

    public Sound TakeVoice()
    {
        if (_idle.TryPop(out var alias))
        {
            return alias;
        }

        alias = LoadSoundAlias(source);
        _aliases.Add(alias);
        return alias;
    }

    public void ReturnVoice(Sound alias) => _idle.Push(alias);

    public void Unload()
    {
        foreach (var alias in _aliases)
        {
            StopSound(alias);
            UnloadSoundAlias(alias);
        }

        _aliases.Clear();
        _idle.Clear();
        UnloadSound(source);
    }
}
