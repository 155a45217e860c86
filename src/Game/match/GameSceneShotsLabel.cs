using System.Globalization;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.UI.Drawing;

namespace BubbleGrove.Game.Match;

/// <summary>
/// Shows on the remaining-bubble board how many shots the player still has: the bubbles the puzzle
/// level has yet to issue plus the two in the launcher's slots, so it reads 1 with the last bubble
/// loaded and 0 only when nothing is left to fire.
/// </summary>
public sealed class GameSceneShotsLabel : Component
{
    private Text? _label;
    private int _shown = int.MinValue;

    protected override void Start() => _label = GetComponent<Text>();

    protected override void LateUpdate()
    {
        if (_label is null || GameplayController.instance is not { } controller || !controller.IsAlive())
        {
            return;
        }
        int shots = ShotsLeft(controller);
        if (shots != _shown)
        {
            _shown = shots;
            _label.text = shots.ToString(CultureInfo.InvariantCulture);
        }
    }

    public static int ShotsLeft(GameplayController c) =>
        Math.Max(0, c.RemainBubbleShoot) + (c._loadedBubble.IsAlive() ? 1 : 0) + (c._waitingBubble.IsAlive() ? 1 : 0);
}
