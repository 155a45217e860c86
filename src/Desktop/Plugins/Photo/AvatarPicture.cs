/*
 * Turns a picture file into a small square PNG, or into null and a reason. FromFile checks the
 * size on disk and loads the bytes; FromBytes reads the header, decodes, crops and scales. Each
 * limit is tested before the costly step it guards, and the reason is null exactly when bytes are
 * returned.
 */
using BubbleGrove.Game.Art;
using SkiaSharp;

namespace BubbleGrove.Desktop.Plugins.Photo;

/// <summary>
/// What the photo picker makes of a chosen file: the picture cut to its centred square, scaled
/// down to at most <see cref="Side"/> pixels, as PNG.
/// </summary>
internal static class AvatarPicture
{
    public const int Side = 256;
    public const long MaxFileBytes = 20 * 1024 * 1024;
    public const int MaxPixels = PictureDecoder.MaxPixels;

    /// <summary>The avatar's PNG bytes, or null with the reason when the file is no usable picture.</summary>
    public static byte[]? FromFile(string path, out string? problem)
    {
        byte[] bytes;
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists)
            {
                problem = "the file does not exist";
                return null;
            }
            // Tested before reading, so a file above 20,971,520 bytes is never loaded into memory.
            if (info.Length > MaxFileBytes)
            {
                problem = $"the file has {info.Length} bytes, more than {MaxFileBytes}";
                return null;
            }
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return null;
        }
        return FromBytes(bytes, out problem);
    }

    public static byte[]? FromBytes(byte[] bytes, out string? problem)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is null)
        {
            problem = "it is not a picture";
            return null;
        }
        // The header gives the dimensions before any pixels are decoded. The product is taken as
        // long because 50,000 x 50,000 is 2,500,000,000, beyond an int.
        if ((long)codec.Info.Width * codec.Info.Height > MaxPixels)
        {
            problem = $"the picture of {codec.Info.Width} x {codec.Info.Height} pixels is too large";
            return null;
        }
        using var decoded = SKBitmap.Decode(codec);
        if (decoded is null)
        {
            problem = "the picture cannot be decoded";
            return null;
        }
        // The shorter edge sets the crop, and the result is never enlarged: 400 x 300 gives square
        // 300, side 256 and a crop starting at (50, 0), while 100 x 80 gives an 80 pixel picture.
        // With an odd difference the division rounds down, leaving the extra pixel on the right or
        // bottom.
        int square = Math.Min(decoded.Width, decoded.Height);
        int side = Math.Min(square, Side);
        var crop = SKRectI.Create((decoded.Width - square) / 2, (decoded.Height - square) / 2, square, square);
        using var surface = SKSurface.Create(new SKImageInfo(side, side, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var image = SKImage.FromBitmap(decoded);
        using var paint = new SKPaint { IsAntialias = true };
        // Clearing first keeps transparent parts of the source transparent in the PNG.
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.DrawImage(image, crop, SKRect.Create(side, side), new SKSamplingOptions(SKCubicResampler.Mitchell), paint);
        using var snapshot = surface.Snapshot();
        using var png = snapshot.Encode(SKEncodedImageFormat.Png, 100);
        problem = null;
        return png.ToArray();
    }
}
