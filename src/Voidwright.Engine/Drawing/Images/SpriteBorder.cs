namespace Voidwright.Engine;

/// <summary>The margins of a sprite, in pixels, that keep their size when it is sliced or tiled.</summary>
public readonly record struct SpriteBorder(float Left, float Bottom, float Right, float Top)
{
    public SpriteBorder(float all)
        : this(all, all, all, all) { }
}
