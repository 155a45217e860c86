using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Storage;
using BubbleGrove.Engine.UI.Drawing;
using BubbleGrove.Game.Data.Language;
using Time = BubbleGrove.Engine.Timing.Time;

namespace BubbleGrove.Game.UI;

/// <summary>
/// Tells the player, once, that their progress is not being saved (and the log says why): the
/// store notices show on a pill at the top of the screen, over every scene and the web view,
/// for a few seconds. Its object is kept across scene loads.
/// </summary>
public sealed class StoreNoticeBanner : Component
{
    public const float ShowSeconds = 8f;

    public GameObject? Panel;
    public Text? Message;

    private float _shownFor = float.PositiveInfinity;

    /// <summary>Whether a notice is on screen now.</summary>
    public bool Showing => Panel.IsAlive() && Panel!.activeSelf;

    protected override void Update()
    {
        var notices = StoreNotices.TakePending();
        if (notices.Count > 0 && Panel.IsAlive() && Message.IsAlive())
        {
            Message!.text = string.Join("\n", notices.Select(notice => Texts.Format(notice.TextKey, notice.Argument)));
            Panel!.SetActive(true);
            _shownFor = 0f;
            return;
        }

        _shownFor += Time.unscaledDeltaTime;
        if (_shownFor >= ShowSeconds && Showing)
        {
            Panel!.SetActive(false);
        }
    }
}
