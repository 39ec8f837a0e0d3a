using System.Runtime.InteropServices;
using SkiaSharp;

namespace Voidwright.Content;

/// <summary>Turns canvases into images and PNG files.</summary>
internal static class Png
{
    public static SKImage ToImage(PixelCanvas picture) =>
        SKImage.FromPixelCopy(
            new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul),
            MemoryMarshal.AsBytes(picture.Pixels)
        );

    public static byte[] Encode(PixelCanvas picture)
    {
        using var image = ToImage(picture);
        return Encode(image);
    }

    public static byte[] Encode(SKImage image)
    {
        // Pixel art has few colours and long runs: filtering makes it larger, while the strongest deflate makes it a
        // quarter smaller, which keeps a new captain's first download under the size the game asks about.
        using var pixels = image.PeekPixels();
        using var data = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.None, 9));
        return data?.ToArray() ?? throw new ContentException("A picture could not be encoded.");
    }
}
