using System.Runtime.CompilerServices;

namespace Voidwright.Game;

/// <summary>
/// Sprites cut down to the pixels that are drawn, for pictures drawn small on a canvas that is shared with larger
/// ones (a pack's Glint pile), where a window wants the picture alone.
/// </summary>
public static class DrawnSprites
{
    private static readonly ConditionalWeakTable<Sprite, Sprite> Parts = [];

    /// <summary>The drawn part, made once for each sprite.</summary>
    public static Sprite PartOf(Sprite sprite) => Parts.GetValue(sprite, Cut);

    /// <summary>The sprite cut down to the pixels that are drawn; the sprite itself when nothing or everything is.</summary>
    private static Sprite Cut(Sprite sprite)
    {
        var (left, bottom, width, height) = (
            (int)sprite.Rect.X,
            (int)sprite.Rect.Y,
            (int)sprite.Width,
            (int)sprite.Height
        );
        var pixels = sprite.Texture.GetPixels(left, bottom, width, height);
        var (minX, minY, maxX, maxY) = (width, height, -1, -1);
        for (var i = 0; i < pixels.Length; i++)
        {
            if (pixels[i].A <= 0)
                continue;
            var (x, y) = (i % width, i / width);
            (minX, minY, maxX, maxY) = (Math.Min(minX, x), Math.Min(minY, y), Math.Max(maxX, x), Math.Max(maxY, y));
        }
        if (maxX < 0 || (maxX - minX + 1 == width && maxY - minY + 1 == height))
            return sprite;
        return new(sprite.Texture, new Rect(left + minX, bottom + minY, maxX - minX + 1, maxY - minY + 1))
        {
            Name = sprite.Name,
            MeshType = sprite.MeshType,
        };
    }
}
