/*
 * Tests sharing from the request down to the platform call: text or picture, which address goes
 * along, and how the picture file is downloaded, reused and kept. The plug-in only records its
 * calls, and pictures come from a loopback server into a temporary data folder. The share object
 * remembers the picture's path in `imgPath`; once it is set, later shares skip the download. The
 * application's data folder is a process-wide setting, so it is replaced in the constructor and
 * put back in `Dispose`.
 */
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Plugins;
using BubbleGrove.Game.Art;
using BubbleGrove.Game.Platform;
using BubbleGrove.Game.Services;
using SkiaSharp;

namespace BubbleGrove.Game.Tests.Services;

public sealed class ShareManagerTests : IDisposable
{
    /// <summary>
    /// Two pictures of different size and colour, so comparing file bytes tells which download was
    /// kept.
    /// </summary>
    private static readonly byte[] Picture = SpritePainter.PaintPng(40, 30, c => c.Clear(SKColors.Orange));
    private static readonly byte[] OtherPicture = SpritePainter.PaintPng(20, 20, c => c.Clear(SKColors.Teal));

    private readonly HeadlessGame _game = new();
    private readonly TestPageServer _server = new();
    private readonly LogCapture _log = new();
    private readonly string _dataFolder = Directory.CreateTempSubdirectory("bubblegrove-share-").FullName;
    private readonly string _previousDataFolder = Application.persistentDataPath;
    private readonly List<(string Method, object?[] Args)> _shares = [];
    private readonly ShareManager _share;

    public ShareManagerTests()
    {
        // The data folder and the plug-in binding are in place before the component is created,
        // and the frame at the end lets it start.
        Application.persistentDataPath = _dataFolder;
        PluginRegistry.Clear();
        var binding = new PluginClassBinding(ShareManager.PluginClassName);
        foreach (string method in new[] { "shareText", "shareImage", "startApp" })
        {
            binding.WithStatic(method, (Action<object?[]>)(args => _shares.Add((method, args))));
        }
        PluginRegistry.Register(binding);
        _share = new GameObject("Share").AddComponent<ShareManager>();
        _game.Frames();
    }

    public void Dispose()
    {
        _log.Dispose();
        _server.Dispose();
        PluginRegistry.Clear();
        World.Reset();
        // The old path is restored before the temporary folder is deleted, so the setting doesn't
        // point at a missing folder.
        Application.persistentDataPath = _previousDataFolder;
        Directory.Delete(_dataFolder, recursive: true);
    }

    /// <summary>
    /// The form in which the path is stored and handed to the plug-in; `PictureFile` is the same
    /// file as a plain path for reading.
    /// </summary>
    private string PicturePath => "file://" + _dataFolder + "/test.png";

    private static ShareData Share(string type, string picture, string appUrl = "") =>
        new() { type = type, title = "Join me", picture = picture, url = "https://play.example/invite?code=7", appUrl = appUrl };

    private string PictureFile => Path.Combine(_dataFolder, "test.png");

    /// <summary>Runs frames, giving the loopback answer real time to arrive, until the condition holds.</summary>
    private void Until(Func<bool> condition)
    {
        // The condition is checked once more after the loop, so reaching the ten second limit
        // fails the test.
        var limit = DateTime.UtcNow.AddSeconds(10);
        while (!condition() && DateTime.UtcNow < limit)
        {
            _game.Frames();
            Thread.Sleep(2);
        }
        Assert.True(condition(), "it never happened");
    }

    [Fact]
    public void A_facebook_share_sends_only_the_link()
    {
        _share.ShowShareView(Share("facebook", _server.Answer("/p.png", Picture, "image/png")));
        // Half a second would let a download begin, so the empty request list below shows that the
        // picture's address was ignored.
        _game.Seconds(0.5f);

        var (method, args) = Assert.Single(_shares);
        Assert.Equal("shareText", method);
        Assert.Equal(["https://play.example/invite?code=7", "facebook", PlatformSettings.Current.FacebookShareUrl], args);
        Assert.Empty(_server.Requests);
    }

    [Fact]
    public void The_first_picture_share_downloads_then_shares_a_moment_later_and_the_next_reuses_that_picture()
    {
        _share.ShowShareView(Share("twitter", _server.Answer("/p.png", Picture, "image/png")));
        // The file appears first and the share follows on the second frame after it; the check
        // between the two frames pins that delay.
        Until(() => File.Exists(PictureFile));
        Assert.Empty(_shares);
        _game.Frames();
        Assert.Empty(_shares);
        _game.Frames();

        var (method, args) = Assert.Single(_shares);
        Assert.Equal("shareImage", method);
        Assert.Equal(["Join me\t\nhttps://play.example/invite?code=7", PicturePath, "twitter", PlatformSettings.Current.TwitterShareUrl], args);
        Assert.Equal(Picture, File.ReadAllBytes(PictureFile));
        Assert.Equal(PicturePath, _share.imgPath);

        _share.ShowShareView(Share("twitter", _server.Answer("/other.png", OtherPicture, "image/png")));
        // No frame has run since the call: with a path remembered, the share goes out at once. The
        // server still has one request, so the other picture was never fetched and the first is
        // shared again.
        Assert.Equal(2, _shares.Count);
        Assert.Equal(PicturePath, _shares[1].Args[1]);
        Assert.Single(_server.Requests);
    }

    [Fact]
    public void A_platform_of_another_name_gets_a_picture_share_to_that_name_at_the_pages_address_and_an_error_line()
    {
        // Setting the path by hand skips the download, so the share is recorded within the next
        // call.
        _share.imgPath = PicturePath;
        _share.ShowShareView(Share("linefeed", _server.Answer("/p.png", Picture, "image/png"), appUrl: "https://share.example/post"));

        // The unknown name is passed through as given, with the `appUrl` from the request as the
        // address, where the known platforms use one from the settings. The error line doesn't
        // stop the share.
        Assert.Equal(["Join me\t\nhttps://play.example/invite?code=7", PicturePath, "linefeed", "https://share.example/post"], Assert.Single(_shares).Args);
        Assert.Contains("没有此平台！", _log.Errors);
    }

    [Theory]
    [InlineData(404, "image/png")]
    [InlineData(200, "text/html")]
    public void A_picture_that_could_not_be_had_is_never_shared_as_one_and_the_text_still_goes_out(int status, string type)
    {
        // One case fails by status although its type says picture, the other by type although its
        // status is 200. Either one must lead to a text share and leave neither a file nor a
        // remembered path.
        string url = _server.Answer("/bad", "<html>no picture</html>"u8.ToArray(), type, status);
        _share.ShowShareView(Share("twitter", url));
        Until(() => _shares.Count > 0);

        var (method, args) = Assert.Single(_shares);
        Assert.Equal("shareText", method);
        Assert.Equal(["Join me\t\nhttps://play.example/invite?code=7", "twitter", PlatformSettings.Current.TwitterShareUrl], args);
        Assert.Equal("", _share.imgPath);
        Assert.False(File.Exists(PictureFile));
    }

    [Fact]
    public void Each_picture_download_overwrites_the_file_in_place_and_a_failed_one_keeps_the_last_good_picture()
    {
        int done = 0;
        // The callback counts the completions. It runs after a failed download as well, which is
        // how the third wait can end.
        _share.WriteIntoPic(_server.Answer("/p.png", Picture, "image/png"), () => done++);
        Until(() => done == 1);
        _share.WriteIntoPic(_server.Answer("/other.png", OtherPicture, "image/png"), () => done++);
        Until(() => done == 2);
        Assert.Equal(OtherPicture, File.ReadAllBytes(PictureFile));

        // No answer is set for this path. The file and the remembered path must still be those of
        // the second picture.
        _share.WriteIntoPic(_server.Origin + "/missing.png", () => done++);
        Until(() => done == 3);
        Assert.Equal(OtherPicture, File.ReadAllBytes(PictureFile));
        Assert.Equal(PicturePath, _share.imgPath);
        // Downloading alone never shares anything.
        Assert.Empty(_shares);
    }

    [Fact]
    public void Starting_an_app_hands_both_package_names_on()
    {
        _share.StartApp("com.example.acorns", "com.example.market");

        var (method, args) = Assert.Single(_shares);
        Assert.Equal("startApp", method);
        // The order matters: the app to start comes first, as it was passed in.
        Assert.Equal(["com.example.acorns", "com.example.market"], args);
    }
}
