/*
 * Connects the finished scene to the GameplayController: Wire makes the bubble and board
 * templates, then copies the launcher, character, effect, HUD and menu parts into the controller's
 * fields. It needs every part to be built beforehand, since it only assigns references and adds a
 * few components. AimGuide turns the launcher's arrow object into a working ArrowController that
 * points back at the controller. LandingPreview stands apart from the controller and takes just
 * the path dot from the launcher.
 */
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Game.Art;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Match;

namespace BubbleGrove.Game.Scenes;

/// <summary>Hands the match controller its templates and the scene's parts, and sets up the aim guide beside the launcher.</summary>
internal static class GameSceneMatch
{
    /// <summary>Dots of the aim guide's main row: far enough to reach the top of the field from the launcher.</summary>
    private const int AimDots = 38;

    /// <summary>From this puzzle level on the mirrored row of the aim guide is long.</summary>
    private const int LongMirrorFromLevel = 21;

    public static void Wire(GameplayController controller, Camera camera, LauncherParts launcher, CharacterParts character, EffectParts effects, HudParts hud, MenuParts menus)
    {
        camera.gameObject.AddComponent<MovingQueue>();

        var templates = new GameObject("MatchTemplates");
        // Switched off before anything is put under it, so the templates are inactive in the scene
        // from the moment they are parented here.
        templates.SetActive(false);
        // One bubble template serves the controller and both board factories, so it has to exist
        // before either board is made. The colour symbol option is read here, once, while the
        // scene is wired.
        var bubble = BubbleTemplateFactory.Create(templates.transform, PlayerOptions.ColourSymbols);
        controller.BubblePrefab = bubble;
        controller.ModePuzzlePrefab = BoardTemplateFactory.CreatePuzzle(bubble);
        controller.ModeEndlessPrefab = BoardTemplateFactory.CreateEndless(bubble);

        controller.LoadedPosition = launcher.LoadedPosition.transform;
        controller.WaitingPosition = launcher.WaitingPosition.transform;
        controller.touchableArea = launcher.TouchableArea;
        controller.swapBubbleArea = launcher.SwapBubbleArea;
        controller.launchPao = launcher.LaunchPao;
        controller.paoTong = launcher.PaoTong;
        controller._shootArrow = AimGuide(controller, launcher);
        new GameObject("WaitingBubbleClarity").AddComponent<WaitingBubbleClarity>();
        LandingPreview(launcher);

        controller.PlayerSquirrel = character.PlayerSquirrel;
        // The null-forgiving mark checks nothing at run time: if the object had no Animation, null
        // would be stored here and only show up where the controller uses it.
        controller.ReadyGoText = effects.ReadyGoText.GetComponent<Engine.Animation.Animation>()!;
        controller.scorePrefab = effects.ScorePopup;
        controller.parentPrefab = effects.ScoreParent;
        controller.FireworkPrefab = effects.Firework;

        controller.txtCounter = hud.Counter;
        controller.txtScore = hud.Score;
        // Two labels show the level, one on the HUD and one on the win menu, so the controller
        // gets both in one array.
        controller.txtLevelLabels = [hud.Level, menus.WinLevel];
        controller.BubbleRemainBoard = hud.BubbleRemainBoard;
        controller.SquirrelCounter = hud.SquirrelCounter;
        controller.HUDBGEndless = hud.HudBgEndless;
        controller.SplitBar = hud.SplitBar;
        controller.RECT_ScoreBoard = hud.ScoreBoard;
        controller.RECT_StarBar = hud.StarBar;
        controller.RECT_StarRealBar = hud.StarRealBar;
        controller.longStarBarSprite = GroveSprites.BarTrough;
        controller.Starbar = hud.Starbar;
        controller.StarTargetFlags = hud.StarTargetFlags;
        controller.subBubbleTextPrefab = hud.OneShotLess;
        controller.subTextRoot = hud.SubTextRoot;

        controller.StarDisplay = menus.StarDisplay;
        // These are the filled stars, not their empty slots. Each needs its own MovingQueue, as
        // the camera does above.
        foreach (var star in menus.StarDisplay)
        {
            star.AddComponent<MovingQueue>();
        }
        controller.txtWinScore = menus.WinScore;
        controller.txtWinHighScore = menus.WinHighScore;
        controller.txtEndlessWinScore = menus.EndlessWinScore;
        controller.score = menus.LoseScore;
        controller.bestToday = menus.BestToday;
        controller.bestAllTime = menus.BestAllTime;
        menus.LoseMenu.AddComponent<GameScore>();
    }

    private static void LandingPreview(LauncherParts launcher)
    {
        // The component sits on an active parent and the ghost on an inactive child, so the
        // picture can be hidden without switching off the preview itself.
        var preview = new GameObject("LandingPreview").AddComponent<LandingPreview>();
        var ghost = new GameObject("Ghost");
        ghost.transform.SetParent(preview.transform, worldPositionStays: false);
        preview.ghost = ghost.AddComponent<SpriteRenderer>();
        ghost.SetActive(false);
        preview.pathDotTemplate = launcher.PathDot;
    }

    /// <summary>The guide is set up while inactive, so that when it wakes it takes its place at its start point.</summary>
    private static ArrowController AimGuide(GameplayController controller, LauncherParts launcher)
    {
        var guide = launcher.ShootArrow;
        var start = new GameObject("ShootArrowStart");
        // The start point is a separate object without a parent, so it keeps this position when
        // the guide moves or turns.
        start.transform.position = guide.transform.position;
        // The order matters: switch off, add the component, fill its fields, switch on. Added to
        // an active object, the controller could wake before its start point and dots were set.
        guide.SetActive(false);
        var arrow = guide.AddComponent<ArrowController>();
        arrow.lengthNormal = AimDots;
        arrow.LimitLevel = LongMirrorFromLevel;
        arrow.bigDotObject = launcher.BigDot;
        arrow.smallDotObject = launcher.SmallDot;
        arrow.extender = launcher.Extender;
        arrow.startPoint = start;
        arrow.gameplayController = controller;
        guide.SetActive(true);
        return arrow;
    }
}
