using BubbleGrove.Engine.Objects;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.UI;

/// <summary>
/// One section of the level map. When it starts it hands its buttons the next level numbers
/// from a counter shared by all sections, so the sections number the levels in the order they
/// start; buttons past the last level are hidden.
/// </summary>
public sealed class BranchPairSetup : Component
{
    public const int MAXLEVEL = GlobalData.LastLevel;

    /// <summary>The last level number handed out.</summary>
    public static int BtnCounter;

    static BranchPairSetup() => GameWideState.Register(static () => BtnCounter = 0);

    /// <summary>This section's level buttons in trail order; each carries a <see cref="SelectLevel"/>.</summary>
    public List<GameObject> ButtonList = new();

    /// <summary>Run before loading the map, so its sections number the levels from 1 again.</summary>
    public static void ResetAllValue()
    {
        BtnCounter = 0;
        LevelSelectController.FinishedSetup = false;
        LevelSelectController.StarCounter = 0;
    }

    protected override void Start()
    {
        foreach (var button in ButtonList)
        {
            if (BtnCounter < MAXLEVEL)
            {
                BtnCounter++;
                button.GetComponent<SelectLevel>()?.SetLevel(BtnCounter);
                button.SetActive(true);
            }
            else
            {
                button.SetActive(false);
            }
        }
        if (BtnCounter >= MAXLEVEL)
        {
            LevelSelectController.FinishedSetup = true;
            LevelSelectController.needPlayFadeIn = true;
        }
    }
}
