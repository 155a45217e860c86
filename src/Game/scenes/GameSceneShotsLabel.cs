using System.Globalization;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.UI.Drawing;
using BubbleGrove.Game.Match;

namespace BubbleGrove.Game.Scenes;

/// <summary>
/// Shows on the remaining-bubble board how many bubbles the puzzle level still has to issue, so the
/// player sees the supply run down; the match controller keeps the count but writes it nowhere.
/// </summary>
public sealed class GameSceneShotsLabel : Component
{
    private Text? _label;
    private int _shown = int.MinValue;

    protected override void Start() => _label = GetComponent<Text>();

    protected override void LateUpdate()
    {
        if (_label is null || GameplayController.instance is not { } controller || !controller.IsAlive() || controller.RemainBubbleShoot == _shown)
        {
            return;
        }
        _shown = controller.RemainBubbleShoot;
        _label.text = Math.Max(0, _shown).ToString(CultureInfo.InvariantCulture);
    }
}
