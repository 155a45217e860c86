using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.UI.Drawing;

namespace BubbleGrove.Game.UI.Visuals;

/// <summary>Keeps a label's shadow copy saying what the label says, whoever writes the label.</summary>
public sealed class ShadowFollower : Component
{
    public Text? shadow;

    protected override void LateUpdate()
    {
        if (shadow.IsAlive() && GetComponent<Text>() is { } label && shadow!.text != label.text)
        {
            shadow.text = label.text;
        }
    }
}
