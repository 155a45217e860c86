using System.Numerics;
using BubbleGrove.Engine.Animation;
using BubbleGrove.Engine.Mathematics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Physics;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Engine.Storage;
using BubbleGrove.Engine.UI;
using BubbleGrove.Engine.UI.Drawing;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Match;

namespace BubbleGrove.Game.Tests.Match;

/// <summary>
/// A match scene reduced to what the controller touches: the camera, the two input areas (the
/// aiming area over the play field, the swap area round the waiting slot), the launcher, the aim
/// guide, the HUD and menu texts, and the real bubble and board templates. Input is given the
/// way a player gives it, as pointer presses at screen points, through the headless host.
/// </summary>
internal sealed class MatchScene : IDisposable
{
    public static readonly Vector3 LoadedSpot = new(0, -3.3f, 0);
    public static readonly Vector3 WaitingSpot = new(-1.3f, -3.6f, 0);

    private readonly DirectoryInfo _records = Directory.CreateTempSubdirectory("bubblegrove-match-");
    private readonly GameObject _templates;

    public MatchScene(GlobalData.GameMode mode, int level)
    {
        Game = new HeadlessGame();
        Stores.Configure(new StoreSettings(_records.FullName, "progress.txt", "match test password", "match test salt"));
        GameRandom.InitState(20261230);
        GlobalData.gameMode = mode;
        GlobalData.SetCurrentLevel(level);
        LittleSquirrelController.noSquirrelFlying = true;

        // The engine keeps the main camera of an earlier test's world until that camera is destroyed.
        if (Camera.main is { } stale)
        {
            EngineObject.DestroyImmediate(stale.gameObject);
        }
        var camera = new GameObject("Main Camera") { tag = "MainCamera" };
        camera.transform.position = new Vector3(0, 0, -10);
        camera.AddComponent<Camera>();
        camera.AddComponent<MovingQueue>();

        _templates = new GameObject("Templates");
        _templates.SetActive(false);

        var bubble = BubbleTemplateFactory.Create(_templates.transform);
        var controller = new GameObject("GameplayController").AddComponent<GameplayController>();
        Controller = controller;
        controller.BubblePrefab = bubble;
        controller.ModePuzzlePrefab = BoardTemplateFactory.CreatePuzzle(bubble);
        controller.ModeEndlessPrefab = BoardTemplateFactory.CreateEndless(bubble);
        controller.LoadedPosition = Marker("LoadedPosition", LoadedSpot);
        controller.WaitingPosition = Marker("WaitingPosition", WaitingSpot);
        controller.touchableArea = Area("TouchableArea", new Vector2(0, 0.6f), new Vector2(4.44f, 7.4f));
        controller.swapBubbleArea = Area("SwapBubbleArea", new Vector2(WaitingSpot.X, WaitingSpot.Y), new Vector2(0.9f, 0.9f));
        controller._shootArrow = AimGuide(controller);
        controller.launchPao = new GameObject("Launcher");
        controller.paoTong = new GameObject("Barrel");
        controller.paoTong.transform.SetParent(controller.launchPao.transform, worldPositionStays: false);
        controller.PlayerSquirrel = Character();
        controller.ReadyGoText = ReadyGo();
        controller.txtCounter = Label("Counter");
        controller.txtScore = Label("Score");
        controller.txtLevelLabels = [Label("Level"), Label("Win level")];
        controller.BubbleRemainBoard = new GameObject("BubbleRemainBoard");
        controller.SquirrelCounter = new GameObject("SquirrelCounter");
        controller.HUDBGEndless = new GameObject("HUDBGEndless");
        controller.HUDBGEndless.SetActive(false);
        controller.SplitBar = new GameObject("SplitBar");
        controller.SplitBar.SetActive(false);
        controller.RECT_ScoreBoard = Rect("ScoreBoard");
        controller.RECT_StarBar = Rect("StarBar");
        controller.RECT_StarRealBar = Rect("StarRealBar");
        controller.RECT_StarRealBar.gameObject.AddComponent<Image>();
        controller.Starbar = Rect("StarFill").gameObject.AddComponent<Image>();
        controller.StarTargetFlags = [Rect("Flag1", y: 12), Rect("Flag2", y: 12), Rect("Flag3", y: 12)];
        controller.subBubbleTextPrefab = Template("OneShotLess");
        controller.subTextRoot = new GameObject("Notices").transform;
        controller.scorePrefab = Template("ScorePopUp");
        controller.parentPrefab = new GameObject("PopUps");
        controller.StarDisplay = [Star(), Star(), Star()];
        controller.txtWinScore = Label("WinScore");
        controller.txtWinHighScore = Label("WinHighScore");
        controller.txtEndlessWinScore = Label("EndlessWinScore");
        controller.score = Label("LoseScore");
        controller.bestToday = Label("BestToday");
        controller.bestAllTime = Label("BestAllTime");
        controller.FireworkPrefab = Template("Firework");
        controller.ui_Nointer = new GameObject("NoNetwork");
        controller.ui_Nointer.SetActive(false);
    }

    public HeadlessGame Game { get; }

    public GameplayController Controller { get; }

    /// <summary>What the file preference store has written to its file so far.</summary>
    public string SavedProgress
    {
        get
        {
            string path = Path.Combine(_records.FullName, "progress.txt");
            return File.Exists(path) ? File.ReadAllText(path) : "";
        }
    }

    public void Dispose()
    {
        Stores.Reset();
        _records.Delete(recursive: true);
    }

    /// <summary>Runs frames until play has started (the intro played out untouched).</summary>
    public void PlayUntilStarted() => Assert.True(Game.FramesUntil(() => Controller.gameStarted), "the match never started");

    /// <summary>Runs frames until a bubble rests in the launcher and the next one waits, both still.</summary>
    public void PlayUntilLoaded() => Assert.True(
        Game.FramesUntil(() => Controller._loadedBubble is { isMoving: false } && Controller._waitingBubble is { isMoving: false }),
        "the launcher never got loaded");

    /// <summary>A press at a world point (through the camera to the screen and back, as a player's press).</summary>
    public void Press(Vector3 world)
    {
        Game.Input.PointerDown(ScreenPoint(world));
        Game.Frames(1);
    }

    public void Release()
    {
        Game.Input.PointerUp();
        Game.Frames(1);
    }

    /// <summary>A press and release at the same point, one frame apart.</summary>
    public void Tap(Vector3 world)
    {
        Press(world);
        Release();
    }

    /// <summary>Aims at a world point and releases there: the shot is fired in the release frame.</summary>
    public Bubble Shoot(Vector3 world)
    {
        var shot = Controller._loadedBubble ?? throw new InvalidOperationException("nothing is loaded");
        Tap(world);
        return shot;
    }

    public static Vector2 ScreenPoint(Vector3 world)
    {
        var screen = Camera.main!.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    private static Transform Marker(string name, Vector3 at)
    {
        var marker = new GameObject(name);
        marker.transform.position = at;
        return marker.transform;
    }

    private static BoxCollider2D Area(string name, Vector2 centre, Vector2 size)
    {
        var area = new GameObject(name);
        area.transform.position = new Vector3(centre, 0);
        var box = area.AddComponent<BoxCollider2D>();
        box.size = size;
        return box;
    }

    private ArrowController AimGuide(GameplayController controller)
    {
        var guide = new GameObject("AimGuide");
        guide.transform.position = LoadedSpot;
        var extender = new GameObject("Extender");
        extender.transform.SetParent(guide.transform, worldPositionStays: false);
        var arrow = guide.AddComponent<ArrowController>();
        arrow.lengthNormal = 48;
        arrow.LimitLevel = 30;
        arrow.bigDotObject = Template("BigDot");
        arrow.smallDotObject = Template("SmallDot");
        arrow.extender = extender;
        arrow.gameplayController = controller;
        return arrow;
    }

    private static Animator Character()
    {
        var animator = new GameObject("PlayerSquirrel").AddComponent<Animator>();
        animator.controller = new AnimatorController("squirrel")
            .State("Idle", new AnimationClip("Idle"))
            .State("Player-Throw", new AnimationClip("Player-Throw"))
            .State("Victory", new AnimationClip("Victory"));
        return animator;
    }

    private static Engine.Animation.Animation ReadyGo()
    {
        var animation = new GameObject("ReadyGo").AddComponent<Engine.Animation.Animation>();
        animation.playAutomatically = false;
        animation.AddClip(new AnimationClip("ReadyGoAppear") { length = 1f });
        return animation;
    }

    private static GameObject Star()
    {
        var star = new GameObject("Star");
        star.transform.localPosition = new Vector3(0, -300, 0);
        star.SetActive(false);
        star.AddComponent<MovingQueue>();
        return star;
    }

    private static Text Label(string name) => new GameObject(name).AddComponent<Text>();

    private static RectTransform Rect(string name, float y = 0)
    {
        var rect = new GameObject(name).AddComponent<RectTransform>();
        rect.anchoredPosition = new Vector2(0, y);
        return rect;
    }

    private GameObject Template(string name)
    {
        var template = new GameObject(name);
        template.transform.SetParent(_templates.transform, worldPositionStays: false);
        return template;
    }
}
