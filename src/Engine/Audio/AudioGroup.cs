namespace BubbleGrove.Engine.Audio;

/// <summary>
/// A channel of the mix (the music, the effects): one volume that scales every source routed to
/// it, reaching sounds that already play. The listener's master volume still applies on top.
/// </summary>
public sealed class AudioGroup
{
    private readonly HashSet<AudioSource> _members = new();
    private float _volume = 1f;

    public AudioGroup(string name) => this.name = name;

    public string name { get; }

    /// <summary>0..1.</summary>
    public float volume
    {
        get => _volume;
        set
        {
            if (AudioRange.TryClamp(value, 0f, 1f, $"AudioGroup.volume of '{name}'", out float clamped) && clamped != _volume)
            {
                _volume = clamped;
                foreach (var source in _members)
                {
                    source.PushVolumes();
                }
            }
        }
    }

    // Only enabled sources can be sounding, so only they are kept.
    internal void Join(AudioSource source) => _members.Add(source);

    internal void Leave(AudioSource source) => _members.Remove(source);
}
