using BubbleGrove.Engine.Mathematics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Engine.UI.Drawing;

namespace BubbleGrove.Game.Platform;

/// <summary>
/// The start screen's progress bar: it fills at half a bar per second up to a random point and at
/// a third from there, presses the platform start once when full, and stops once the platform's
/// page is open. Its object is kept across scene loads.
/// </summary>
public sealed class StartLoading : Component
{
    public Image? loadingSlider;
    public float valueProgress;
    public bool isCanStartGame;
    public bool isCanLoading = true;

    /// <summary>Where the bar slows down, between 0.4 and 0.8.</summary>
    public float speedDistinguish;

    protected override void Start()
    {
        speedDistinguish = GameRandom.Range(0.4f, 0.8f);
        DontDestroyOnLoad(gameObject);
    }

    protected override void Update()
    {
        if (!isCanLoading)
        {
            return;
        }
        if (!isCanStartGame)
        {
            valueProgress += valueProgress <= speedDistinguish ? Time.deltaTime * 0.5f : Time.deltaTime / 3f;
            if (valueProgress > 1f)
            {
                isCanStartGame = true;
                OnlyPlayGame.instance?.StartGame_Button();
            }
        }
        if (OnlyPlayGame.instance is { isStartWebView: true })
        {
            valueProgress = 1f;
            isCanLoading = false;
        }
        if (loadingSlider.IsAlive())
        {
            loadingSlider!.fillAmount = valueProgress;
        }
    }
}
