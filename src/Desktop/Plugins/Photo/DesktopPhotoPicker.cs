using System.Globalization;
using BubbleGrove.Desktop.Plugins.Launching;
using BubbleGrove.Engine.Logging;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Plugins;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Game.Data.Language;
using BubbleGrove.Game.Services;

namespace BubbleGrove.Desktop.Plugins.Photo;

/// <summary>
/// The photo picker of the desktop: the desktop's file chooser, or a picture file dropped on the
/// window while the chooser is open. The chosen picture is cut to a square, scaled down and sent
/// as Base64 PNG in an engine message to the object and method the request named. A cancelled or
/// failed pick sends nothing. One pick at a time; a chooser still open when the game ends is closed.
/// </summary>
internal sealed class DesktopPhotoPicker : IDisposable
{
    public const string Chooser = "zenity";

    /// <summary>The chooser's arguments, its title and filter name in the player's language (each one argument: no shell reads them).</summary>
    private static string[] ChooserArguments() =>
    [
        "--file-selection",
        "--title=" + Texts.Get("avatar.chooser_title"),
        "--file-filter=" + Texts.Get("avatar.chooser_filter") + " | *.png *.PNG *.jpg *.JPG *.jpeg *.JPEG",
    ];

    private readonly IProcessLauncher _launcher;
    private readonly Action<string> _tell;
    private (string ObjectName, string Method)? _pending;
    private CancellationTokenSource? _chooser;

    public DesktopPhotoPicker(IProcessLauncher launcher, Action<string> tell)
    {
        _launcher = launcher;
        _tell = tell;
    }

    public bool IsPicking => _pending is not null;

    public PluginClassBinding Binding() =>
        new PluginClassBinding(PhotoManager.PluginClassName).WithConstructor(_ =>
            new PluginMethodTable(PhotoManager.PluginClassName).On("SettingAvaterFormMobile", (Action<object?[]>)Pick));

    /// <summary>A file dropped on the window: taken as the pick when one is open.</summary>
    public void Drop(IReadOnlyList<string> paths)
    {
        if (_pending is null || paths.Count == 0)
        {
            Log.Info("A file was dropped on the window while no picture was asked for; it is ignored.");
            return;
        }
        _chooser?.Cancel();
        Deliver(paths[0]);
    }

    public void Dispose()
    {
        _chooser?.Cancel();
        Finish();
    }

    private void Pick(object?[] args)
    {
        if (args.Length < 3 || args[1] is not string objectName || args[2] is not string method || objectName.Length == 0 || method.Length == 0)
        {
            throw new ArgumentException("the receiving object and method must be texts");
        }
        if (_pending is not null)
        {
            Log.Info("The picture chooser is open already.");
            return;
        }
        _pending = (objectName, method);
        if (!_launcher.IsAvailable(Chooser))
        {
            _tell(Texts.Get("avatar.drop"));
            return;
        }
        _tell(Texts.Get("avatar.choose"));
        _chooser = new CancellationTokenSource();
        var cancellation = _chooser.Token;
        // Worded here, on the main thread, which owns the texts.
        string[] arguments = ChooserArguments();
        _ = Task.Run(async () =>
        {
            ProcessOutcome? outcome;
            try
            {
                outcome = await _launcher.RunAsync(Chooser, arguments, cancellation).ConfigureAwait(false);
            }
            catch (OperationCanceledException)
            {
                return;
            }
            MainThreadQueue.Post(() => Chosen(outcome, cancellation));
        });
    }

    private void Chosen(ProcessOutcome? outcome, CancellationToken cancellation)
    {
        if (cancellation.IsCancellationRequested || _pending is null)
        {
            return;
        }
        string path = outcome?.Output.Trim('\n', '\r') ?? "";
        if (outcome is { ExitCode: 0 } && path.Length > 0)
        {
            Deliver(path);
            return;
        }
        Log.Info(outcome is { ExitCode: 1 } ? "The picture choice was cancelled." : $"The picture chooser failed (exit code {outcome?.ExitCode.ToString(CultureInfo.InvariantCulture) ?? "none"}).");
        Finish();
    }

    private void Deliver(string path)
    {
        var (objectName, method) = _pending!.Value;
        Finish();
        _ = Task.Run(() =>
        {
            if (AvatarPicture.FromFile(path, out string? problem) is { } png)
            {
                SceneMessages.Send(objectName, method, Convert.ToBase64String(png));
                Log.Info($"Avatar picture taken from {path}");
            }
            else
            {
                Log.Error($"The avatar picture {path} is not used: {problem}");
                MainThreadQueue.Post(() => _tell(Texts.Get("avatar.not_a_picture")));
            }
        });
    }

    private void Finish()
    {
        _pending = null;
        _chooser?.Dispose();
        _chooser = null;
    }
}
