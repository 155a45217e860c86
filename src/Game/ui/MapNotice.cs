using System.Collections;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Engine.UI.Drawing;

namespace BubbleGrove.Game.UI;

/// <summary>One line of notice over the map, shown for a moment; a new message replaces the old and restarts the moment.</summary>
public sealed class MapNotice : Component
{
    private const float ShowSeconds = 2f;

    public Text label = null!;
    public GameObject panel = null!;

    private Coroutine? _hide;

    public void Show(string message)
    {
        label.text = message;
        panel.SetActive(true);
        StopCoroutine(_hide);
        _hide = StartCoroutine(HideLater());
    }

    private IEnumerator HideLater()
    {
        yield return new WaitForSeconds(ShowSeconds);
        panel.SetActive(false);
        _hide = null;
    }
}
