/*
 * Builds the home screen's objects in code when the scene definition runs Build. Gang, Menu and
 * Options each return the root object of their part, and Build stores it in a field of HomeScene
 * so that the component can show and hide it. Button clicks go to methods of HomeScene, so that
 * component has to exist before Menu and Options run. The object carrying it is activated last,
 * once those fields are filled.
 */
using System.Numerics;
using BubbleGrove.Engine.Mathematics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Scenes;
using BubbleGrove.Engine.UI.Controls;
using BubbleGrove.Game.Art;
using BubbleGrove.Game.Art.Grove;
using BubbleGrove.Game.Art.Menus;
using BubbleGrove.Game.Audio;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Data.Language;
using BubbleGrove.Game.Platform;
using BubbleGrove.Game.UI;
using BubbleGrove.Game.UI.Views;
using static BubbleGrove.Game.Scenes.GameSceneUi;

namespace BubbleGrove.Game.Scenes;

/// <summary>
/// The home screen: the grove with drifting clouds, the title, the sound switch and the options,
/// and three ways on (the level map, an endless match, the platform), with the squirrels below.
/// The canvas is "Canvas" with a "UI" layer, where panels opened by class name are placed.
/// </summary>
public static class HomeScreenScene
{
    public static readonly SceneDefinition Definition = new(SceneNames.Home, Build);

    /// <summary>
    /// Adds the canvas's children from back to front: grove, squirrels, loading text, menu, UI
    /// layer, frame-rate readout. Moving a call changes what covers what; the options layer has to
    /// come after the menu it opens over.
    /// </summary>
    private static void Build()
    {
        PlatformParts.EnsurePersistentObjects();
        // The template method is passed as a delegate, not called here. The key takes the class
        // name through nameof, so a rename carries over to it.
        UIResources.Register(UILoader.uiPath + nameof(NoticeTip), MenuSceneParts.NoticeTipTemplate);

        var canvas = MenuSceneParts.SkyScreen();
        var home = new GameObject("Home Screen");
        // Inactive before HomeScene is added, so its start-up waits for the activation at the end
        // of Build and finds the references already set.
        home.SetActive(false);
        var screen = home.AddComponent<HomeScene>();

        MenuSceneParts.Grove(canvas.transform);
        screen.Gang = Gang(canvas.transform);
        screen.LoadingText = ShadowedLabel(canvas.transform, "Loading", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(500, 80), Texts.Get("home.loading"), 44, Cream).gameObject;
        screen.UIs = Menu(canvas.transform, screen);
        var layer = Stretch(canvas.transform, "UI");
        screen.OptionMenu = Options(layer, screen);
        MenuSceneParts.FrameRate(canvas.transform);

        home.SetActive(true);
    }

    /// <summary>
    /// Returns the buttons hidden under one root, so a single SetActive shows them together. The
    /// three main buttons are 116 high and 136 apart (10, -126, -262), which leaves gaps of 20.
    /// </summary>
    private static GameObject Menu(Transform parent, HomeScene screen)
    {
        var menu = Stretch(parent, "Menu");
        Picture(menu, "Title", new Vector2(0.5f, 1f), new Vector2(0, -300), new Vector2(620, 320), MenuSprites.Title);

        var play = Button(menu, "Play", new Vector2(0.5f, 0.5f), new Vector2(0, 10), new Vector2(400, 116), ButtonColour.Green, ButtonIcon.Play, Texts.Get("home.play"));
        play.onClick.AddListener(screen.GotoLevelScene);
        var endless = Button(menu, "Endless", new Vector2(0.5f, 0.5f), new Vector2(0, -126), new Vector2(400, 116), ButtonColour.Orange, ButtonIcon.Restart, Texts.Get("home.endless"));
        endless.onClick.AddListener(HomeScene.StartEndlessMode);
        var online = Button(menu, "Online", new Vector2(0.5f, 0.5f), new Vector2(0, -262), new Vector2(400, 116), ButtonColour.Blue, ButtonIcon.Next, Texts.Get("home.online"));
        online.onClick.AddListener(screen.StartGame_Button);

        SoundSwitch(menu);
        var options = Button(menu, "Options", new Vector2(1f, 1f), new Vector2(-70, -70), new Vector2(92, 98), ButtonColour.Wood, ButtonIcon.Settings, null);
        options.onClick.AddListener(screen.ShowOptionMenu);
        menu.gameObject.SetActive(false);
        return menu.gameObject;
    }

    /// <summary>The home screen's sound switch: a round button that shows the note while sound is on and the crossed note while off.</summary>
    private static void SoundSwitch(Transform parent)
    {
        var rect = Rect(parent, "Sound", new Vector2(0f, 1f), new Vector2(70, -70), new Vector2(92, 98));
        var face = Picture(rect, GroveSprites.ButtonFace(ButtonColour.Wood, round: true));
        face.raycastTarget = true;
        var off = Picture(rect, "Off", new Vector2(0.5f, 0.5f), new Vector2(0, 4), new Vector2(54, 54), GroveSprites.Icon(ButtonIcon.SoundOff, ButtonColour.Wood));
        var on = Picture(rect, "On", new Vector2(0.5f, 0.5f), new Vector2(0, 4), new Vector2(54, 54), GroveSprites.Icon(ButtonIcon.SoundOn, ButtonColour.Wood));
        var toggle = rect.gameObject.AddComponent<Toggle>();
        toggle.targetGraphic = face;
        toggle.graphic = on;
        // The toggle drives only one graphic, the plain note, so this listener keeps the crossed
        // note its opposite: isOn true disables it. It is added before StartVoiceController, so a
        // change that component makes to the toggle reaches it too.
        toggle.onValueChanged.AddListener(isOn => off.enabled = !isOn);
        rect.gameObject.AddComponent<StartVoiceController>();
    }

    private static GameObject Gang(Transform parent)
    {
        var gang = Stretch(parent, "Gang");
        Picture(gang, "Squirrel", new Vector2(0.5f, 0f), new Vector2(190, 150), new Vector2(200, 240), GroveSprites.Squirrel(SquirrelPose.Idle, "idle")).preserveAspect = true;
        Picture(gang, "Little Squirrel", new Vector2(0.5f, 0f), new Vector2(-215, 112), new Vector2(96, 115), GroveSprites.LittleSquirrel).preserveAspect = true;
        gang.gameObject.SetActive(false);
        return gang.gameObject;
    }

    /// <summary>Room for the rows: the panel's top edge, then the title ribbon and the version line above the first row.</summary>
    private static readonly Vector2 OptionsSize = new(640, 1180);
    /// <summary>
    /// Rows are placed from the panel's centre, so 590 is the top edge, half of the 1180 in
    /// OptionsSize, and the first row sits at 440. A new panel height needs a new 590 here.
    /// </summary>
    private const float FirstOptionY = 590 - 150;

    /// <summary>
    /// The options: sound, screen and comfort first, then the play aids and the display extras;
    /// the row under them is kept for the interface language.
    /// </summary>
    private static GameObject Options(Transform parent, HomeScene screen)
    {
        var panel = Panel(parent, "Options", OptionsSize, Texts.Get("options.title"), ButtonColour.Wood);
        // Each entry builds one row at the position it is given, so the order here is the order on
        // the panel. Returning Selectable lets sliders, switches and the language button share the
        // array.
        Func<Transform, Vector2, Selectable>[] rows =
        [
            OptionRows.MusicVolume,
            OptionRows.EffectsVolume,
            OptionRows.FullScreen,
            OptionRows.ReducedMotion,
            OptionRows.ColourSymbols,
            OptionRows.AimGuide,
            (p, at) => MenuSceneParts.LiveSwitchRow(p, "Landing Preview", at, Texts.Get("options.landing_preview"), () => PlayerOptions.LandingPreview, on => PlayerOptions.LandingPreview = on),
            (p, at) => MenuSceneParts.LiveSwitchRow(p, "Special Cards", at, Texts.Get("options.special_cards"), () => PlayerOptions.SpecialCards, on => PlayerOptions.SpecialCards = on),
            (p, at) =>
            {
                // A plain switch row rather than a live one: it is built lit, and a change only
                // calls SetQuality, which takes no value from it.
                var quality = MenuSceneParts.SwitchRow(p, "Quality", at, Texts.Get("options.quality"), on: true);
                quality.onValueChanged.AddListener(_ => screen.SetQuality());
                return quality;
            },
            (p, at) => MenuSceneParts.LiveSwitchRow(p, "Frame Rate", at, Texts.Get("options.frame_rate"), MenuSceneParts.FrameRateShown, MenuSceneParts.ShowFrameRate),
            LanguageRow.Add,
        ];
        for (int i = 0; i < rows.Length; i++)
        {
            rows[i](panel, OptionRows.Row(FirstOptionY, i));
        }
        // The button's centre is 80 above the panel's bottom edge and it is 100 high, so its top
        // lies at -590 + 130 = -460 from the panel's centre. The last row has to end above that.
        var close = Button(panel, "Close", new Vector2(0.5f, 0f), new Vector2(0, 80), new Vector2(280, 100), ButtonColour.Green, ButtonIcon.Check, Texts.Get("options.done"));
        close.onClick.AddListener(screen.HideOptionMenu);
        Label(panel, "Version", new Vector2(0.5f, 1f), new Vector2(0, -92), new Vector2(480, 34), Texts.Format("options.version", PlatformSettings.Current.AppVersion), 22, new Color(0.42f, 0.3f, 0.2f, 1f), bold: false);
        // Panel returns the inner rectangle that holds the rows; its parent is the object to show
        // and hide, so HomeScene gets the parent.
        return panel.parent!.gameObject;
    }
}
