namespace Voidwright.Engine;

/// <summary>A rectangle of a texture, drawn at one unit to a pixel.</summary>
/// <param name="rect">The rectangle in the texture's pixels, from its bottom left.</param>
/// <param name="pivot">The point that sits on the object, in fractions of the rectangle; the centre by default.</param>
public sealed class Sprite(Texture texture, Rect rect, Vector2? pivot = null, SpriteBorder border = default)
    : IDestroyable
{
    private bool destroyed;

    /// <summary>Makes a sprite of a whole texture.</summary>
    public Sprite(Texture texture, Vector2? pivot = null, SpriteBorder border = default)
        : this(texture, new Rect(0, 0, texture.Width, texture.Height), pivot, border) { }

    /// <summary>One white pixel.</summary>
    public static Sprite White => field.Exists() ? field : field = new(Texture.White);

    /// <summary>A round white glow that fades to its rim, for sparks and lights.</summary>
    public static Sprite Glow => field.Exists() ? field : field = PaintGlow();

    public string Name { get; set; } = texture.Name;
    public Texture Texture { get; } = texture;
    public Rect Rect { get; } = rect;
    public Vector2 Pivot { get; } = pivot ?? new(0.5f, 0.5f);
    public SpriteBorder Border { get; } = border;
    public SpriteMeshType MeshType { get; init; }
    public float Width => Rect.Width;
    public float Height => Rect.Height;
    public Vector2 Size => new(Rect.Width, Rect.Height);

    /// <summary>True once the sprite or its texture has been destroyed.</summary>
    public bool IsDestroyed => destroyed || Texture.IsDestroyed;

    /// <summary>Where the sprite lies around its object when drawn at the given size.</summary>
    public Rect AreaAt(Vector2 size) => new(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);

    /// <summary>Ends this sprite and leaves the texture to the others cut from it.</summary>
    public void Destroy() => destroyed = true;

    private static Sprite PaintGlow()
    {
        const int size = 64;
        const float middle = (size - 1) / 2f;
        var glow = Texture.Paint(
            size,
            size,
            (x, y) =>
            {
                var inward = Math.Max(0, 1 - float.Hypot(x - middle, y - middle) / middle);
                return new Color(1, 1, 1, inward * inward * (3 - 2 * inward));
            }
        );
        glow.Filter = TextureFilter.Smooth;
        return new(glow);
    }
}
