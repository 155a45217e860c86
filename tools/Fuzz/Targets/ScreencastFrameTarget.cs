using System.Text;
using BubbleGrove.Engine.Chromium;
using SkiaSharp;

namespace BubbleGrove.Fuzz.Targets;

/// <summary>A screencast picture from the browser (PNG or JPEG), decoded to the pixels the web view draws.</summary>
public sealed class ScreencastFrameTarget : FuzzTarget
{
    public override string Name => "screencast-frame";

    public override Encoding Encoding => Encoding.Latin1;

    // One call at a time, so the peak memory shows what one picture can cost.
    public override bool ThreadSafe => false;

    public override IReadOnlyList<string> Samples { get; } = [Picture(SKEncodedImageFormat.Png), Picture(SKEncodedImageFormat.Jpeg)];

    public override IReadOnlyList<string> Words { get; } =
        ["\u0089PNG\r\n\u001a\n", "IHDR", "IDAT", "IEND", "PLTE", "tRNS", "\u0000\u0000\u0000\r", "\u00ff\u00ff\u00ff\u00ff", "\u0000\u0000\u00ea\u0060",
         "\u00ff\u00d8\u00ff", "\u00ff\u00c0", "\u00ff\u00c4", "\u00ff\u00da", "\u00ff\u00d9", "\u00ff\u00db", "\u0000", "\u0008\u0006"];

    public override void Feed(byte[] input) => FrameDecoder.Decode(input);

    /// <summary>A small picture with some colour and transparency, encoded, as one char a byte.</summary>
    private static string Picture(SKEncodedImageFormat format)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(6, 4, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        for (int y = 0; y < 4; y++)
        {
            for (int x = 0; x < 6; x++)
            {
                bitmap.SetPixel(x, y, new SKColor((byte)(x * 40), (byte)(y * 60), 200, (byte)(255 - x * 20)));
            }
        }
        using var data = bitmap.Encode(format, 80);
        return Encoding.Latin1.GetString(data.ToArray());
    }
}
