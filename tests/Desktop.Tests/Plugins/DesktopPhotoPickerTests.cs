/*
 * Follows the avatar picker from the plugin call to the picture's arrival in a headless world.
 * Open asks for a picture through the plugin registry, a recording launcher or a dropped file
 * supplies the choice, and the result comes back to SavePhoto on the SDKManager object. The tests
 * step the runtime through Wait or SpinUntil before they look at the receiver. World and
 * PluginRegistry are shared static state, so setup and Dispose both clear them. One test uses the
 * desktop's real chooser instead.
 */
using BubbleGrove.Desktop.Plugins.Launching;
using BubbleGrove.Desktop.Plugins.Photo;
using BubbleGrove.Desktop.Tests.Window;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Hosting.Headless;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Plugins;
using BubbleGrove.Game.Art;
using BubbleGrove.Game.Services;
using SkiaSharp;

namespace BubbleGrove.Desktop.Tests.Plugins;

/// <summary>The photo picker on a headless world: a chosen or dropped file reaches the named object as Base64 PNG.</summary>
[Collection(PluginRegistryCollection.Name)]
public sealed class DesktopPhotoPickerTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("bubblegrove-picker-").FullName;
    private readonly GameRuntime _runtime;
    private readonly PictureReceiver _receiver;
    private readonly RecordingLauncher _launcher = new();
    private readonly List<string> _notices = [];
    private readonly DesktopPhotoPicker _picker;
    /// <summary>
    /// Set only by the test with the real chooser, and kept in a field so that Dispose releases it
    /// even if that test fails.
    /// </summary>
    private DesktopPhotoPicker? _systemPicker;

    public DesktopPhotoPickerTests()
    {
        // The order matters: the world is reset before the runtime and receiver are made, and the
        // registry is cleared before this picker's binding goes in, so nothing from an earlier
        // test answers the call.
        World.Reset();
        _runtime = new GameRuntime(new HeadlessHost());
        _receiver = new GameObject("SDKManager").AddComponent<PictureReceiver>();
        _picker = new DesktopPhotoPicker(_launcher, _notices.Add);
        PluginRegistry.Clear();
        PluginRegistry.Register(_picker.Binding());
    }

    public void Dispose()
    {
        _picker.Dispose();
        _systemPicker?.Dispose();
        PluginRegistry.Clear();
        World.Reset();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>Three upright bands, red, green and blue, 600 × 300 pixels.</summary>
    private string Bands(string name = "bands.png")
    {
        string path = Path.Combine(_folder, name);
        File.WriteAllBytes(path, SpritePainter.PaintPng(600, 300, c =>
        {
            using var paint = new SKPaint();
            (SKColor Colour, float Left)[] bands = [(SKColors.Red, 0), (SKColors.Lime, 200), (SKColors.Blue, 400)];
            foreach (var (colour, left) in bands)
            {
                paint.Color = colour;
                c.DrawRect(left, 0, 200, 300, paint);
            }
        }));
        return path;
    }

    /// <summary>
    /// The last two arguments name the object and method that get the picture, so they must match
    /// the object made in the constructor and the receiver's SavePhoto.
    /// </summary>
    private void Open() => new PluginObject(PhotoManager.PluginClassName).Call("SettingAvaterFormMobile", PluginRegistry.HostActivity, "SDKManager", "SavePhoto");

    /// <summary>Runs frames for a while of real time, or until the receiver has a picture.</summary>
    private void Wait(double seconds = 3)
    {
        var limit = DateTime.UtcNow.AddSeconds(seconds);
        // A picture that has already arrived ends the wait without a single frame. When none
        // comes, the full time is spent, so tests that expect nothing pass a short limit.
        while (_receiver.Pictures.Count == 0 && DateTime.UtcNow < limit)
        {
            _runtime.Step();
            Thread.Sleep(5);
        }
    }

    [Fact]
    public void A_chosen_picture_arrives_cut_to_its_centre_square_scaled_down_as_Base64_PNG()
    {
        string file = Bands();
        // The path is followed by a newline, which the picker has to strip before it can open the
        // file.
        _launcher.Outcome = _ => new ProcessOutcome(0, file + "\n");
        Open();
        Wait();

        Assert.Equal("zenity", _launcher.Started.Single().Program);
        Assert.Contains("--file-selection", _launcher.Started.Single().Arguments);
        using var avatar = SKBitmap.Decode(Convert.FromBase64String(Assert.Single(_receiver.Pictures)));
        Assert.Equal((AvatarPicture.Side, AvatarPicture.Side), (avatar.Width, avatar.Height));
        // The centre square of 600 × 300 spans x 150 to 450, which leaves 50 pixels of red, 200 of
        // green and 50 of blue. After scaling, red fills the first sixth of the width and blue the
        // last, so the three samples land in different bands.
        Assert.Equal(SKColors.Red, avatar.GetPixel(10, 128));
        Assert.Equal(SKColors.Lime, avatar.GetPixel(128, 128));
        Assert.Equal(SKColors.Blue, avatar.GetPixel(245, 128));
        Assert.False(_picker.IsPicking);
    }

    /// <summary>
    /// Exit code 0 with no output counts as no choice, just like the nonzero codes.
    /// </summary>
    [Theory]
    [InlineData(1, "")]
    [InlineData(0, "")]
    [InlineData(5, "")]
    public void A_cancelled_or_failed_choice_sends_nothing(int exitCode, string output)
    {
        _launcher.Outcome = _ => new ProcessOutcome(exitCode, output);
        Open();
        Wait(0.5);

        Assert.Empty(_receiver.Pictures);
        Assert.False(_picker.IsPicking);
    }

    [Fact]
    public void A_file_that_is_no_picture_sends_nothing_and_the_player_is_told()
    {
        string file = Path.Combine(_folder, "notes.png");
        File.WriteAllText(file, "not a picture");
        _launcher.Outcome = _ => new ProcessOutcome(0, file);
        Open();
        Wait(0.5);

        Assert.Empty(_receiver.Pictures);
        Assert.Contains("not a picture", _notices.Last());
    }

    [Fact]
    public void Without_a_file_chooser_a_picture_dropped_on_the_window_is_the_choice_and_a_drop_while_none_is_asked_for_is_ignored()
    {
        // Without zenity the picker launches nothing and asks for a drop instead. The early drop
        // comes before Open and must be forgotten, not kept as the answer to the later request.
        _launcher.Installed.Remove("zenity");
        _picker.Drop([Bands("early.png")]);
        Wait(0.3);
        Assert.Empty(_receiver.Pictures);

        Open();
        Assert.Contains("Drop a picture", Assert.Single(_notices));
        Assert.Empty(_launcher.Started);
        _picker.Drop([Bands()]);
        Wait();

        Assert.Single(_receiver.Pictures);
    }

    [DisplayFact]
    public void The_desktops_file_chooser_picks_a_picture_and_cancelling_it_sends_nothing()
    {
        var picker = _systemPicker = new DesktopPhotoPicker(new SystemProcessLauncher(), _notices.Add);
        // Registered after the constructor's binding so that Open reaches this picker, which
        // launches real processes.
        PluginRegistry.Register(picker.Binding());
        string file = Bands();

        Open();
        string chooser = FileChooser();
        // A busy machine can drop keys sent before the chooser's widgets are ready: while it stays
        // open, its location is typed over afresh, as a person would.
        for (int typing = 0; typing < 3 && _receiver.Pictures.Count == 0 && picker.IsPicking; typing++)
        {
            Xdotool.Focus(chooser);
            Xdotool.Run("key", "ctrl+l");
            Thread.Sleep(500);
            Xdotool.Run("key", "ctrl+a");
            Xdotool.Run("type", "--delay", "20", file);
            Thread.Sleep(300);
            Xdotool.Run("key", "Return");
            Wait(10);
        }
        using (var avatar = SKBitmap.Decode(Convert.FromBase64String(Assert.Single(_receiver.Pictures))))
        {
            Assert.Equal(SKColors.Lime, avatar.GetPixel(128, 128));
        }

        Open();
        Xdotool.Focus(FileChooser());
        Xdotool.Run("key", "Escape");
        // Wait would return at once here, since the first picture is still in the receiver, so the
        // loop watches IsPicking instead. The count staying at one then shows that cancelling sent
        // nothing.
        Assert.True(SpinUntil(() => !picker.IsPicking), "the cancelled chooser is still open");
        Assert.Single(_receiver.Pictures);
    }

    private bool SpinUntil(Func<bool> condition)
    {
        var limit = DateTime.UtcNow.AddSeconds(15);
        while (!condition() && DateTime.UtcNow < limit)
        {
            _runtime.Step();
            Thread.Sleep(10);
        }
        // The condition is asked once more, so one met by the last step before the limit still
        // counts.
        return condition();
    }

    private static string FileChooser() => Xdotool.Window("Choose a picture for your avatar");

    private sealed class PictureReceiver : Component
    {
        public List<string> Pictures { get; } = [];

        public void SavePhoto(string data) => Pictures.Add(data);
    }
}
