using BubbleGrove.Engine.Animation;
using BubbleGrove.Engine.Audio;
using BubbleGrove.Engine.Objects;

namespace BubbleGrove.Game.Audio;

/// <summary>
/// Holds every clip of the game and the two music objects. The first holder enabled is kept
/// across scene loads; a holder carried by a scene loaded again later is left alone.
/// </summary>
public sealed class BaseManager : Component
{
    public static BaseManager? instance;

    /// <summary>The live menu music; empty once its object has been destroyed.</summary>
    public static GameObject? globalMenuMusic;

    /// <summary>The live match music ("Audio-GameMusic"); empty once its object has been destroyed.</summary>
    public static GameObject? globalGameMusic;

    static BaseManager() => GameWideState.Register(static () =>
    {
        instance = null;
        globalMenuMusic = null;
        globalGameMusic = null;
    });

    public AudioClip? menuMusic;
    public AudioClip? gameMusic;

    /// <summary>Animates the music source's volume: forwards it fades in, backwards it fades out.</summary>
    public AnimationClip? fadeClip;

    public AudioClip? sfxButton;
    public AudioClip? sfxBomb;
    public AudioClip? sfxSwap;
    public AudioClip? sfxTouched;
    public AudioClip? sfxDrop;
    public AudioClip? sfxReadyGo;
    public AudioClip? sfxThrow;
    public AudioClip? sfxVictory;
    public AudioClip? sfxFailed;

    public static BaseManager? GetInstance() => instance.IsAlive() ? instance : null;

    /// <summary>Whether a music slot holds a live object.</summary>
    public static bool Holds(GameObject? slot) => slot.IsAlive();

    protected override void OnDestroy() => GameWideState.Release(ref instance, this);

    protected override void OnEnable()
    {
        if (instance.IsAlive())
        {
            return;
        }
        instance = this;
        DontDestroyOnLoad(gameObject);
    }
}
