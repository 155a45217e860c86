using BubbleGrove.Game.UI.Views;

namespace BubbleGrove.Game.Tests.Menus.Panels;

/// <summary>A panel class for the view queue tests; its layer is set by its template.</summary>
internal sealed class OrdinaryPanelA : ViewBase<OrdinaryPanelA>
{
}
