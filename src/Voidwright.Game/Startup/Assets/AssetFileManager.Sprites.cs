namespace Voidwright.Game;

// Cutting sprites from the image files of the asset cache.
public sealed partial class AssetFileManager
{
    /// <summary>Cuts a sprite from a file's image, which is loaded once and kept on the record. Null without an image.</summary>
    /// <param name="yStart">The distance from the top of the image down to the sprite's lower edge.</param>
    /// <param name="customBorder">Without it the border is a third of the sprite on each side.</param>
    public static Sprite? ConvertAssetToSprite(
        VWFile vwFile,
        bool customBorder,
        SpriteMeshType meshType,
        TextureWrap wrapMode,
        float xStart,
        float yStart,
        float width,
        float height,
        float xPivot = 0.5f,
        float yPivot = 0.5f,
        SpriteBorder border = default
    )
    {
        vwFile.texture = vwFile.texture.OrNull() ?? Texture.Decode(ImageBytes(vwFile), vwFile.Filename ?? "");
        if (vwFile.texture is not { } texture)
            return null;

        texture.Wrap = wrapMode;
        var area = new Rect(xStart, texture.Height - yStart, width, height);
        var thirds = new SpriteBorder(width / 3, height / 3, width / 3, height / 3);
        return new Sprite(texture, area, new(xPivot, yPivot), customBorder ? border : thirds) { MeshType = meshType };
    }

    public static Texture? ConvertAssetToTexture(string fileName) => Texture.Decode(StoredBytes(fileName), fileName);

    public static Texture? CreateTexture2DFromBytes(byte[] bytes) => Texture.Decode(bytes);

    /// <summary>A whole picture that came as text, ready to be sliced in thirds. Null when the text is no picture.</summary>
    public static Sprite? ConvertBase64StringToSprite(string base64String)
    {
        if (
            !System.Buffers.Text.Base64.IsValid(base64String)
            || CreateTexture2DFromBytes(Convert.FromBase64String(base64String)) is not { } texture
        )
            return null;

        var (across, up) = (texture.Width / 3, texture.Height / 3);
        return new(texture, border: new(across, up, across, up));
    }

    /// <summary>Shows a sprite's rectangle of another file than its own.</summary>
    public static void SetImage(Image img, SpriteDesign sprite, VWFile file, bool nativeSize, bool sliced)
    {
        img.Sprite = ConvertAssetToSprite(
            file,
            false,
            SpriteMeshType.Tight,
            TextureWrap.Clamp,
            sprite.X,
            sprite.Y + sprite.Height,
            sprite.Width,
            sprite.Height
        );
        if (sliced)
            img.Mode = ImageMode.Sliced;
        if (nativeSize)
            img.SetNativeSize();
    }

    private static byte[]? ImageBytes(VWFile file) =>
        file switch
        {
            { UseLocalFile: true } => Resources.Bytes($"Textures/{file.Id}"),
            { InMemory: true } => file.ByteData,
            _ => StoredBytes(file.AwsFilename),
        };

    private static byte[]? StoredBytes(string? storageName)
    {
        byte[]? bytes = null;
        if (
            PathOf(storageName) is { } path
            && File.Exists(path)
            && TryFileAccess(() => bytes = File.ReadAllBytes(path)) is { } error
        )
            Log.Warning($"An asset file could not be read: {error}");
        return bytes;
    }
}
