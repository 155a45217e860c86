using System.Collections;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Engine.UI.Drawing;
using BubbleGrove.Game.UI.Views;

namespace BubbleGrove.Game.UI;

/// <summary>A short notice that goes away by itself; the first setup value is its text.</summary>
public sealed class NoticeTip : ViewBase<NoticeTip>
{
    public Text? Message;
    public float ShowSeconds = 2.5f;

    public override void Setup(List<object?>? data)
    {
        base.Setup(data);
        if (Message is not null && data is [string text, ..])
        {
            Message.text = text;
        }
        StartCoroutine(CloseLater());
    }

    private IEnumerator CloseLater()
    {
        yield return new WaitForSeconds(ShowSeconds);
        Close();
    }
}
