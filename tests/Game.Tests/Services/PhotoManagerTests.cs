/*
 * Tests the picture front: how it sizes pictures, how it calls the platform's picker and how it
 * turns Base64 text into a texture. The front is one instance for the whole process, so its
 * plug-in is replaced once, in the static constructor, and the recorded calls are static and
 * emptied before each test.
 */
using System.Text;
using BubbleGrove.Engine.Plugins;
using BubbleGrove.Game.Art;
using BubbleGrove.Game.Services;
using SkiaSharp;

namespace BubbleGrove.Game.Tests.Services;

public sealed class PhotoManagerTests : IDisposable
{
    // The front creates its plug-in object once per run: the recorder it is given stays the one it calls.
    private static readonly List<object?[]> PickerCalls = [];
    private readonly LogCapture _log = new();

    /// <summary>
    /// Registration has to come before the first use of Instance, which is why the last line
    /// touches it while the binding is surely in place.
    /// </summary>
    static PhotoManagerTests()
    {
        PluginRegistry.Register(new PluginClassBinding(PhotoManager.PluginClassName).WithConstructor(_ =>
            new PluginMethodTable(PhotoManager.PluginClassName).On("SettingAvaterFormMobile", (Action<object?[]>)(args => PickerCalls.Add(args)))));
        _ = PhotoManager.Instance;
    }

    public PhotoManagerTests() => PickerCalls.Clear();

    public void Dispose() => _log.Dispose();

    [Theory]
    [InlineData(200, 200, 400, 300, 200, 150)]
    [InlineData(200, 200, 100, 50, 100, 50)]
    [InlineData(100, 400, 300, 300, 100, 100)]
    [InlineData(100, 100, 333, 1000, 33, 100)]
    public void The_cut_size_fits_the_box_keeps_the_proportions_never_enlarges_and_truncates(int targetHeight, int targetWidth, int curHeight, int curWidth, int newHeight, int newWidth)
    {
        // Arguments are height first. A 333 high, 1000 wide picture in a 100 by 100 box is scaled
        // by 0.1, giving width 100 and height 33.3, cut to 33. A 100 by 50 picture already fits
        // 200 by 200 and keeps its size.
        PhotoManager.Instance.GetCutSize(targetHeight, targetWidth, curHeight, curWidth, out int height, out int width);

        Assert.Equal((newHeight, newWidth), (height, width));
    }

    [Fact]
    public void The_picker_always_calls_back_SavePhoto_on_the_named_object()
    {
        PhotoManager.Instance.SettingAvaterFormMobile("SDKManager", "Test", "image.png");

        object?[] call = Assert.Single(PickerCalls);
        // The method name passed in, "Test", is not handed on: the picker gets "SavePhoto"
        // instead. The first argument is left unchecked.
        Assert.Equal(["SDKManager", "SavePhoto"], call[1..]);
        // Pins the length of the last log line in UTF-8 bytes, not in characters.
        Assert.Equal(62, Encoding.UTF8.GetByteCount(_log.Infos[^1]));
    }

    [Theory]
    [InlineData("", "Test", "image.png")]
    [InlineData("SDKManager", "", "image.png")]
    [InlineData("SDKManager", "Test", "")]
    public void A_request_with_an_empty_name_is_logged_and_dropped(string objectName, string method, string file)
    {
        PhotoManager.Instance.SettingAvaterFormMobile(objectName, method, file);

        Assert.Empty(PickerCalls);
        Assert.Equal(55, Encoding.UTF8.GetByteCount(_log.Infos[^1]));
    }

    [Theory]
    [InlineData(SKEncodedImageFormat.Png)]
    [InlineData(SKEncodedImageFormat.Jpeg)]
    public void A_picture_in_Base64_becomes_a_texture_of_its_own_size(SKEncodedImageFormat format)
    {
        // The painted PNG is decoded and encoded again, so both formats start from the same 64 by
        // 48 picture.
        using var bitmap = SKBitmap.Decode(SpritePainter.PaintPng(64, 48, c => c.Clear(SKColors.Crimson)));
        using var encoded = bitmap.Encode(format, 90);

        var texture = PhotoManager.Instance.BttetoPic(Convert.ToBase64String(encoded.ToArray()));

        Assert.Equal((64, 48), (texture.width, texture.height));
    }

    [Theory]
    [InlineData("not base64 at all!")]
    [InlineData("aGVsbG8=")]
    public void Text_that_is_no_picture_gives_the_empty_600_by_400_texture_and_an_error(string base64)
    {
        // The first text isn't Base64 at all; the second is well formed but its bytes are no
        // picture. Both failures must end in the same fallback texture and an error line, not an
        // exception.
        var texture = PhotoManager.Instance.SavePhoto(base64);

        Assert.Equal((600, 400), (texture.width, texture.height));
        Assert.NotEmpty(_log.Errors);
    }
}
