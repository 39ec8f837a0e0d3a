namespace Voidwright.Game;

/// <summary>Finds the pictures of effects.</summary>
public static class FxPictures
{
    /// <summary>Each picture's path, written once: every shot's sparks ask for theirs.</summary>
    private static readonly string[] Paths = [.. Enum.GetValues<FxPicture>().Select(picture => $"Fx/{picture}")];

    public static Sprite? Sprite(this FxPicture picture) =>
        Resources.Sprite(PathOf(picture), slicedInThirds: picture == FxPicture.GlowFrame);

    /// <remarks>The pictures are numbered from 0 in order, so a picture's number is its place.</remarks>
    private static string PathOf(FxPicture picture) =>
        (uint)picture < (uint)Paths.Length ? Paths[(int)picture] : $"Fx/{picture}";

    /// <summary>The sprite as a whole texture, which is what a material takes; a copy when it is one of many on a sheet.</summary>
    public static Texture OwnTexture(this Sprite sprite) =>
        sprite.Width == sprite.Texture.Width && sprite.Height == sprite.Texture.Height
            ? sprite.Texture
            : sprite.Texture.Crop(sprite.Rect);

    /// <summary>The design's picture as a whole texture, or null while its file is not on the device.</summary>
    public static Texture? LoadedTexture(this SpriteDesign? design)
    {
        // A design that was asked before its file came is still holding the white dot.
        if (design is { HasImage: false })
            design.SetNativeSprite(0.5f, 0.5f);
        return design is { HasImage: true } ? design.NativeSprite.OwnTexture() : null;
    }
}
