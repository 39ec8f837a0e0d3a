namespace Voidwright.Game;

// Cutting sprites from the image files of the asset cache.
public partial class AssetFileManager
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

    private static byte[]? ImageBytes(VWFile file) =>
        file switch
        {
            { UseLocalFile: true } => Resources.Bytes($"Textures/{file.Id}"),
            { InMemory: true } => file.ByteData,
            _ => SafeFile.TryCombine(assetRootPath, file.AwsFilename ?? "", out var path) && File.Exists(path)
                ? File.ReadAllBytes(path)
                : null,
        };
}
