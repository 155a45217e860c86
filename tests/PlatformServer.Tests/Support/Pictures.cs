using SkiaSharp;

namespace BubbleGrove.PlatformServer.Tests.Support;

/// <summary>Real encoded pictures for the avatar upload.</summary>
public static class Pictures
{
    public static byte[] Encoded(int width, int height, SKEncodedImageFormat format)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(new SKColor(0x4D, 0xB0, 0xEC));
        using SKData data = bitmap.Encode(format, 90);
        return data.ToArray();
    }

    /// <summary>A multipart form with the binary field "imgStr", named as the engine's form builder names it.</summary>
    public static MultipartFormDataContent Form(byte[] bytes)
    {
        bool png = bytes.Length > 8 && bytes[0] == 0x89 && bytes[1] == (byte)'P';
        var file = new ByteArrayContent(bytes);
        file.Headers.ContentType = new System.Net.Http.Headers.MediaTypeHeaderValue(png ? "image/png" : "application/octet-stream");
        return new MultipartFormDataContent { { file, "imgStr", png ? "imgStr.png" : "imgStr.dat" } };
    }
}
