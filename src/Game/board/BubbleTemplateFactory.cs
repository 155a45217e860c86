using System.Numerics;
using BubbleGrove.Engine.Animation;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Physics;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Game.Art.Bubbles;

namespace BubbleGrove.Game.Board;

/// <summary>
/// Builds the bubble template of a scene with its four looks and the frost overlay. The templates
/// sit under an inactive holder: they never run or draw, while their copies come out active.
/// </summary>
public static class BubbleTemplateFactory
{
    /// <summary>Scale of a resting bubble object; the endless touch bounce settles on it too.</summary>
    public const float TemplateScale = BubbleArt.ObjectScale;

    // A drop pushes up with 180 units of force: 3.6 units/s up, then gravity brings the bubble
    // down about 3.8 units in its first second, well clear of the board before it bursts.
    private const float BodyMass = 1f;
    private const float BodyGravityScale = 1.5f;

    // In front of the look: the squirrel inside the ring, then the frost shell.
    private const float SquirrelZ = -0.01f;
    private const float FrostZ = -0.02f;

    /// <summary>Builds the templates under a new inactive holder (child of <paramref name="parent"/> if given) and returns the bubble template; the colours carry their symbols unless <paramref name="colourSymbols"/> is false.</summary>
    public static GameObject Create(Transform? parent = null, bool colourSymbols = true)
    {
        var art = BubbleArt.For(colourSymbols);
        var holder = new GameObject("BubbleTemplates");
        holder.SetActive(false);
        if (parent is not null)
        {
            holder.transform.SetParent(parent, worldPositionStays: false);
        }

        var plain = Look("TheBubble", holder, art.BubbleSprites[0]);
        var changing = Look("TheChangingBubble", holder, art.ChangingBubbleSprites[0]);
        var ring = Look("TheRingSquirrel", holder, art.BubbleRingSprites[0]);
        var squirrel = Child("Squirrel", ring);
        squirrel.transform.localPosition = new Vector3(0, 0, SquirrelZ);
        squirrel.AddComponent<SpriteRenderer>().sprite = art.Squirrel;
        var blank = Look("TheBlankBubble", holder, art.BlankBubbleSprites[0]);

        var frost = Child("Frosty", holder);
        frost.transform.localPosition = new Vector3(0, 0, FrostZ);
        frost.AddComponent<SpriteRenderer>().sprite = art.FrostSprites[0];
        var frostAnimator = frost.AddComponent<Animator>();
        frostAnimator.controller = BubbleLookAnimations.Frost;
        frostAnimator.enabled = false;

        var template = Child("Bubble", holder);
        template.transform.localScale = new Vector3(TemplateScale);
        var bubble = template.AddComponent<Bubble>();
        bubble.TheBubble = plain;
        bubble.TheChangingBubble = changing;
        bubble.TheRingSquirrel = ring;
        bubble.TheBlankBubble = blank;
        bubble.FrostyPrefab = frost;
        bubble.BubbleSprites = [.. art.BubbleSprites];
        bubble.BubbleRingSprites = [.. art.BubbleRingSprites];
        bubble.ChangingBubbleSprites = [.. art.ChangingBubbleSprites];
        bubble.BlankBubbleSprites = [.. art.BlankBubbleSprites];

        // Off until the bubble falls: resting and flying bubbles must not catch pointer queries.
        var collider = template.AddComponent<CircleCollider2D>();
        collider.radius = BubbleArt.LookDiameter / 2;
        collider.enabled = false;

        var body = template.AddComponent<Rigidbody2D>();
        body.isKinematic = true;
        body.mass = BodyMass;
        body.gravityScale = BodyGravityScale;
        return template;
    }

    /// <summary>A look: its picture and an animator that stays off until the bubble is touched or breaks.</summary>
    private static GameObject Look(string name, GameObject holder, Sprite picture)
    {
        var look = Child(name, holder);
        look.AddComponent<SpriteRenderer>().sprite = picture;
        var animator = look.AddComponent<Animator>();
        animator.controller = BubbleLookAnimations.Look;
        animator.enabled = false;
        return look;
    }

    // Parented before any component is added, so nothing on a template ever wakes.
    private static GameObject Child(string name, GameObject parent)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, worldPositionStays: false);
        return go;
    }
}
