using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Voidwright.Engine;

/// <summary>An image in 32-bit RGBA. Pixel (0, 0) is at the bottom left; writes show from the next draw.</summary>
public sealed class Texture : IDestroyable
{
    private const int BytesPerPixel = 4;

    // Rows run from the top down, as image files and the rasteriser have them. A texture decoded from a file and never
    // written holds the decoded pixels outside the collector's heap until they are uploaded for drawing, then lets them
    // go, and decodes the file again if they are asked for: most pictures are only ever drawn, and for that the
    // drawing's own copy serves. Only pixels that are read or written here are the texture's own array.
    private byte[]? pixels;
    private SKBitmap? decoded;
    private SKData? file;
    private SKImage? image;
    private SKShader? shader;

    // The files whose pixels have been read after they were let go, such as the crew's sheet that outlines are traced
    // from. Those keep their pixels from then on, or the file would be decoded twice in every scene that loads it.
    private static readonly ConcurrentDictionary<string, bool> ReadFiles = new();

    static Texture() => Runtime.Resetting += ReadFiles.Clear;

    /// <summary>Makes a fully transparent texture.</summary>
    public Texture(int width, int height)
        : this(width, height, withPixels: true) { }

    private Texture(int width, int height, bool withPixels)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        if (withPixels)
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
        var data = SKData.CreateCopy(file);
        using (var codec = SKCodec.Create(data))
        {
            if (codec is not null)
            {
                var texture = new Texture(codec.Info.Width, codec.Info.Height, withPixels: false) { Name = name };
                if (name.Length > 0 && ReadFiles.ContainsKey(name))
                {
                    texture.pixels = new byte[texture.Width * texture.Height * BytesPerPixel];
                    if (codec.GetPixels(texture.Info, texture.pixels) == SKCodecResult.Success)
                    {
                        data.Dispose();
                        return texture;
                    }
                }
                else
                {
                    var bitmap = new SKBitmap(texture.Info);
                    if (codec.GetPixels(texture.Info, bitmap.GetPixels()) == SKCodecResult.Success)
                    {
                        (texture.decoded, texture.file) = (bitmap, data);
                        return texture;
                    }
                    bitmap.Dispose();
                }
            }
        }
        data.Dispose();
        return null;
    }

    /// <summary>Makes a texture by asking for the colour of each pixel.</summary>
    public static Texture Paint(int width, int height, Func<int, int, Color> colorAt)
    {
        var texture = new Texture(width, height);
        // Written straight into the new pixels, as setting each one would write it: a new texture has neither a file
        // to forget nor a drawing's copy to drop.
        var pixels = texture.pixels!;
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        {
            var packed = colorAt(x, y).ToSkia();
            var at = texture.Offset(x, y);
            (pixels[at], pixels[at + 1], pixels[at + 2], pixels[at + 3]) = (
                packed.Red,
                packed.Green,
                packed.Blue,
                packed.Alpha
            );
        }
        return texture;
    }

    /// <summary>The colour of a pixel; transparent outside the texture.</summary>
    public Color GetPixel(int x, int y)
    {
        if (!Holds(x, y))
            return default;
        var pixel = Pixels.AsSpan(Offset(x, y), BytesPerPixel);
        return new(pixel[0] / 255f, pixel[1] / 255f, pixel[2] / 255f, pixel[3] / 255f);
    }

    /// <summary>Sets a pixel; one outside the texture is ignored.</summary>
    public void SetPixel(int x, int y, Color color)
    {
        if (!Holds(x, y))
            return;
        var packed = color.ToSkia();
        var pixel = Pixels.AsSpan(Offset(x, y), BytesPerPixel);
        ForgetFile();
        (pixel[0], pixel[1], pixel[2], pixel[3]) = (packed.Red, packed.Green, packed.Blue, packed.Alpha);
        DropImage();
    }

    /// <summary>Replaces every pixel with RGBA bytes, not premultiplied, in rows from the top down.</summary>
    internal void WriteRows(ReadOnlySpan<byte> rgba)
    {
        if (IsDestroyed || rgba.Length != Width * Height * BytesPerPixel)
            return;
        ForgetFile();
        DropDecoded();
        rgba.CopyTo(pixels ??= new byte[rgba.Length]);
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
        using var straight = SKImage.FromPixelCopy(Info, Pixels);
        using var data = straight.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>
    /// Makes the copy that drawing uses now, as the first drawing of the texture would, so that the frame that first
    /// shows it does not. A texture decoded from a file lets its pixels go then, as after a drawing.
    /// </summary>
    public void PrepareForDrawing()
    {
        if (!IsDestroyed)
            _ = Image;
    }

    /// <summary>Whether drawing's copy is made, by a drawing or ahead of one, and not dropped by a write since.</summary>
    public bool IsPreparedForDrawing => image is not null;

    /// <summary>Frees the pixels. Whatever still shows this texture draws nothing.</summary>
    public void Destroy()
    {
        IsDestroyed = true;
        pixels = [];
        DropDecoded();
        ForgetFile();
        DropImage();
    }

    internal static unsafe Texture Read(SKSurface surface, int width, int height)
    {
        var texture = new Texture(width, height);
        fixed (byte* target = &MemoryMarshal.GetArrayDataReference(texture.Pixels))
            surface.ReadPixels(texture.Info, (nint)target, width * BytesPerPixel, 0, 0);
        return texture;
    }

    private bool Holds(int x, int y) => !IsDestroyed && (uint)x < Width && (uint)y < Height;

    private int Offset(int x, int y) => ((Height - 1 - y) * Width + x) * BytesPerPixel;

    /// <summary>The pixels, decoded from the file again when they were let go.</summary>
    private byte[] Pixels
    {
        get
        {
            if (pixels is not null)
                return pixels;
            var read = new byte[Width * Height * BytesPerPixel];
            if (decoded is not null)
            {
                Marshal.Copy(decoded.GetPixels(), read, 0, read.Length);
                DropDecoded();
                return pixels = read;
            }
            // The same bytes decode to the same pixels; a file that decoded once and then fails is a fault of the codec.
            if (file is null || !TryDecode(file, read))
                throw new InvalidOperationException($"The texture {Name} could not be decoded again.");
            if (Name.Length > 0)
                ReadFiles.TryAdd(Name, true);
            return pixels = read;
        }
    }

    private bool TryDecode(SKData data, byte[] target)
    {
        using var codec = SKCodec.Create(data);
        return codec is not null && codec.GetPixels(Info, target) == SKCodecResult.Success;
    }

    private SKImage Upload()
    {
        using var bitmap = new SKBitmap(new SKImageInfo(Width, Height));
        using (var straight = StraightImage())
            straight.ReadPixels(bitmap.Info, bitmap.GetPixels());
        bitmap.SetImmutable();
        if (file is not null)
        {
            pixels = null;
            DropDecoded();
        }
        return SKImage.FromBitmap(bitmap);
    }

    /// <summary>The pixels as they are kept, before the drawing's own conversion of them.</summary>
    private SKImage StraightImage() =>
        pixels is null && decoded is not null
            ? SKImage.FromPixels(decoded.Info, decoded.GetPixels(), decoded.RowBytes)
            : SKImage.FromPixelCopy(Info, Pixels);

    private void DropDecoded()
    {
        decoded?.Dispose();
        decoded = null;
    }

    /// <summary>Once written, the pixels are the texture's own and no longer the file's.</summary>
    private void ForgetFile()
    {
        file?.Dispose();
        file = null;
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
