namespace BubbleGrove.Engine.UI.EventSystems;

/// <summary>A focused control that the sideways keys turn (a slider) rather than leave.</summary>
public interface IAdjustHandler : IEventSystemHandler
{
    /// <summary>One step up (+1) or down (−1).</summary>
    void OnAdjust(int direction);
}
