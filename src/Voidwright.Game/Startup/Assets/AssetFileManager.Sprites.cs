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
        vwFile.texture =
            vwFile.texture.OrNull()
            ?? DecodedAhead(vwFile)
            ?? Texture.Decode(ImageBytes(vwFile), vwFile.Filename ?? "");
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

    /// <summary>
    /// Begins decoding these files' images, one after the other on a worker, for a scene that is about to cut its first
    /// sprites from them, so that the frame that builds it does not. A sprite is still cut where it is asked for, from
    /// that decoding, which it waits for if it has to; a file whose image could not be read or decoded there is read
    /// and decoded again where it is asked for, to fail as it would have. What no sprite has asked for by the time a
    /// scene is unloaded, but the loading scene, is let go.
    /// </summary>
    public static void DecodeAhead(IEnumerable<VWFile> files)
    {
        List<(VWFile File, TaskCompletionSource<Texture?> Done)> work = [];
        foreach (var file in files)
        {
            var done = new TaskCompletionSource<Texture?>(TaskCreationOptions.RunContinuationsAsynchronously);
            if (!file.texture.Exists() && Ahead.TryAdd(file, done.Task))
                work.Add((file, done));
        }
        if (work.Count > 0)
            Task.Run(() =>
            {
                try
                {
                    foreach (var (file, done) in work)
                        done.SetResult(
                            QuietImageBytes(file) is { } bytes ? Texture.Decode(bytes, file.Filename ?? "") : null
                        );
                }
                finally
                {
                    foreach (var (_, done) in work)
                        done.TrySetResult(null);
                }
            });
    }

    /// <summary>How many files' images decoded ahead no sprite has yet asked for.</summary>
    internal static int HeldAhead => Ahead.Count;

    /// <summary>The image decoded ahead for this file, or null when there is none or it failed.</summary>
    private static Texture? DecodedAhead(VWFile file) =>
        Ahead.TryRemove(file, out var decoding) ? decoding.GetAwaiter().GetResult() : null;

    /// <summary>Lets go of what was decoded ahead and not asked for, once it is done.</summary>
    private static void DropAhead()
    {
        foreach (var file in Ahead.Keys)
            if (DecodedAhead(file) is { } texture)
                texture.Destroy();
    }

    /// <summary>A file that a download has just replaced is decoded afresh where it is asked for.</summary>
    private static void ForgetAhead(VWFile file)
    {
        if (DecodedAhead(file) is { } texture)
            texture.Destroy();
    }

    /// <summary>As <see cref="ImageBytes"/>, for a worker: a file that cannot be read gives none, and is not reported here.</summary>
    private static byte[]? QuietImageBytes(VWFile file)
    {
        try
        {
            return file switch
            {
                { UseLocalFile: true } => Resources.Bytes($"Textures/{file.Id}"),
                { InMemory: true } => file.ByteData,
                _ => PathOf(file.AwsFilename) is { } path && File.Exists(path) ? File.ReadAllBytes(path) : null,
            };
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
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
