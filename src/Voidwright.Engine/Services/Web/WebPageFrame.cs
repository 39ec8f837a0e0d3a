namespace Voidwright.Engine;

/// <summary>A picture of a page: its pixels in 32-bit RGBA, not premultiplied, rows from the top down.</summary>
public sealed class WebPageFrame(int width, int height)
{
    public int Width { get; } = width;
    public int Height { get; } = height;
    public byte[] Pixels { get; } = new byte[width * height * 4];
}
