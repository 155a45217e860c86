using System.Numerics;
using BubbleGrove.Engine.Animation;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Game.Art;
using BubbleGrove.Game.Match;

namespace BubbleGrove.Game.Scenes;

/// <summary>The squirrel beside the launcher, and the little squirrels that come down to the ground line.</summary>
internal static class GameSceneCharacter
{
    public static CharacterParts Build()
    {
        var player = Figure("PlayerSquirrel", new Vector3(1.38f, -4.2f, 2f), GroveAnimations.PlayerSquirrel());
        var little = Figure("LittleSquirrel", new Vector3(0f, 4.5f, 2.5f), GroveAnimations.LittleSquirrel());
        little.gameObject.SetActive(false);
        little.gameObject.AddComponent<LittleSquirrelController>().animator = little;
        new GameObject("LittleSquirrels").AddComponent<GameSceneLittleSquirrels>().template = little.gameObject;
        return new CharacterParts(player, little.gameObject);
    }

    /// <summary>A figure whose animations pose its "Body" child, so its own position stays free to move.</summary>
    private static Animator Figure(string name, Vector3 position, AnimatorController controller)
    {
        var root = new GameObject(name);
        root.transform.position = position;
        var body = new GameObject(GroveAnimations.Body);
        body.transform.SetParent(root.transform, worldPositionStays: false);
        body.AddComponent<SpriteRenderer>();
        var animator = root.AddComponent<Animator>();
        animator.controller = controller;
        return animator;
    }
}
