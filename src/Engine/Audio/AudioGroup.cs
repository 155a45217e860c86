using BubbleGrove.Engine.Objects;

namespace BubbleGrove.Engine.Audio;

/// <summary>
/// A channel of the mix (the music, the effects): one volume that scales every source routed to
/// it, reaching sounds that already play. The listener's master volume still applies on top.
/// </summary>
public sealed class AudioGroup
{
    // Enabled sources of the current world; dropped when the world is replaced without disabling them.
    private readonly HashSet<AudioSource> _members = new();
    private World? _world;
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
                SyncWorld();
                foreach (var source in _members)
                {
                    source.PushVolumes();
                }
            }
        }
    }

    // Only enabled sources can be sounding, so only they are kept.
    internal void Join(AudioSource source)
    {
        SyncWorld();
        _members.Add(source);
    }

    internal void Leave(AudioSource source) => _members.Remove(source);

    private void SyncWorld()
    {
        if (!ReferenceEquals(_world, World.Current))
        {
            _members.Clear();
            _world = World.Current;
        }
    }
}
