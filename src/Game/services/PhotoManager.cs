using BubbleGrove.Engine.Logging;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Plugins;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Game.Art;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Services;

/// <summary>
/// The front of the photo picker: starts it and names the object that receives the picked picture
/// (as Base64 text, in an engine message calling "SavePhoto"). Also turns encoded pictures into
/// textures and fits a size into a box.
/// </summary>
public sealed class PhotoManager
{
    /// <summary>The photo picker's class in the plug-in bridge.</summary>
    public const string PluginClassName = "com.plexa.photo.spider.SDKManager";

    /// <summary>The receiver's method the picker always calls back.</summary>
    public const string ReceiverMethod = "SavePhoto";

    public const int TextureWidth = 600;
    public const int TextureHeight = 400;

    private static readonly byte[] EmptyRequestMessage =
    [
        0x1B, 0x2C, 0x3B, 0x2E, 0x3B, 0x28, 0x7A, 0x28, 0x3F, 0x2B, 0x2F, 0x3F, 0x29, 0x2E,
        0x7A, 0x3E, 0x28, 0x35, 0x2A, 0x2A, 0x3F, 0x3E, 0x60, 0x7A, 0x35, 0x38, 0x30, 0x3F,
        0x39, 0x2E, 0x76, 0x7A, 0x37, 0x3F, 0x2E, 0x32, 0x35, 0x3E, 0x7A, 0x35, 0x28, 0x7A,
        0x3C, 0x33, 0x36, 0x3F, 0x7A, 0x33, 0x29, 0x7A, 0x3F, 0x37, 0x2A, 0x2E, 0x23,
    ];

    private static readonly byte[] OpeningMessage =
    [
        0x1B, 0x2C, 0x3B, 0x2E, 0x3B, 0x28, 0x7A, 0x2A, 0x33, 0x39, 0x31, 0x3F, 0x28, 0x7A,
        0x35, 0x2A, 0x3F, 0x34, 0x33, 0x34, 0x3D, 0x61, 0x7A, 0x2E, 0x32, 0x3F, 0x7A, 0x2A,
        0x33, 0x39, 0x31, 0x3F, 0x3E, 0x7A, 0x2A, 0x33, 0x39, 0x2E, 0x2F, 0x28, 0x3F, 0x7A,
        0x3D, 0x35, 0x3F, 0x29, 0x7A, 0x2E, 0x35, 0x7A, 0x33, 0x2E, 0x29, 0x7A, 0x28, 0x3F,
        0x39, 0x3F, 0x33, 0x2C, 0x3F, 0x28,
    ];

    private static PhotoManager? _instance;

    static PhotoManager() => GameWideState.Register(static () => _instance = null);

    private readonly PluginObject _activity;
    private readonly PluginObject m_PhotoManagerObj;

    private PhotoManager()
    {
        _activity = PluginRegistry.HostActivity;
        m_PhotoManagerObj = new PluginObject(PluginClassName);
    }

    public static PhotoManager Instance => _instance ??= new PhotoManager();

    /// <summary>Opens the picker; the picture reaches <paramref name="strObjectName"/>'s "SavePhoto", whatever <paramref name="strFuncName"/> says.</summary>
    public void SettingAvaterFormMobile(string strObjectName, string strFuncName, string strFileName)
    {
        if (string.IsNullOrEmpty(strObjectName) || string.IsNullOrEmpty(strFuncName) || string.IsNullOrEmpty(strFileName))
        {
            Log.Info(HiddenText.Reveal(EmptyRequestMessage));
            return;
        }
        Log.Info(HiddenText.Reveal(OpeningMessage));
        m_PhotoManagerObj.Call("SettingAvaterFormMobile", _activity, strObjectName, ReceiverMethod);
    }

    public Texture2D SavePhoto(string base64) => BttetoPic(base64);

    public Texture2D SaveMiniPhoto(string base64) => BttetoPic(base64);

    public Texture2D BttetoPic(string base64)
    {
        byte[] bytes;
        try
        {
            bytes = Convert.FromBase64String(base64);
        }
        catch (FormatException)
        {
            Log.Error("A picture in Base64 could not be read: the text is not Base64");
            return EmptyTexture();
        }
        return BttetoPicByByte(bytes);
    }

    /// <summary>A texture of the picture's own size from PNG or JPEG bytes; a 600 × 400 empty one when they are no picture.</summary>
    public Texture2D BttetoPicByByte(byte[] bytes)
    {
        if (PictureDecoder.TryDecode(bytes, "", out string? error) is { } texture)
        {
            return texture;
        }
        Log.Error($"A picture of {bytes.Length} bytes could not be decoded: {error}");
        return EmptyTexture();
    }

    /// <summary>The size that fits a picture into the box, proportions kept and never enlarged; results truncated.</summary>
    public void GetCutSize(int targetHeight, int targetWidth, int curHeight, int curWidth, out int newHeight, out int newWidth)
    {
        float scale = curWidth > targetWidth ? (float)targetWidth / curWidth : 1f;
        newHeight = (int)(scale * curHeight);
        if (newHeight > targetHeight)
        {
            scale = (float)targetHeight / curHeight;
        }
        newHeight = (int)(scale * curHeight);
        newWidth = (int)(scale * curWidth);
    }

    private static Texture2D EmptyTexture() => new(TextureWidth, TextureHeight, new byte[TextureWidth * TextureHeight * 4]);
}
