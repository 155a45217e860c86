using BubbleGrove.Engine.Objects;

namespace BubbleGrove.Engine.UI;

/// <summary>Fades a whole UI subtree and switches its interaction off without touching each element.</summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    /// <summary>Multiplies the opacity of everything below (0..1). A transparent group still blocks the pointer.</summary>
    public float alpha
    {
        get => _alpha;
        set => _alpha = UIValues.Clamp01(value, this, nameof(alpha));
    }

    /// <summary>When false, buttons and toggles below show as disabled and ignore the pointer.</summary>
    public bool interactable { get; set; } = true;

    /// <summary>When false, the pointer passes through the subtree to whatever lies underneath.</summary>
    public bool blocksRaycasts { get; set; } = true;
}
