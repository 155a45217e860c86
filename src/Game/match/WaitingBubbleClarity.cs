using System.Numerics;
using BubbleGrove.Engine.Mathematics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Rendering;

namespace BubbleGrove.Game.Match;

/// <summary>The bubble waiting its turn is drawn translucent, so the eye stays on the loaded one.</summary>
public sealed class WaitingBubbleClarity : Component
{
    private const float WaitingSlotReach = 0.1f;
    private static readonly Color Translucent = Color.White.WithAlpha(130f / 255f);

    protected override void Update()
    {
        var controller = GameplayController.instance;
        if (!controller.IsAlive())
        {
            return;
        }
        var slot = controller!.WaitingPosition.position;
        foreach (var bullet in GameObject.FindGameObjectsWithTag(GameplayController.BulletTag))
        {
            var sprite = bullet.GetComponentInChildren<SpriteRenderer>();
            if (sprite is not null)
            {
                sprite.color = Vector3.Distance(bullet.transform.position, slot) <= WaitingSlotReach ? Translucent : Color.White;
            }
        }
    }
}
