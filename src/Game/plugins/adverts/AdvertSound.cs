using BubbleGrove.Engine.Audio;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Scenes;
using BubbleGrove.Game.Art.Sound;
using BubbleGrove.Game.Art.Sound.Effects;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Plugins.Adverts;

/// <summary>
/// An advert's sound: a chime when it opens and a jingle when it is watched. An advert plays its
/// own sound like one on a phone: while it is up the game's sounds are muted and the master volume
/// follows the player's sound switch (the match's in a match, the home screen's elsewhere) rather
/// than the platform pages' silence; the game's sounds and volume come back when it ends.
/// </summary>
internal sealed class AdvertSound
{
    private static readonly Lazy<AudioClip> Opening = new(() => AudioClip.Create("advertOpening", RewardSounds.StarDing(), 1, Synth.SampleRate));
    private static readonly Lazy<AudioClip> Watched = new(() => AudioClip.Create("advertWatched", RewardSounds.Victory(), 1, Synth.SampleRate));

    private readonly AudioSource _source;
    private readonly List<AudioSource> _muted = [];
    private float? _volumeBefore;

    public AdvertSound(GameObject owner)
    {
        _source = owner.AddComponent<AudioSource>();
        _source.playOnAwake = false;
    }

    /// <summary>The player's sound switch where the advert plays.</summary>
    public static bool SwitchOn
    {
        get
        {
            string stored = SceneManager.GetActiveScene().name == SceneNames.Game ? PlayerRecords.GetGameMusic() : PlayerRecords.GetStartMusic();
            return stored != "False";
        }
    }

    public void Open()
    {
        _volumeBefore ??= AudioListener.volume;
        foreach (var other in EngineObject.FindObjectsOfType<AudioSource>())
        {
            if (other != _source && !other.mute)
            {
                other.mute = true;
                _muted.Add(other);
            }
        }
        AudioListener.volume = SwitchOn ? 1f : 0f;
        _source.PlayOneShot(Opening.Value);
    }

    public void Reward() => _source.PlayOneShot(Watched.Value);

    public void Close()
    {
        _source.Stop();
        foreach (var other in _muted)
        {
            if (other.IsAlive())
            {
                other.mute = false;
            }
        }
        _muted.Clear();
        if (_volumeBefore is { } before)
        {
            AudioListener.volume = before;
            _volumeBefore = null;
        }
    }
}
