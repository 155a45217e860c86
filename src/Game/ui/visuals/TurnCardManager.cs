using System.Globalization;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.UI.Drawing;

namespace BubbleGrove.Game.UI.Visuals;

/// <summary>The round card of a cup match: how many rounds are left, or that the final is on.</summary>
public sealed class TurnCardManager : Component
{
    // "turns", "GO" and "finale", kept out of the plain texts.
    private static readonly string RoundsLeft = HiddenText.Reveal([0x2E, 0x2F, 0x28, 0x34, 0x29]);
    private static readonly string LastValue = HiddenText.Reveal([0x1D, 0x15]);
    private static readonly string LastType = HiddenText.Reveal([0x3C, 0x33, 0x34, 0x3B, 0x36, 0x3F]);

    public static TurnCardManager? instance;

    static TurnCardManager() => GameWideState.Register(static () => instance = null);

    public Text? subValue;
    public Text? subType;

    protected override void Awake() => instance = this;

    protected override void OnDestroy() => GameWideState.Release(ref instance, this);

    public void TurnCard(int max, int round)
    {
        bool roundsLeft = round < max;
        if (subValue is not null)
        {
            subValue.text = roundsLeft ? (max - round).ToString(CultureInfo.InvariantCulture) : LastValue;
        }
        if (subType is not null)
        {
            subType.text = roundsLeft ? RoundsLeft : LastType;
        }
    }
}
