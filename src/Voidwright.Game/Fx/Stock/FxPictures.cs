namespace Voidwright.Game;

/// <summary>Finds the pictures of effects.</summary>
public static class FxPictures
{
    public static Sprite? Sprite(this FxPicture picture) =>
        Resources.Sprite($"Fx/{picture}", slicedInThirds: picture == FxPicture.GlowFrame);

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
