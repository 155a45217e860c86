using System.Numerics;
using BubbleGrove.Engine.Mathematics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.UI;
using BubbleGrove.Engine.UI.Drawing;
using BubbleGrove.Game.Art;
using BubbleGrove.Game.Art.Grove;
using BubbleGrove.Game.Data.Language;
using BubbleGrove.Game.Platform;
using static BubbleGrove.Game.Scenes.GameSceneUi;

namespace BubbleGrove.Game.Scenes;

/// <summary>
/// The version check over a screen: a dimmed "checking" view and the two update panels, the forced
/// one with a single way on and the optional one that lets the player go on without updating.
/// </summary>
public static class VersionCheckViews
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>Builds the check under <paramref name="parent"/>; it hides <paramref name="hides"/> until it is done.</summary>
    public static CheckVersion Build(Transform parent, IEnumerable<GameObject> hides)
    {
        var root = Stretch(parent, "CheckVersion");
        root.gameObject.SetActive(false);

        var waiting = Stretch(root, CheckVersion.WaitingViewName);
        waiting.gameObject.AddComponent<Image>().color = new Color(0.05f, 0.12f, 0.08f, 0.55f);
        var note = Rect(waiting, "Checking", new Vector2(0.5f, 0f), new Vector2(0, 300), new Vector2(520, 84));
        Picture(note, GroveSprites.Pill, GroveSprites.PillBorder);
        Label(note, "Text", Centre, new Vector2(0, 2), new Vector2(480, 64), Texts.Get("version.checking"), 32, Ink);
        waiting.gameObject.SetActive(false);

        var forced = UpdatePanel(root, CheckVersion.ForcedViewName, Texts.Get("version.forced.title"), ButtonColour.Orange,
            Texts.Get("version.forced.message"));
        var update = Button(forced, "Update", Centre, new Vector2(0, -140), new Vector2(380, 104), ButtonColour.Green, ButtonIcon.Next, Texts.Get("version.update_now"));

        var optional = UpdatePanel(root, CheckVersion.OptionalViewName, Texts.Get("version.optional.title"), ButtonColour.Blue,
            Texts.Get("version.optional.message"));
        var goUpdate = Button(optional, "Update", Centre, new Vector2(0, -110), new Vector2(380, 104), ButtonColour.Green, ButtonIcon.Next, Texts.Get("version.update"));
        var later = Button(optional, "Later", Centre, new Vector2(0, -230), new Vector2(380, 104), ButtonColour.Wood, ButtonIcon.Play, Texts.Get("version.later"));

        var check = root.gameObject.AddComponent<CheckVersion>();
        check.hides = [.. hides];
        check.waitingNote = note.gameObject;
        update.onClick.AddListener(check.UpdateNow_Update);
        goUpdate.onClick.AddListener(check.IgnoreView_GoUpdate);
        later.onClick.AddListener(check.IgnoreView_IgnoreUpdate);
        root.gameObject.SetActive(true);
        return check;
    }

    /// <summary>An update panel with its message; it dims the screen once more over the waiting view.</summary>
    private static RectTransform UpdatePanel(RectTransform root, string name, string title, ButtonColour ribbon, string message)
    {
        var panel = Panel(root, name, new Vector2(580, name == CheckVersion.ForcedViewName ? 500 : 620), title, ribbon);
        float y = name == CheckVersion.ForcedViewName ? 40 : 90;
        Label(panel, "Message", Centre, new Vector2(0, y), new Vector2(500, 150), message, 30, Ink);
        return panel;
    }
}
