using BubbleGrove.Engine.Animation;
using BubbleGrove.Engine.Mathematics;

namespace BubbleGrove.Game.Art.Bubbles;

/// <summary>
/// The state machines of the bubble looks and of the frost shell, shared by every copy.
/// Looks rest in "Idle"; a touch squashes and wobbles the look; "Broken" swells and fades it,
/// "BombBroken" bursts it bigger with a hot flash. The touched states end on the resting pose and
/// stay there, so a "Touch" trigger left set after a state was played directly never replays the
/// wobble; only an idle look follows the trigger.
/// </summary>
public static class BubbleLookAnimations
{
    public const string Idle = "Idle";
    public const string Touched = "Touched";
    public const string TouchedIdPrefix = "Touched-ID-";
    public const string Broken = "Broken";
    public const string BombBroken = "BombBroken";
    public const string TouchTrigger = "Touch";

    public const string Frozen = "Frozen";
    public const string Thaw = "Thaw";
    public const string DieTrigger = "Die";

    /// <summary>Every bubble ID a look can show has its own touched state, up to the bomb (20).</summary>
    public const int HighestId = 20;

    private static readonly Lazy<AnimatorController> LookController = new(BuildLook);
    private static readonly Lazy<AnimatorController> FrostController = new(BuildFrost);

    public static AnimatorController Look => LookController.Value;

    public static AnimatorController Frost => FrostController.Value;

    private static AnimatorController BuildLook()
    {
        var rest = new AnimationClip(Idle).Add("", "localScale", new AnimationCurve(new Keyframe(0, 1)));
        var wobble = new AnimationClip(Touched)
            .Add("", "localScale.x", Curve((0, 1), (0.06f, 1.16f), (0.14f, 0.9f), (0.22f, 1.06f), (0.29f, 0.97f), (0.36f, 1)))
            .Add("", "localScale.y", Curve((0, 1), (0.06f, 0.84f), (0.14f, 1.1f), (0.22f, 0.95f), (0.29f, 1.02f), (0.36f, 1)));
        var burst = new AnimationClip(Broken)
            .Add("", "localScale", Curve((0, 1), (0.08f, 1.22f), (0.22f, 1.4f)))
            .Add("", "color.a", Curve((0, 1), (0.06f, 1), (0.22f, 0)));
        var bombBurst = new AnimationClip(BombBroken)
            .Add("", "localScale", Curve((0, 1), (0.1f, 1.55f), (0.3f, 1.9f)))
            .Add(new ColorTrack("", (0, Color.White), (0.08f, new Color(1f, 0.85f, 0.55f)), (0.3f, new Color(1f, 0.6f, 0.3f, 0f))));

        var controller = new AnimatorController("BubbleLook")
            .State(Idle, rest)
            .State(Touched, wobble)
            .State(Broken, burst)
            .State(BombBroken, bombBurst)
            .Transition(Idle, TouchTrigger, Touched);
        for (int id = 1; id <= HighestId; id++)
        {
            controller.State(TouchedIdPrefix + id, wobble);
        }
        return controller;
    }

    private static AnimatorController BuildFrost()
    {
        var frames = BubbleArt.Shared.FrostSprites;
        var whole = new AnimationClip(Frozen).Add(new SpriteTrack("", (0, frames[0])));
        var thaw = new AnimationClip(Thaw)
            .Add(new SpriteTrack("", (0, frames[0]), (0.08f, frames[1]), (0.18f, frames[2])))
            .Add("", "color.a", Curve((0, 1), (0.26f, 1), (0.55f, 0)))
            .Add("", "localScale", Curve((0, 1), (0.26f, 1.04f), (0.55f, 1.16f)));
        return new AnimatorController("Frost")
            .State(Frozen, whole)
            .State(Thaw, thaw)
            .Transition(Frozen, DieTrigger, Thaw);
    }

    private static AnimationCurve Curve(params (float Time, float Value)[] keys)
        => new(keys.Select(k => new Keyframe(k.Time, k.Value)).ToArray());
}
