using BubbleGrove.Engine.Logging;
using BubbleGrove.Engine.Objects;

namespace BubbleGrove.Engine.Audio;

/// <summary>
/// The ears of the scene: spatial sources fade with their distance from it. The class-wide
/// <see cref="volume"/> is the one master volume of everything that plays.
/// </summary>
public sealed class AudioListener : Component
{
    // Enabled listeners of the current world, oldest first; dropped when the world is replaced.
    private static readonly List<AudioListener> Enabled = new();
    private static World? _world;

    /// <summary>Master volume 0..1 of the current sound output (reads 1, and setting it does nothing, while there is none).</summary>
    public static float volume
    {
        get => AudioSystem.Output?.MasterVolume ?? 1f;
        set
        {
            if (AudioRange.TryClamp(value, 0f, 1f, "AudioListener.volume", out float clamped) && AudioSystem.Output is { } output)
            {
                output.MasterVolume = clamped;
            }
        }
    }

    /// <summary>The listener spatial sources measure against: the first one enabled, or null.</summary>
    internal static AudioListener? Active
    {
        get
        {
            SyncWorld();
            return Enabled.Count > 0 ? Enabled[0] : null;
        }
    }

    protected internal override void OnEnable()
    {
        SyncWorld();
        Enabled.Add(this);
        if (Enabled.Count > 1)
        {
            Log.Error($"There are {Enabled.Count} audio listeners; '{Enabled[0].name}' is used, '{name}' is ignored while it is enabled.");
        }
    }

    protected internal override void OnDisable() => Enabled.Remove(this);

    private static void SyncWorld()
    {
        if (!ReferenceEquals(_world, World.Current))
        {
            Enabled.Clear();
            _world = World.Current;
        }
    }
}
