using System.Numerics;
using BubbleGrove.Engine.Mathematics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Game.Board;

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
        // Only the two bubbles of the launcher can sit in the waiting slot; fired ones left it long ago.
        var slot = controller!.WaitingPosition.position;
        Tint(controller._waitingBubble, slot);
        Tint(controller._loadedBubble, slot);
    }

    private static void Tint(Bubble? bullet, Vector3 slot)
    {
        if (!bullet.IsAlive())
        {
            return;
        }
        var sprite = bullet!.GetComponentInChildren<SpriteRenderer>();
        if (sprite is not null)
        {
            sprite.color = Vector3.Distance(bullet.transform.position, slot) <= WaitingSlotReach ? Translucent : Color.White;
        }
    }
}
