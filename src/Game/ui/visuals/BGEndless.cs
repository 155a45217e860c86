using BubbleGrove.Engine.Objects;

namespace BubbleGrove.Game.UI.Visuals;

/// <summary>Hides its object when it starts.</summary>
public sealed class BGEndless : Component
{
    protected override void Start() => gameObject.SetActive(false);
}
