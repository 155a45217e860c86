using SkiaSharp;

namespace BubbleGrove.PlatformServer.Images;

/// <summary>
/// Checks an uploaded avatar (a PNG or JPEG of sane size in bytes and pixels that decodes whole)
/// and re-encodes it as a square PNG, which also drops whatever metadata the photo carried.
/// </summary>
public static class AvatarImage
{
    public const int MaxBytes = 4 * 1024 * 1024;
    public const int MaxSide = 4096;
    public const int MinSide = 16;
    public const int StoredSide = 256;

    /// <summary>The answer codes the avatar page explains (the app hands the answer to that page unescaped).</summary>
    public const string Missing = "rejected-missing";
    public const string TooLarge = "rejected-too-large";
    public const string NotAnImage = "rejected-not-an-image";
    public const string BadSize = "rejected-bad-size";

    /// <summary>The stored PNG, or null with the code of the reason.</summary>
    public static byte[]? Normalise(byte[] upload, out string rejection)
    {
        rejection = "";
        if (upload.Length == 0)
        {
            rejection = Missing;
            return null;
        }
        if (upload.Length > MaxBytes)
        {
            rejection = TooLarge;
            return null;
        }

        using var data = SKData.CreateCopy(upload);
        using SKCodec? codec = SKCodec.Create(data);
        if (codec is null || codec.EncodedFormat is not (SKEncodedImageFormat.Png or SKEncodedImageFormat.Jpeg))
        {
            rejection = NotAnImage;
            return null;
        }
        SKImageInfo info = codec.Info;
        if (info.Width is < MinSide or > MaxSide || info.Height is < MinSide or > MaxSide)
        {
            rejection = BadSize;
            return null;
        }

        using var bitmap = new SKBitmap(new SKImageInfo(info.Width, info.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) != SKCodecResult.Success)
        {
            rejection = NotAnImage;
            return null;
        }

        int side = Math.Min(info.Width, info.Height);
        var crop = SKRect.Create((info.Width - side) / 2f, (info.Height - side) / 2f, side, side);
        using var surface = SKSurface.Create(new SKImageInfo(StoredSide, StoredSide, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Transparent);
        using SKImage source = SKImage.FromBitmap(bitmap);
        surface.Canvas.DrawImage(source, crop, SKRect.Create(StoredSide, StoredSide), new SKSamplingOptions(SKCubicResampler.Mitchell));
        using SKImage result = surface.Snapshot();
        using SKData png = result.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    /// <summary>What the avatar page says for an answer code.</summary>
    public static string Explain(string code) => code switch
    {
        Missing => "No picture arrived. Please try again.",
        TooLarge => $"The picture is larger than {MaxBytes / (1024 * 1024)} MB.",
        NotAnImage => "The picture is not a readable PNG or JPEG.",
        BadSize => $"The picture must be between {MinSide} and {MaxSide} pixels on each side.",
        _ => "The picture did not reach the server.",
    };
}
