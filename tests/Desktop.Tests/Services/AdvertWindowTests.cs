using System.Globalization;
using BubbleGrove.Desktop.Tests.Window;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Plugins;
using BubbleGrove.Engine.Raylib.Hosting;
using BubbleGrove.Engine.Resources;
using BubbleGrove.Engine.Scenes;
using BubbleGrove.Engine.Storage;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Plugins.Adverts;
using BubbleGrove.Game.Scenes;
using BubbleGrove.Game.Services;
using SkiaSharp;

namespace BubbleGrove.Desktop.Tests.Services;

/// <summary>A rewarded advert of the local advert service in the real window, over the home screen.</summary>
[Collection(RaylibCollection.Name)]
public sealed class AdvertWindowTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("bubblegrove-advert-").FullName;

    public void Dispose()
    {
        PluginRegistry.Clear();
        Stores.Reset();
        Directory.Delete(_folder, recursive: true);
    }

    [DisplayFact]
    public void A_rewarded_advert_covers_the_screen_counts_down_its_close_control_ends_it_early_and_the_next_is_watched_to_its_end()
    {
        World.Reset();
        Stores.Configure(new StoreSettings(_folder, "progress.dat", "test password", "test salt"));
        TextResources.RegisterAssembly(typeof(GlobalData).Assembly);
        using var host = new RaylibHost(new RaylibHostSettings { ScreenshotFolder = _folder });
        var runtime = new GameRuntime(host);
        var service = new LocalAdvertService(new AdvertServiceSettings(RewardedSeconds: 5f, RefillSeconds: 0.2f));
        PluginRegistry.Register(service.Binding());
        SceneManager.SetBuildList(GameBuildList.Scenes);
        SceneManager.LoadScene(SceneNames.Home);
        Run(runtime, 60);
        Assert.Equal("0&&3", SDKArgsEventHandle.Instance!.rewardLoadedAd);

        int closedEarly = 0;
        AdsManager.Instance!.Play(() => Assert.Fail("not watched to its end"), () => closedEarly++, () => Assert.Fail("an advert is ready"));
        Run(runtime, 180);
        var stage = EngineObject.FindObjectOfType<AdvertStage>()!;
        Assert.Equal("0", stage.Showing?.Id);
        Assert.Matches("^Reward in [1-5]$", stage.GetComponentsInChildren<Engine.UI.Drawing.Text>().Single(t => t.name == "Countdown Text").text);
        string countdownShot = Path.Combine(_folder, "advert-countdown.png");
        Assert.True(host.SaveScreenshot(countdownShot));
        Keep(countdownShot);

        using (var shot = SKBitmap.Decode(countdownShot))
        {
            // The cover darkens the sky of the home screen all over; the picture card is bright.
            Assert.True(shot.GetPixel(30, shot.Height / 2).Green < 90, "the home screen is not covered");
            Assert.True(DistinctColours(shot, new SKRectI(120, 200, 420, 500)) > 200, "the advert's picture is missing");
        }

        // The close control in the window's top right corner, clicked with the real pointer.
        var close = stage.CloseButton!.GetComponent<Engine.UI.RectTransform>()!;
        var (x, y) = WindowPoint(host, close);
        Click(host, x, y, runtime);
        Run(runtime, 5);
        Assert.Null(stage.Showing);
        Assert.Equal(1, closedEarly);

        // The next advert in turn, watched to its end: the reward is announced and the player may go on.
        Run(runtime, 30);
        int watched = 0;
        AdsManager.Instance.Play(() => watched++, () => Assert.Fail("closed early"), () => Assert.Fail("an advert is ready"));
        Run(runtime, 5 * 60 + 30);
        Assert.Equal("1", stage.Showing?.Id);
        Assert.Equal(1, watched);
        Assert.True(stage.ContinueButton!.gameObject.activeSelf);
        string watchedShot = Path.Combine(_folder, "advert-watched.png");
        Assert.True(host.SaveScreenshot(watchedShot));
        Keep(watchedShot);
    }

    private static void Run(GameRuntime runtime, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            runtime.Step();
        }
    }

    /// <summary>Where a UI rectangle's centre is in the window (pixels, y down).</summary>
    private static (int X, int Y) WindowPoint(RaylibHost host, Engine.UI.RectTransform rect)
    {
        var corners = new System.Numerics.Vector3[4];
        rect.GetWorldCorners(corners);
        float cx = (corners[0].X + corners[2].X) / 2f;
        float cy = (corners[0].Y + corners[2].Y) / 2f;
        var viewport = host.Viewport;
        return (viewport.X + (int)cx, viewport.Y + viewport.Height - (int)cy);
    }

    private static void Click(RaylibHost host, int x, int y, GameRuntime runtime)
    {
        string window = Xdotool.Window("^BubbleGrove$");
        Xdotool.Run("mousemove", "--window", window, x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture));
        Run(runtime, 3);
        Xdotool.Run("mousedown", "1");
        Run(runtime, 3);
        Xdotool.Run("mouseup", "1");
    }

    private static void Keep(string shot)
    {
        if (Environment.GetEnvironmentVariable("BUBBLEGROVE_KEEP_SHOTS") is { Length: > 0 } folder)
        {
            Directory.CreateDirectory(folder);
            File.Copy(shot, Path.Combine(folder, Path.GetFileName(shot)), overwrite: true);
        }
    }

    private static int DistinctColours(SKBitmap shot, SKRectI area)
    {
        var colours = new HashSet<uint>();
        for (int y = area.Top; y < area.Bottom; y += 3)
        {
            for (int x = area.Left; x < area.Right; x += 3)
            {
                colours.Add((uint)shot.GetPixel(x, y));
            }
        }
        return colours.Count;
    }
}
