/*
 * Builds the launcher's objects in world space and returns them together as one LauncherParts.
 * Build works outwards from the two slot positions, Loaded and Waiting, and leans on three
 * helpers: Sprite for a drawn object, Area for a 2D hit box and Dot for a hidden aim dot.
 * WaitingCue adds the seat and hint of the waiting slot, both hidden at first. GameSceneMatch
 * later hands the parts to the match controller, the aim guide and the landing preview.
 */
using System.Numerics;
using BubbleGrove.Engine.Mathematics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Physics;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Game.Art;
using BubbleGrove.Game.Data.Language;
using BubbleGrove.Game.Match;

namespace BubbleGrove.Game.Scenes;

/// <summary>The launcher on its stump, the two bubble slots, the input areas and the aim guide's dots.</summary>
internal static class GameSceneLauncher
{
    public static readonly Vector3 Loaded = new(0f, -3.55f, 0f);
    public static readonly Vector3 Waiting = new(-1.05f, -3.87f, 0f);

    /// <summary>Where the nozzle rests on the ring, and where the recoil pulls it back to.</summary>
    public static readonly Vector3 NozzleRest = new(0.05f, 0.613f, 0f);

    public static LauncherParts Build()
    {
        Sprite("Stump", GroveSprites.Stump, new Vector3(0f, -3.81f, 3f));
        var ring = Sprite("LaunchPao", GroveSprites.LauncherRing, Loaded with { Z = 1f });
        var nozzle = Sprite("PaoTong", GroveSprites.Nozzle, Vector3.Zero);
        // The nozzle hangs from the ring, so it follows when the ring moves or turns. Its position
        // is therefore local: at rest it lies at about (0.05, -2.937) in the world, which is
        // Loaded plus NozzleRest.
        nozzle.transform.SetParent(ring.transform, worldPositionStays: false);
        nozzle.transform.localPosition = NozzleRest;

        var loaded = new GameObject("LoadedPosition");
        loaded.transform.position = Loaded;
        var waiting = new GameObject("WaitingPosition");
        waiting.transform.position = Waiting;

        // The aiming area is the open field above the launcher, below the HUD; the swap area the two slots.
        var touchable = Area("touchableArea", new Vector3(0f, 0.35f, 5f), new Vector2(5.625f, 6.9f));
        // Spans x -1.6 to 0.45 and y -4.405 to -3.155. The aiming area starts at y -3.1, so the
        // two boxes stay just apart; enlarge either one and a tap could fall in both.
        var swap = Area("swapBubbleArea", new Vector3(-0.575f, -3.78f, 4f), new Vector2(2.05f, 1.25f));

        var arrow = new GameObject("ShootArrow");
        arrow.transform.position = Loaded with { Z = 0.5f };
        var extender = new GameObject("Extender");
        extender.transform.SetParent(arrow.transform, worldPositionStays: false);
        var big = Dot("BigDot", 1f);
        var small = Dot("SmallDot", 0.62f);
        var cue = WaitingCue();
        var path = Dot("PathDot", 0.5f);
        path.GetComponent<SpriteRenderer>()!.color = Color.White.WithAlpha(0.6f);
        // The arguments go by position and many are plain GameObjects, so a swapped pair would
        // still compile.
        return new LauncherParts(ring, nozzle, loaded, waiting, touchable, swap, arrow, extender, big, small, path, cue);
    }

    /// <summary>The waiting slot's seat with its "NEXT" caption, and the swap hint above it.</summary>
    private static WaitingSlotCue WaitingCue()
    {
        var cue = new GameObject("WaitingSlotCue").AddComponent<WaitingSlotCue>();
        var backing = Sprite("WaitingBacking", GroveSprites.WaitingBacking, Waiting with { Z = 0.4f });
        var caption = new GameObject("NextCaption");
        caption.transform.SetParent(backing.transform, worldPositionStays: false);
        caption.transform.localPosition = new Vector3(0f, -0.42f, 0f);
        GameSceneEffects.WorldText(caption, Texts.Get("launcher.next"), Color.FromBytes(0xFF, 0xF7, 0xE6), 0.2f);
        var hint = new GameObject("SwapHint");
        hint.transform.position = Waiting + new Vector3(-0.02f, 0.5f, -0.2f);
        GameSceneEffects.WorldText(hint, Texts.Get("launcher.swap_hint"), Color.FromBytes(0xFF, 0xF7, 0xE6), 0.17f);
        // The caption hides with the backing, its parent. The hint has no parent and needs a call
        // of its own, while the cue's own object stays active.
        backing.SetActive(false);
        hint.SetActive(false);
        cue.backing = backing;
        cue.swapHint = hint;
        return cue;
    }

    private static GameObject Sprite(string name, Sprite sprite, Vector3 position)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        go.AddComponent<SpriteRenderer>().sprite = sprite;
        return go;
    }

    private static BoxCollider2D Area(string name, Vector3 centre, Vector2 size)
    {
        var go = new GameObject(name);
        go.transform.position = centre;
        var box = go.AddComponent<BoxCollider2D>();
        box.size = size;
        return box;
    }

    private static GameObject Dot(string name, float scale)
    {
        var dot = Sprite(name, GroveSprites.AimDot, Vector3.Zero);
        dot.transform.localScale = new Vector3(scale, scale, 1f);
        // Inactive from the start, so the dot does not show at the world origin where it is made.
        dot.SetActive(false);
        return dot;
    }
}
