using System.Globalization;
using BubbleGrove.Engine.Mathematics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Engine.UI.Drawing;
using BubbleGrove.Game.Board;

namespace BubbleGrove.Game.Match;

/// <summary>
/// The endless match's clock, shown as mm:ss in its own text. It ticks on game time once a
/// second and never catches up: after a pause the first tick comes at once. At 30 seconds it
/// slides in the tip, in the last 10 it turns red, and at 0 it stops the board and the input
/// and shows the end-of-time panel.
/// </summary>
public sealed class CountDown : Component
{
    private const int TipSeconds = 30;
    private const int WarningSeconds = 10;

    // A tick falls due exactly on a frame when frames are a whole fraction of a second; rounding of
    // the summed game time must not push it one frame late every second.
    private const float DueTolerance = 1e-4f;

    public static readonly Color WarningColour = Color.FromBytes(0xE0, 0x24, 0x1B);

    /// <summary>Whole seconds left plus one: the first tick shows the full time.</summary>
    public int count = 301;

    /// <summary>Game time at which the next tick is due.</summary>
    public float countTime;

    public int minute;
    public int second;

    /// <summary>The clock ticks while set; the pause and the ends of a match clear it.</summary>
    public bool isDown = true;

    /// <summary>Set when the clock ran out; from then on it does nothing.</summary>
    public bool isStop;

    /// <summary>The thirty-seconds tip was shown.</summary>
    public bool hasTip;

    public Text? text;
    public GameplayController? gamePlayController;
    public BubbleBoardEndless? bubbleBoardEndless;
    public TipsController? tipsController;

    protected override void Start()
    {
        text = GetComponent<Text>();
        gamePlayController = FindObjectOfType<GameplayController>();
        bubbleBoardEndless = FindObjectOfType<BubbleBoardEndless>();
        tipsController = FindObjectOfType<TipsController>();
    }

    protected override void Update()
    {
        if (isStop)
        {
            return;
        }
        if (isDown)
        {
            Tick();
        }
        if (count > TipSeconds)
        {
            return;
        }
        if (!hasTip)
        {
            hasTip = true;
            tipsController?.ThirtySeconds();
        }
        if (count > 0)
        {
            return;
        }
        TimeUp();
    }

    private void Tick()
    {
        if (count <= 0)
        {
            return;
        }
        if (count <= WarningSeconds && text is not null)
        {
            text.color = WarningColour;
        }
        if (Time.time > countTime - DueTolerance)
        {
            count -= 1;
            countTime = Time.time + 1f;
            minute = count / 60;
            second = count % 60;
            if (text is not null)
            {
                text.text = string.Format(CultureInfo.InvariantCulture, "{0:d2}:{1:d2}", minute, second);
            }
        }
    }

    private void TimeUp()
    {
        isStop = true;
        if (tipsController is not null)
        {
            tipsController.endOfTime?.SetActive(true);
            tipsController.touchableArea?.SetActive(false);
            tipsController.swapBubbleArea?.SetActive(false);
        }
        if (bubbleBoardEndless.IsAlive())
        {
            bubbleBoardEndless!.enabled = false;
        }
    }
}
