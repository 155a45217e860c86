using System.Numerics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Engine.UI.Drawing;
using BubbleGrove.Game.Board;

namespace BubbleGrove.Game.Match;

/// <summary>
/// While board bubbles reach up under the HUD's strip (the top rows of a tall level, before the
/// board has come down), the strip turns see-through so those rows stay in sight; the board itself
/// keeps the place its rules give it.
/// </summary>
public sealed class HudClearance : Component
{
    private const float SeeThroughAlpha = 0.3f;
    private const float FadePerSecond = 4f;

    public Image strip = null!;

    /// <summary>World units from the top of the view down to the strip's lower edge.</summary>
    public float stripDepth;

    protected override void LateUpdate()
    {
        var c = GameplayController.instance;
        var camera = Camera.main;
        bool covered = false;
        if (c.IsAlive() && camera is not null && c!._bubbleBoard?.getBubbleList() is { } bubbles)
        {
            float stripBottom = camera.transform.position.Y + camera.orthographicSize - stripDepth;
            // The bubbles share the board as parent: its world matrix is worked out once, not once per bubble.
            Transform? parent = null;
            var parentToWorld = Matrix3x2.Identity;
            foreach (var b in bubbles)
            {
                if (!b.IsAlive())
                {
                    continue;
                }
                var t = b.transform;
                if (t.parent is { } p && !ReferenceEquals(p, parent))
                {
                    parent = p;
                    parentToWorld = p.localToWorldMatrix;
                }
                var local = t.localPosition;
                float y = t.parent is null ? local.Y : Vector2.Transform(new Vector2(local.X, local.Y), parentToWorld).Y;
                if (y + Bubble.BUBBLE_RADIUS / 2 > stripBottom)
                {
                    covered = true;
                    break;
                }
            }
        }
        float target = covered ? SeeThroughAlpha : 1f;
        float a = strip.color.a;
        float step = FadePerSecond * Engine.Timing.Time.deltaTime;
        strip.color = strip.color.WithAlpha(a < target ? MathF.Min(target, a + step) : MathF.Max(target, a - step));
    }
}
