using BubbleGrove.Engine.Objects;

namespace BubbleGrove.Game.Audio;

/// <summary>The menus' side of the music: the match tune fades out when the player is back on the home screen or the map.</summary>
public static class MatchMusic
{
    /// <summary>Fades the match music out (and so ends it) as a timed sequence of <paramref name="owner"/>, if it plays.</summary>
    public static void FadeOut(Component owner)
    {
        if (BaseManager.Holds(BaseManager.globalGameMusic))
        {
            owner.StartCoroutine(AudioHelper.FadeAudioObject(BaseManager.globalGameMusic, -1f));
        }
    }
}
