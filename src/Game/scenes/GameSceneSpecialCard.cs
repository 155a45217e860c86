/*
 * Builds the hidden card on its own canvas and returns the BubbleKindCards component that runs it.
 * Build gives that component the picture, overlay, title and body to fill in, and connects the two
 * buttons to its GotIt and SkipTips methods. The canvas order of 25 puts the card above the menus
 * at 20 and below the fade at 100.
 */
using System.Numerics;
using BubbleGrove.Game.Art;
using BubbleGrove.Game.Art.Grove;
using BubbleGrove.Game.Data.Language;
using BubbleGrove.Game.Match;
using static BubbleGrove.Game.Scenes.GameSceneUi;

namespace BubbleGrove.Game.Scenes;

/// <summary>The card that explains a special bubble the first time one is on the board.</summary>
internal static class GameSceneSpecialCard
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static BubbleKindCards Build()
    {
        var root = GameSceneMenus.OverlayCanvas("SpecialCard", 25);
        var panel = Panel(root, "SpecialBubbleCard", new Vector2(580, 620), Texts.Get("card.title"), ButtonColour.Blue);
        // The component sits on the canvas object, which stays active; on the hidden holder it
        // would be inactive along with the card.
        var cards = root.gameObject.AddComponent<BubbleKindCards>();
        cards.card = panel.parent!.gameObject;
        cards.picture = Picture(panel, "Bubble", Centre, new Vector2(0, 150), new Vector2(120, 120), GroveSprites.Square);
        cards.picture.preserveAspect = true;
        // A child of the picture with the same size, so it is drawn over the bubble and moves with
        // it.
        cards.overlay = Picture(cards.picture.rectTransform, "Over", Centre, Vector2.Zero, new Vector2(120, 120), GroveSprites.Square);
        cards.overlay.preserveAspect = true;
        cards.title = Label(panel, "Kind", Centre, new Vector2(0, 55), new Vector2(500, 56), "", 40, Ink);
        cards.body = Label(panel, "Text", Centre, new Vector2(0, -45), new Vector2(520, 140), "", 28, Ink, bold: false);
        // The column is tight: body text down to -115, this button from -120 to -220, the skip
        // button from -226 to -298, and the panel's edge at -310.
        var gotIt = GameSceneUi.Button(panel, "GotIt", Centre, new Vector2(0, -170), new Vector2(280, 100), ButtonColour.Green, ButtonIcon.Check, Texts.Get("card.got_it"));
        gotIt.onClick.AddListener(cards.GotIt);
        var skip = GameSceneUi.Button(panel, "SkipTips", Centre, new Vector2(0, -262), new Vector2(240, 72), ButtonColour.Wood, ButtonIcon.None, Texts.Get("card.skip"));
        skip.onClick.AddListener(cards.SkipTips);
        return cards;
    }
}
