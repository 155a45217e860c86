/*
 * Builds the match screen's animations in code, from keys timed in seconds. The two squirrels get
 * controllers whose named states are played one at a time, while the effects and fades are single
 * clips for their objects to play. Tracks find what they move by part name, such as "Body", "Text"
 * or "Label", so the animated objects must carry parts of those names. Each method call builds new
 * clips, with the squirrels' pictures taken from GroveSprites.
 */
using BubbleGrove.Engine.Animation;
using BubbleGrove.Engine.Mathematics;
using BubbleGrove.Game.Art.Grove;

namespace BubbleGrove.Game.Art;

/// <summary>The match screen's animations, built from keys: the squirrel's moods, pop-ups, fireworks, fades.</summary>
public static class GroveAnimations
{
    /// <summary>
    /// The part that both squirrels' tracks drive; renaming it here means renaming it on the
    /// objects that play them.
    /// </summary>
    public const string Body = "Body";

    /// <summary>The player's squirrel: breathing at rest, a quick throw, hopping for joy.</summary>
    public static AnimatorController PlayerSquirrel()
    {
        var idleSprite = GroveSprites.Squirrel(SquirrelPose.Idle, "idle");
        var throwSprite = GroveSprites.Squirrel(SquirrelPose.Throw, "throw");
        var victorySprite = GroveSprites.Squirrel(SquirrelPose.Victory, "victory");
        // The first and last keys are both 1, so the 1.6 s breath loops without a jump.
        var idle = new AnimationClip("Idle", WrapMode.Loop)
            .Add(new SpriteTrack(Body, (0f, idleSprite)))
            .Add(Body, "localScale.y", new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.8f, 1.03f), new Keyframe(1.6f, 1f)));
        // At 0.35 s the idle picture returns just as the 6 degree tilt reaches 0, so the change to
        // Idle does not show. The flat scale curve holds 1 throughout, whatever height the
        // breathing had reached (up to 1.03).
        var throwing = new AnimationClip("Player-Throw")
            .Add(new SpriteTrack(Body, (0f, throwSprite), (0.35f, idleSprite)))
            .Add(Body, "rotation", new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.08f, 6f), new Keyframe(0.35f, 0f)))
            .Add(Body, "localScale.y", AnimationCurve.Linear(0f, 1f, 0.35f, 1f));
        // One hop takes 0.62 s: up to 0.32 at 0.25 s, down at 0.5 s, then a squash to 0.92 on the
        // ground. Both curves end at 0.62 s on their starting values (0 and 0.92), so the next hop
        // begins seamlessly; change the end keys together.
        var victory = new AnimationClip("Victory", WrapMode.Loop)
            .Add(new SpriteTrack(Body, (0f, victorySprite)))
            .Add(Body, "localPosition.y", new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.25f, 0.32f), new Keyframe(0.5f, 0f), new Keyframe(0.62f, 0f)))
            .Add(Body, "localScale.y", new AnimationCurve(new Keyframe(0f, 0.92f), new Keyframe(0.12f, 1.04f), new Keyframe(0.5f, 1f), new Keyframe(0.56f, 0.92f), new Keyframe(0.62f, 0.92f)));
        // Only the throw moves on by itself, and its next state must match the name "Idle"
        // exactly. Victory loops until another state is played.
        return new AnimatorController("PlayerSquirrel")
            .State("Idle", idle)
            .State("Player-Throw", throwing, nextWhenDone: "Idle")
            .State("Victory", victory);
    }

    /// <summary>A rescued little squirrel: floating down under its leaf, landing with a squash, fading away.</summary>
    public static AnimatorController LittleSquirrel()
    {
        var floating = GroveSprites.FloatingSquirrel;
        var standing = GroveSprites.LittleSquirrel;
        // Swings from -8 to 8 degrees and back in 1.4 s, ending where it began so that the loop is
        // smooth.
        var dropping = new AnimationClip("Dropping", WrapMode.Loop)
            .Add(new SpriteTrack(Body, (0f, floating)))
            .Add(Body, "rotation", new AnimationCurve(new Keyframe(0f, -8f), new Keyframe(0.7f, 8f), new Keyframe(1.4f, -8f)));
        // The fall can end at any tilt up to 8 degrees, so a flat curve holds the rotation at 0
        // while the squash plays: 0.8, a stretch to 1.08, then 1.
        var landing = new AnimationClip("Landing")
            .Add(new SpriteTrack(Body, (0f, standing)))
            .Add(Body, "rotation", AnimationCurve.Linear(0f, 0f, 0.3f, 0f))
            .Add(Body, "localScale.y", new AnimationCurve(new Keyframe(0f, 0.8f), new Keyframe(0.12f, 1.08f), new Keyframe(0.3f, 1f)));
        // Animates opacity alone and sets no picture, so whichever one was showing is what fades.
        var fading = new AnimationClip("FadeoutAndDie")
            .Add(Body, "color.a", AnimationCurve.Linear(0f, 1f, 0.6f, 0f));
        // No state names a next one: the caller plays Landing and FadeoutAndDie when their moment
        // comes.
        return new AnimatorController("LittleSquirrel")
            .State("Dropping", dropping)
            .State("Landing", landing)
            .State("FadeoutAndDie", fading);
    }

    /// <summary>The face that reaches the squirrel counter: it swells and pops away.</summary>
    public static AnimationClip FaceEnd() => new AnimationClip("End")
        .Add("", "localScale", new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.15f, 1.5f), new Keyframe(0.4f, 0f)));

    /// <summary>A score pop-up: rises and fades within its 0.8 s.</summary>
    public static AnimationClip ScoreRise() => new AnimationClip("Rise")
        .Add("Text", "localPosition.y", new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.8f, 0.5f)))
        .Add("Text", "localScale", new AnimationCurve(new Keyframe(0f, 0.6f), new Keyframe(0.12f, 1.15f), new Keyframe(0.25f, 1f)))
        .Add("Text", "color.a", new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.5f, 1f), new Keyframe(0.8f, 0f)));

    /// <summary>Seconds a firework takes to open and fade.</summary>
    public const float FireworkSeconds = 1.1f;

    /// <summary>A firework bursting open and fading over <see cref="FireworkSeconds"/> times <paramref name="slowness"/>.</summary>
    public static AnimationClip Firework(float slowness = 1f) => new AnimationClip("Firework")
        .Add("", "localScale", new AnimationCurve(new Keyframe(0f, 0.15f, Interpolation.Smooth), new Keyframe(0.5f * slowness, 1.1f), new Keyframe(FireworkSeconds * slowness, 1.25f)))
        .Add("", "color.a", new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.55f * slowness, 0.9f), new Keyframe(FireworkSeconds * slowness, 0f)));

    /// <summary>"READY GO!" swelling in and out.</summary>
    public static AnimationClip ReadyGo() => new AnimationClip("ReadyGoAppear")
        .Add(new ActiveTrack("Label", (0f, true), (1.3f, false)))
        .Add("Label", "localScale", new AnimationCurve(new Keyframe(0f, 0.2f), new Keyframe(0.25f, 1.2f), new Keyframe(0.4f, 1f), new Keyframe(1.05f, 1f), new Keyframe(1.3f, 1.6f)))
        .Add("Label", "color.a", new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.2f, 1f), new Keyframe(1.05f, 1f), new Keyframe(1.3f, 0f)));

    /// <summary>The full-screen cover: "FadeIn" clears it, "FadeOut" darkens the screen.</summary>
    public static AnimationClip FadeIn() => new AnimationClip("FadeIn")
        .Add(new ActiveTrack("", (0f, true), (0.5f, false)))
        .Add("", "color.a", AnimationCurve.Linear(0f, 1f, 0.5f, 0f));

    /// <summary>
    /// Switches the cover on first, since FadeIn leaves it inactive at its end. There is no key to
    /// switch it off, so after 0.5 s the screen stays covered.
    /// </summary>
    public static AnimationClip FadeOut() => new AnimationClip("FadeOut")
        .Add(new ActiveTrack("", (0f, true)))
        .Add("", "color.a", AnimationCurve.Linear(0f, 0f, 0.5f, 1f));

    /// <summary>
    /// A very dark green (16, 36, 24). The fade clips change only the cover's alpha, so this colour
    /// has to be set on the cover itself.
    /// </summary>
    public static readonly Color FadeColour = Color.FromBytes(0x10, 0x24, 0x18);
}
