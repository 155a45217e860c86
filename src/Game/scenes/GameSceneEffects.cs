/*
 * Builds the match's effect objects once per scene build and hands them over in one EffectParts
 * record for the wiring steps that follow. The firework and the score pop-up are templates resting
 * under a holder that is switched off; the pop-ups' parent, the dead line and the ready-go text
 * stand in the scene itself. Each piece of text is made twice through WorldText, once in colour
 * and once as a darker child that serves as its shadow.
 */
using System.Numerics;
using BubbleGrove.Engine.Animation;
using BubbleGrove.Engine.Mathematics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Game.Art;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Data.Language;

namespace BubbleGrove.Game.Scenes;

/// <summary>Fireworks, score pop-ups, the dead line and the ready-go call.</summary>
internal static class GameSceneEffects
{
    public const float DeadLineY = -1.5f;

    private const float CalmFireworkSlowness = 1.7f;
    private const float FireworkLinger = 0.1f;

    public static EffectParts Build()
    {
        // Templates rest under an inactive holder: they never run or draw, their copies come out active.
        var templates = new GameObject("EffectTemplates");
        // The holder is off before anything is parented to it, and each template is parented
        // before it gets its components, so these are added inside an inactive hierarchy. Keep
        // that order for new templates.
        templates.SetActive(false);

        var firework = new GameObject("Firework");
        firework.transform.SetParent(templates.transform, worldPositionStays: false);
        firework.AddComponent<SpriteRenderer>().sprite = GroveSprites.Firework;
        firework.AddComponent<RandomTint>();
        var burst = firework.AddComponent<Animation>();
        // Reduced motion opens each firework more slowly; it stays until it has faded.
        float slowness = PlayerOptions.ReducedMotion ? CalmFireworkSlowness : 1f;
        burst.AddClip(GroveAnimations.Firework(slowness));
        burst.playAutomatically = false;
        // The lifetime must use the same slowness as the clip, or a calm firework would be cut
        // short. If the clip took 1 second, reduced motion would keep the object for 1 × 1.7 + 0.1
        // = 1.8 seconds.
        firework.AddComponent<Lifetime>().seconds = GroveAnimations.FireworkSeconds * slowness + FireworkLinger;

        var scoreParent = new GameObject("ScorePopups");
        scoreParent.AddComponent<Match.ScorePopupMerger>();
        var popup = new GameObject("ScorePopup");
        popup.transform.SetParent(templates.transform, worldPositionStays: false);
        var text = new GameObject("Text");
        text.transform.SetParent(popup.transform, worldPositionStays: false);
        WorldText(text, "+10", Color.FromBytes(0xFF, 0xE0, 0x5C), 0.34f);
        var shadow = new GameObject("Shadow");
        shadow.transform.SetParent(text.transform, worldPositionStays: false);
        // The shadow is a child of the text, so it follows every move of it; the small positive z
        // puts it just behind the letters.
        shadow.transform.localPosition = new Vector3(0.015f, -0.025f, 0.01f);
        WorldText(shadow, "+10", new Color(0.25f, 0.12f, 0.02f, 0.6f), 0.34f);
        popup.AddComponent<Animation>().AddClip(GroveAnimations.ScoreRise());

        // Built in both modes; GameSceneFlow.Wire later leaves it active only in an endless match.
        var deadLine = new GameObject("DeadLine");
        deadLine.transform.position = new Vector3(-0.02f, DeadLineY, 1f);
        deadLine.AddComponent<SpriteRenderer>().sprite = GroveSprites.DeadLine;

        var readyGo = new GameObject("ReadyGoText");
        readyGo.transform.position = new Vector3(0f, 0.4f, -2f);
        var label = new GameObject("Label");
        label.transform.SetParent(readyGo.transform, worldPositionStays: false);
        WorldText(label, Texts.Get("match.ready_go"), Color.FromBytes(0xFF, 0xF7, 0xE6), 0.9f);
        var labelShadow = new GameObject("Shadow");
        labelShadow.transform.SetParent(label.transform, worldPositionStays: false);
        labelShadow.transform.localPosition = new Vector3(0.03f, -0.05f, 0.01f);
        WorldText(labelShadow, Texts.Get("match.ready_go"), new Color(0.1f, 0.25f, 0.12f, 0.7f), 0.9f);
        // Hides the letters and, as their child, the shadow, while the root with its Animation
        // stays active and can still play.
        label.SetActive(false);
        var appear = readyGo.AddComponent<Animation>();
        appear.AddClip(GroveAnimations.ReadyGo());
        appear.playAutomatically = false;
        return new EffectParts(firework, popup, scoreParent, deadLine, readyGo);
    }

    /// <summary>A line of text in the world, <paramref name="height"/> units tall.</summary>
    internal static void WorldText(GameObject go, string text, Color color, float height)
    {
        var mesh = go.AddComponent<TextMesh>();
        mesh.font = GroveFonts.Bold;
        mesh.text = text;
        mesh.color = color;
        mesh.fontSize = 10;
        mesh.characterSize = height;
        // Centring keeps text and shadow aligned around their positions, however long the text is.
        mesh.anchor = TextAnchor.MiddleCenter;
    }
}
