using System.Numerics;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Net;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Engine.Scenes;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Platform;
using BubbleGrove.Game.Tests.Scene;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Tests.Menus;

/// <summary>
/// A fresh run of the app (a fresh world puts class-wide state back) on the packaged game, with the
/// stores in a folder of their own and an online device.
/// </summary>
internal sealed class MenuRun : IDisposable
{
    private readonly TemporaryStores _stores;

    public MenuRun(int width = ReferenceScreen.Width, int height = ReferenceScreen.Height)
    {
        Game = new HeadlessGame(width, height);
        _stores = new TemporaryStores();
        PackagedGame.Install();
        DeviceNetwork.ForcedReachability = NetworkReachability.Reachable;
        // The platform objects of the menus ask for the init record: a closed port answers at once.
        NetworkPath.webServerUrl = "http://127.0.0.1:9";
    }

    public HeadlessGame Game { get; }

    public string FileStorePath => _stores.FileStorePath;

    public void Dispose()
    {
        DeviceNetwork.ForcedReachability = null;
        _stores.Dispose();
        GlobalData.ResetTables();
    }

    /// <summary>Stores won levels as the victory sequence does: stars and score, and the next level unlocked.</summary>
    public static void Won(params (int Level, int Stars, int Score)[] levels)
    {
        foreach (var (level, stars, score) in levels)
        {
            PlayerRecords.SetLevelStar(level, stars);
            PlayerRecords.SetLevelHighScore(level, score);
            PlayerRecords.UnlockLevel(level + 1);
        }
        PlayerRecords.SaveFileRecords();
    }

    /// <summary>
    /// Opens the start screen and runs it until its version check is over: the closed port answers
    /// the check's request in real time, so the frames this takes vary.
    /// </summary>
    public void OpenStartScreen()
    {
        SceneManager.LoadScene(0);
        Game.Frames();
        Assert.True(Game.FramesUntil(() => EngineObject.FindObjectOfType<CheckVersion>() is null, 3000), "the version check never ended");
    }

    /// <summary>Loads a scene as its callers do and runs the frame that builds it.</summary>
    public void Open(string scene)
    {
        if (scene == SceneNames.LevelSelect)
        {
            BranchPairSetup.ResetAllValue();
        }
        SceneManager.LoadScene(scene);
        Game.Frames();
    }

    /// <summary>Opens the map and runs it until its loading cover is gone and, unless told otherwise, it has faded in (the fade takes the pointer).</summary>
    public LevelSelectController OpenMap(bool untilFadedIn = true)
    {
        Open(SceneNames.LevelSelect);
        var map = Map;
        Assert.True(Game.FramesUntil(() => map.LoadingCanvas is { activeSelf: false }, 400), "the map never finished loading");
        Assert.True(!untilFadedIn || Game.FramesUntil(() => map.FadeInScene is { activeSelf: false }, 100), "the map never faded in");
        return map;
    }

    public static LevelSelectController Map => EngineObject.FindObjectOfType<LevelSelectController>()!;

    public static string ActiveScene => SceneManager.GetActiveScene().name;

    /// <summary>The level button of a level (the sections number them along the trail).</summary>
    public static SelectLevel LevelButton(int level) =>
        EngineObject.FindObjectsOfType<SelectLevel>(includeInactive: true).Single(b => b.ID == level && b.gameObject.activeSelf);

    /// <summary>Where an element's rectangle centre is on the screen, for a world-space or an overlay canvas.</summary>
    public static Vector2 ScreenPointOf(GameObject element)
    {
        var corners = new Vector3[4];
        ((RectTransform)element.transform).GetWorldCorners(corners);
        var centre = (corners[0] + corners[2]) / 2f;
        var canvas = element.GetComponentInParent<Canvas>()!;
        if (canvas.renderMode == RenderMode.ScreenSpaceOverlay)
        {
            return new Vector2(centre.X, centre.Y);
        }
        var screen = Camera.main!.WorldToScreenPoint(centre);
        return new Vector2(screen.X, screen.Y);
    }

    public void Click(GameObject element) => Game.Click(ScreenPointOf(element));
}
