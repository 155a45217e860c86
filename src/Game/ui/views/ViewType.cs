namespace BubbleGrove.Game.UI.Views;

/// <summary>The layer a view is queued in: ordinary views replace each other, tips and permanent views stay.</summary>
public enum ViewType
{
    Default = 0,
    Tip = 1,
    Permanent = 2,
}
