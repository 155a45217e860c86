using System.Numerics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.UI.Controls;

namespace BubbleGrove.Game.Match;

/// <summary>The pause menu's end-now button of an endless match: ends it at once with the defeat sequence.</summary>
public sealed class ButtonEndNow : Component
{
    public Button? buttonEndNow;
    public GameplayController? gamePlayController;

    /// <summary>The pause menu; shrunk to nothing rather than hidden, so it stays active.</summary>
    public GameObject? pauseMenu;

    protected override void Start()
    {
        buttonEndNow = GetComponent<Button>();
        gamePlayController = FindObjectOfType<GameplayController>();
        buttonEndNow?.onClick.AddListener(TestFunc);
    }

    public void TestFunc()
    {
        if (gamePlayController is null)
        {
            return;
        }
        gamePlayController.isEndNow = true;
        if (pauseMenu is not null)
        {
            pauseMenu.transform.localScale = Vector3.Zero;
        }
        StartCoroutine(gamePlayController.StartDefeatSequence());
    }
}
