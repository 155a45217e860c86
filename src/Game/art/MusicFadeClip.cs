using BubbleGrove.Engine.Animation;

namespace BubbleGrove.Game.Art;

/// <summary>The music fade: one second in which the music's volume rises from silence to full.</summary>
public static class MusicFadeClip
{
    public const string Name = "MusicFade";
    public const float Length = 1f;

    public static AnimationClip Create() =>
        new AnimationClip(Name).Add("", "volume", AnimationCurve.Linear(0f, 0f, Length, 1f));
}
