using BubbleGrove.Desktop.Options;
using BubbleGrove.Desktop.Plugins.Launching;
using BubbleGrove.Desktop.Plugins.Photo;
using BubbleGrove.Desktop.Plugins.Sharing;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Plugins;
using BubbleGrove.Engine.Raylib.Hosting;
using BubbleGrove.Game.Platform;
using BubbleGrove.Game.Plugins;
using BubbleGrove.Game.Plugins.Adverts;
using BubbleGrove.Game.Services;

namespace BubbleGrove.Desktop.Plugins;

/// <summary>
/// The desktop's services behind the plug-in bridge (adverts, share and app launch, the photo
/// picker), the window's part in them (dropped files, going to the background, the options'
/// full-screen switch) and the install
/// report. Installed once, before the first scene loads; disposing it when the game ends closes
/// what the services still have open.
/// </summary>
internal static class DesktopServices
{
    public static IDisposable Install(RaylibHost host, GameRuntime runtime, bool advertsEnabled)
    {
        var launcher = new SystemProcessLauncher();
        PluginRegistry.Register(new LocalAdvertService(new AdvertServiceSettings(Enabled: advertsEnabled)).Binding());
        var games = PlatformGames.ForDesktop(DataFolder.DataHome(Environment.GetEnvironmentVariable), Environment.GetEnvironmentVariable, launcher);
        PluginRegistry.Register(new DesktopShareLauncher(launcher, ShareLaunchSettings.ForThisDesktop(Environment.GetEnvironmentVariable), games, OverlayNotice.Show).Binding());
        var picker = new DesktopPhotoPicker(launcher, OverlayNotice.Show);
        PluginRegistry.Register(picker.Binding());
        host.FilesDropped += picker.Drop;
        host.BackgroundChanged += runtime.SetPaused;
        FullScreenSwitch.Install(() => host.Fullscreen, on => host.Fullscreen = on);

        var settings = PlatformSettings.Current;
        InstallAttribution.Start(Application.persistentDataPath, settings.AttributionDevKey, settings.ApplicationIdentifier, () => NetworkPath.webServerUrl);
        return picker;
    }
}
