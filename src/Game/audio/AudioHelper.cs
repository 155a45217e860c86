using System.Collections;
using BubbleGrove.Engine.Animation;
using BubbleGrove.Engine.Audio;
using BubbleGrove.Engine.Logging;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Timing;

namespace BubbleGrove.Game.Audio;

/// <summary>
/// Sound objects: throw-away effects that destroy themselves when their clip ends, and music
/// objects that survive scene loads and fade in and out with a fade animation; each plays on its
/// channel of the <see cref="SoundMix"/>.
/// </summary>
public static class AudioHelper
{
    public const string EffectObjectName = "AudioPlayObject";
    public const string MusicObjectName = "ReturnedAudioPlayObject";

    /// <summary>Volumes saved by the last <see cref="DisableAllAudio"/>, in the engine's order of the sources.</summary>
    public static List<float> audioVolumes = [];

    static AudioHelper() => GameWideState.Register(static () => audioVolumes = []);

    public static void CreatePlayAudioObject(AudioClip? aClip) => CreatePlayAudioObject(aClip, 1f, EffectObjectName);

    public static void CreatePlayAudioObject(AudioClip? aClip, float vol) => CreatePlayAudioObject(aClip, vol, EffectObjectName);

    /// <summary>Plays the clip once on a new object at the origin, destroyed after the clip's length.</summary>
    public static void CreatePlayAudioObject(AudioClip? aClip, float vol, string objName)
    {
        if (aClip is null)
        {
            Log.Error($"Sound effect \"{objName}\" not played: it has no clip.");
            return;
        }
        var go = new GameObject(objName);
        var source = AddSource(go, aClip, loop: false, vol, SoundMix.Effects);
        source.Play();
        EngineObject.Destroy(go, aClip.length);
    }

    public static GameObject? CreateGetFadeAudioObject(AudioClip? aClip) => CreateGetFadeAudioObject(aClip, true, null, MusicObjectName);

    public static GameObject? CreateGetFadeAudioObject(AudioClip? aClip, bool dLoop) => CreateGetFadeAudioObject(aClip, dLoop, null, MusicObjectName);

    public static GameObject? CreateGetFadeAudioObject(AudioClip? aClip, bool dLoop, AnimationClip? fadeClip) => CreateGetFadeAudioObject(aClip, dLoop, fadeClip, MusicObjectName);

    /// <summary>A music object that survives scene loads, not yet playing; with a fade clip it can fade.</summary>
    public static GameObject? CreateGetFadeAudioObject(AudioClip? aClip, bool dLoop, AnimationClip? fadeClip, string objName)
    {
        if (aClip is null)
        {
            Log.Error($"Music object \"{objName}\" not created: it has no clip.");
            return null;
        }
        var go = new GameObject(objName);
        EngineObject.DontDestroyOnLoad(go);
        AddSource(go, aClip, dLoop, 1f, SoundMix.Music);
        if (fadeClip is not null)
        {
            var animation = go.AddComponent<Animation>();
            animation.playAutomatically = false;
            animation.AddClip(fadeClip);
            animation.clip = fadeClip;
        }
        return go;
    }

    /// <summary>
    /// Fades a music object: a positive speed plays the fade forwards (in), a negative one backwards
    /// (out) and destroys the object when it has ended. Run it as a timed sequence of a component.
    /// </summary>
    public static IEnumerator FadeAudioObject(GameObject? aObject, float fadeSpeed)
    {
        if (!aObject.IsAlive())
        {
            yield break;
        }
        var animation = aObject!.GetComponent<Animation>();
        var source = aObject.GetComponent<AudioSource>();
        if (animation?.clip is null)
        {
            if (fadeSpeed <= 0)
            {
                EngineObject.Destroy(aObject);
            }
            else
            {
                source?.Play();
            }
            yield return null;
            yield break;
        }
        var state = animation[animation.clip.name]!;
        state.time = fadeSpeed < 0 ? state.length : 0f;
        state.speed = fadeSpeed;
        if (source is not null && !source.isPlaying)
        {
            source.Play();
        }
        animation.Play();
        if (fadeSpeed >= 0)
        {
            yield break;
        }
        while (true)
        {
            yield return WaitForEndOfFrame.Instance;
            if (!animation.IsAlive() || !animation.isPlaying)
            {
                EngineObject.Destroy(aObject);
                yield break;
            }
        }
    }

    public static void SetAudioEnable(bool enable) => AudioListener.volume = enable ? 1f : 0f;

    public static void SetAudioSfxEnable(bool enable) => AudioListener.volume = enable ? 1f : 0f;

    /// <summary>Silences every audio source of the loaded scenes, remembering their volumes.</summary>
    public static void DisableAllAudio()
    {
        audioVolumes = new List<float>();
        foreach (var source in EngineObject.FindObjectsOfType<AudioSource>())
        {
            audioVolumes.Add(source.volume);
            source.volume = 0f;
        }
    }

    /// <summary>Gives every audio source its remembered volume back; 1 where none was remembered.</summary>
    public static void EnableAllAudio()
    {
        var sources = EngineObject.FindObjectsOfType<AudioSource>();
        for (int i = 0; i < sources.Count; i++)
        {
            sources[i].volume = i < audioVolumes.Count ? audioVolumes[i] : 1f;
        }
    }

    private static AudioSource AddSource(GameObject go, AudioClip clip, bool loop, float volume, AudioGroup channel)
    {
        var source = go.AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.rolloffMode = AudioRolloffMode.Linear;
        source.loop = loop;
        source.clip = clip;
        source.volume = volume;
        source.group = channel;
        return source;
    }
}
