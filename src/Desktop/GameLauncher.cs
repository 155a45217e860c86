using BubbleGrove.Desktop.Options;
using BubbleGrove.Desktop.Platform;
using BubbleGrove.Desktop.Plugins;
using BubbleGrove.Desktop.Settings;
using BubbleGrove.Desktop.Web;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Logging;
using BubbleGrove.Engine.Raylib.Hosting;
using BubbleGrove.Engine.Scenes;
using BubbleGrove.Engine.Storage;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Game;
using BubbleGrove.Game.Art;
using BubbleGrove.Game.Autoplay;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Match;
using BubbleGrove.Game.Platform;
using BubbleGrove.Game.Scenes;

namespace BubbleGrove.Desktop;

/// <summary>Opens the window, runs the frame loop in the chosen scene and writes the last frame if asked.</summary>
internal static class GameLauncher
{
    public static int Run(DesktopOptions options) => Run(options, GameBuildList.Scenes);

    /// <summary>Runs the game with <paramref name="buildList"/> as its scenes (the game's, and the developer scenes of a developer build).</summary>
    internal static int Run(DesktopOptions options, IReadOnlyList<SceneDefinition> buildList)
    {
        if (options.WriteIcons is { } iconFolder)
        {
            return WriteIcons(iconFolder);
        }

        string sceneName = options.Mode is null && options.Replay is null ? options.Scene ?? buildList[0].Name : GameScene.Name;
        if (!buildList.Any(scene => scene.Name == sceneName))
        {
            Console.Error.WriteLine($"Unknown scene \"{sceneName}\"; the scenes are: {string.Join(", ", buildList.Select(s => s.Name))}.");
            return 1;
        }

        if (!DataFolderAccess.TryOpen(options.DataDirectory, out var folderLock, out string? error))
        {
            Console.Error.WriteLine(error);
            return 1;
        }

        using (folderLock)
        {
            Application.persistentDataPath = Path.GetFullPath(options.DataDirectory);
            Application.temporaryCachePath = options.CacheDirectory;
            Log.OpenFile(Path.Combine(Application.persistentDataPath, "BubbleGrove.log"));
            // The first frame's art and text faces are read while the window opens.
            StartArt.Begin(sceneName);
            GroveFonts.ReadAhead();
            try
            {
                if (folderLock is null)
                {
                    StoreNotices.Report(
                        new StoreNotice("store.folder_in_use"),
                        $"The data folder {Application.persistentDataPath} is in use by another BubbleGrove (it holds {DataFolderLock.FileName}); this run reads the records there but saves nothing.");
                }
                // The game's set-up (its records read, its texts chosen, the plug-ins) and the platform
                // server's start (some tens of milliseconds of loading) run beside the window's creation.
                bool readOnly = folderLock is null;
                Task setUp = Task.Run(() =>
                {
                    GameBoot.Configure(Application.persistentDataPath, BuildSettings.Read(), readOnly);
                    PlatformSettings.Current = BuildSettings.ReadPlatform();
                    DesktopPlugins.Register(DataFolder.DataHome(Environment.GetEnvironmentVariable), Environment.GetEnvironmentVariable);
                });
                Task<EmbeddedPlatform> platform = Task.Run(() => EmbeddedPlatform.Connect(options, readOnly));
                try
                {
                    return RunWindow(options, buildList, sceneName, setUp, platform);
                }
                finally
                {
                    platform.Result.Dispose();
                }
            }
            finally
            {
                Log.CloseFile();
            }
        }
    }

    /// <summary>Calls <paramref name="action"/> once, at the end of the first step that drew anything.</summary>
    private static void WhenFirstDrawn(GameRuntime runtime, Action action)
    {
        void OnFrame()
        {
            if (runtime.LastDrawnCount > 0)
            {
                runtime.FrameEnded -= OnFrame;
                action();
            }
        }
        runtime.FrameEnded += OnFrame;
    }

    private static int WriteIcons(string folder)
    {
        try
        {
            foreach (string path in AppIconPainter.WriteAll(folder))
            {
                Console.WriteLine(path);
            }
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Cannot write the icons into {folder}: {e.Message}");
            return 1;
        }
    }

    private static int RunWindow(DesktopOptions options, IReadOnlyList<SceneDefinition> buildList, string sceneName, Task setUp, Task platform)
    {
        var settings = new RaylibHostSettings
        {
            Fullscreen = options.Fullscreen,
            ScreenshotFolder = Path.Combine(Application.persistentDataPath, "Screenshots"),
        };
        // The window comes back where the player left it, unless the command line says otherwise.
        string placementPath = Path.Combine(Application.persistentDataPath, WindowPlacementFile.FileName);
        if (options.Size is { } size)
        {
            settings = settings with { WindowWidth = size.Width, WindowHeight = size.Height };
        }
        else if (WindowPlacementFile.Read(placementPath) is { } kept)
        {
            settings = settings with
            {
                WindowWidth = kept.Width,
                WindowHeight = kept.Height,
                WindowPosition = (kept.X, kept.Y),
                Fullscreen = options.Fullscreen || kept.Fullscreen,
            };
        }

        RaylibHost host;
        try
        {
            host = new RaylibHost(settings);
        }
        catch (DisplayUnavailableException e)
        {
            Console.Error.WriteLine(e.Message);
            return DisplayUnavailableException.ExitCode;
        }
        finally
        {
            // The window is open, or cannot be: what ran beside it is needed (or must end) now.
            setUp.GetAwaiter().GetResult();
        }

        using (host)
        using (var browser = BrowserStart.Start(options.Browser, Application.persistentDataPath))
        {
            if (options.Mode is { } mode)
            {
                GlobalData.gameMode = mode;
                GlobalData.SetCurrentLevel(options.Level ?? 1);
            }

            // Seeds the game, and puts the bot, a recorder or a replay in front of the input.
            if (PlaySession.Start(host, new PlaySessionOptions(options.Autoplay, options.Record, options.Replay, options.Seed, options.AimHints)) is not { } session)
            {
                return 1;
            }
            // The cards that explain special bubbles wait for a person: a bot, a recording or a replay plays on without them.
            BubbleKindCards.forPlayer = !options.Autoplay && options.Record is null && options.Replay is null;
            // The scenes read the platform's addresses.
            platform.Wait();
            var runtime = new GameRuntime(session.Host);
            using var services = DesktopServices.Install(host, runtime, advertsEnabled: !options.NoAdverts);
            browser?.StartAfterFirstFrame(runtime);
            WhenFirstDrawn(runtime, StartArt.FirstFrameDrawn);
            SceneManager.SetBuildList(buildList);
            SceneManager.LoadScene(sceneName);
            // The banner (and the first use of its text face) waits until the first frame is on
            // screen, unless a notice already waits to be shown in that frame.
            if (StoreNotices.AnyPending)
            {
                GameBoot.ShowStoreNotices();
            }
            else
            {
                WhenFirstDrawn(runtime, () => MainThreadQueue.Post(GameBoot.ShowStoreNotices));
            }
            runtime.Run(session.Frames ?? options.Frames);
            WindowPlacementFile.Write(placementPath, host.Placement);
            int exitCode = session.Finish();
            if (options.Screenshot is { } screenshot && !host.SaveScreenshot(screenshot))
            {
                return 1;
            }
            return exitCode;
        }
    }
}
