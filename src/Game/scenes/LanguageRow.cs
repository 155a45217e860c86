using System.Numerics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Engine.Scenes;
using BubbleGrove.Engine.UI.Controls;
using BubbleGrove.Game.Art;
using BubbleGrove.Game.Art.Grove;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Data.Language;
using BubbleGrove.Game.Platform;
using static BubbleGrove.Game.Scenes.GameSceneUi;

namespace BubbleGrove.Game.Scenes;

/// <summary>
/// The options panel's language row: its button names the language in use, each press takes the
/// next one the system can draw. The choice is stored and shown at once: the home screen is built
/// again in the new language, with the options panel open.
/// </summary>
public static class LanguageRow
{
    public static Button Add(Transform panel, Vector2 position)
    {
        var row = Rect(panel, "Language", new Vector2(0.5f, 0.5f), position, MenuSceneParts.RowSize);
        Label(row, "Caption", new Vector2(0f, 0.5f), new Vector2(150, 0), new Vector2(300, 60), Texts.Get("options.language"), 30, Ink, TextAnchor.MiddleLeft);
        var choice = Button(row, "Choice", new Vector2(1f, 0.5f), new Vector2(-100, 0), new Vector2(200, 72), ButtonColour.Blue, ButtonIcon.None, Texts.Language.Name);
        choice.onClick.AddListener(() =>
        {
            var next = Next(Texts.Language, GroveFonts.HasEastAsianGlyphs);
            if (next != Texts.Language)
            {
                Switch(next);
            }
        });
        return choice;
    }

    /// <summary>The language after <paramref name="current"/>, skipping those whose glyphs the system lacks.</summary>
    public static InterfaceLanguage Next(InterfaceLanguage current, bool hasEastAsianGlyphs)
    {
        var offered = InterfaceLanguage.All.Where(language => hasEastAsianGlyphs || !language.NeedsEastAsianGlyphs).ToList();
        int at = offered.IndexOf(current);
        return offered[(at + 1) % offered.Count];
    }

    private static void Switch(InterfaceLanguage language)
    {
        LanguageChoice.Choose(language);
        Texts.Use(language);
        HomeScene.reopenOptions = true;
        SceneManager.LoadScene(SceneNames.Home);
    }
}
