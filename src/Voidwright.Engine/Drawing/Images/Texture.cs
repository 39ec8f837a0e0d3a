using System.Runtime.InteropServices;
using SkiaSharp;

namespace Voidwright.Engine;

/// <summary>An image in 32-bit RGBA. Pixel (0, 0) is at the bottom left; writes show from the next draw.</summary>
public sealed class Texture : IDestroyable
{
    private const int BytesPerPixel = 4;

    // Rows run from the top down, as image files and the rasteriser have them.
    private byte[] pixels;
    private SKImage? image;
    private SKShader? shader;

    /// <summary>Makes a fully transparent texture.</summary>
    public Texture(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        pixels = new byte[Width * Height * BytesPerPixel];
    }

    /// <summary>One white pixel, which is what a shape without a picture is drawn with.</summary>
    public static Texture White => field.Exists() ? field : field = Paint(1, 1, (_, _) => Color.White);

    public string Name { get; set; } = "";
    public int Width { get; }
    public int Height { get; }
    public bool IsDestroyed { get; private set; }

    public TextureFilter Filter
    {
        get;
        set
        {
            if (field != value)
                DropShader();
            field = value;
        }
    }

    public TextureWrap Wrap
    {
        get;
        set
        {
            if (field != value)
                DropShader();
            field = value;
        }
    }

    internal SKImage Image => image ??= Upload();

    internal SKSamplingOptions Sampling =>
        new(Filter == TextureFilter.Point ? SKFilterMode.Nearest : SKFilterMode.Linear);

    internal SKShader Shader
    {
        get
        {
            var tiling = Wrap == TextureWrap.Repeat ? SKShaderTileMode.Repeat : SKShaderTileMode.Clamp;
            return shader ??= Image.ToShader(tiling, tiling, Sampling);
        }
    }

    private SKImageInfo Info => new(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    /// <summary>Decodes a PNG or JPEG file. Returns null when the bytes are not a whole image.</summary>
    public static Texture? Decode(ReadOnlySpan<byte> file, string name = "")
    {
        if (file.IsEmpty)
            return null;
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec is null)
            return null;
        var texture = new Texture(codec.Info.Width, codec.Info.Height) { Name = name };
        return codec.GetPixels(texture.Info, texture.pixels) == SKCodecResult.Success ? texture : null;
    }

    /// <summary>Makes a texture by asking for the colour of each pixel.</summary>
    public static Texture Paint(int width, int height, Func<int, int, Color> colorAt)
    {
        var texture = new Texture(width, height);
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
            texture.SetPixel(x, y, colorAt(x, y));
        return texture;
    }

    /// <summary>The colour of a pixel; transparent outside the texture.</summary>
    public Color GetPixel(int x, int y)
    {
        if (!Holds(x, y))
            return default;
        var pixel = pixels.AsSpan(Offset(x, y), BytesPerPixel);
        return new(pixel[0] / 255f, pixel[1] / 255f, pixel[2] / 255f, pixel[3] / 255f);
    }

    /// <summary>Sets a pixel; one outside the texture is ignored.</summary>
    public void SetPixel(int x, int y, Color color)
    {
        if (!Holds(x, y))
            return;
        var packed = color.ToSkia();
        var pixel = pixels.AsSpan(Offset(x, y), BytesPerPixel);
        (pixel[0], pixel[1], pixel[2], pixel[3]) = (packed.Red, packed.Green, packed.Blue, packed.Alpha);
        DropImage();
    }

    /// <summary>The colours of a block, row by row from its bottom.</summary>
    public Color[] GetPixels(int x, int y, int width, int height)
    {
        var colors = new Color[width * height];
        for (var i = 0; i < colors.Length; i++)
            colors[i] = GetPixel(x + i % width, y + i / width);
        return colors;
    }

    public Color[] GetPixels() => GetPixels(0, 0, Width, Height);

    /// <summary>Fills a block, row by row from its bottom.</summary>
    public void SetPixels(int x, int y, int width, int height, ReadOnlySpan<Color> colors)
    {
        for (var i = 0; i < Math.Min(colors.Length, width * height); i++)
            SetPixel(x + i % width, y + i / width, colors[i]);
    }

    public void SetPixels(ReadOnlySpan<Color> colors) => SetPixels(0, 0, Width, Height, colors);

    /// <summary>Copies a block into a texture of its own.</summary>
    public Texture Crop(Rect area)
    {
        var copy = Paint((int)area.Width, (int)area.Height, (x, y) => GetPixel((int)area.X + x, (int)area.Y + y));
        copy.Name = Name;
        copy.Filter = Filter;
        return copy;
    }

    public byte[] EncodePng()
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        using var straight = SKImage.FromPixelCopy(Info, pixels);
        using var data = straight.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>Frees the pixels. Whatever still shows this texture draws nothing.</summary>
    public void Destroy()
    {
        IsDestroyed = true;
        pixels = [];
        DropImage();
    }

    internal static unsafe Texture Read(SKSurface surface, int width, int height)
    {
        var texture = new Texture(width, height);
        fixed (byte* target = &MemoryMarshal.GetArrayDataReference(texture.pixels))
            surface.ReadPixels(texture.Info, (nint)target, width * BytesPerPixel, 0, 0);
        return texture;
    }

    private bool Holds(int x, int y) => !IsDestroyed && (uint)x < Width && (uint)y < Height;

    private int Offset(int x, int y) => ((Height - 1 - y) * Width + x) * BytesPerPixel;

    private SKImage Upload()
    {
        using var straight = SKImage.FromPixelCopy(Info, pixels);
        using var bitmap = new SKBitmap(new SKImageInfo(Width, Height));
        straight.ReadPixels(bitmap.Info, bitmap.GetPixels());
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    private void DropImage()
    {
        DropShader();
        image?.Dispose();
        image = null;
    }

    private void DropShader()
    {
        shader?.Dispose();
        shader = null;
    }
}
