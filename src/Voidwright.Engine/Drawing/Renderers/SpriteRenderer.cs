namespace Voidwright.Engine;

/// <summary>Shows a sprite in the world, with its pivot on the object.</summary>
public sealed class SpriteRenderer : Renderer, ITintable
{
    private Vector2? size;
    private Vector2 simpleScale = Vector2.One;

    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    /// <summary>Going back to <see cref="SpriteDrawMode.Simple"/> keeps the size that was showing, as a stretch.</summary>
    public SpriteDrawMode DrawMode
    {
        get;
        set
        {
            if (value == SpriteDrawMode.Simple && field != value)
                simpleScale = Sprite is { Width: > 0, Height: > 0 }
                    ? new(Size.X / Sprite.Width, Size.Y / Sprite.Height)
                    : Vector2.One;
            field = value;
        }
    }

    /// <summary>The size for sliced and tiled drawing; the sprite's own until it is set.</summary>
    public Vector2 Size
    {
        get => size ?? Sprite?.Size ?? Vector2.Zero;
        set => size = value;
    }

    /// <summary>The rectangle that the sprite covers around the object, in local units.</summary>
    public Rect LocalBounds => Rect.Between(Area.Min, Area.Max);

    public override Bounds Bounds => InWorld(LocalBounds);

    // A flipped sprite has a negative width or height here.
    private Rect Area
    {
        get
        {
            if (Sprite is null)
                return default;
            var shown = DrawMode == SpriteDrawMode.Simple ? Sprite.Size * simpleScale : Size;
            return Sprite.AreaAt(new(FlipX ? -shown.X : shown.X, FlipY ? -shown.Y : shown.Y));
        }
    }

    internal override bool ShowsNothing => Sprite is null || Color.A <= 0;

    protected override void Render(DrawList list)
    {
        if (ShowsNothing)
            return;
        if (DrawMode == SpriteDrawMode.Simple)
            list.DrawSprite(Sprite, Area, Color);
        else if (DrawMode == SpriteDrawMode.Sliced)
            list.DrawSliced(Sprite, Area, Color);
        else
            list.DrawTiled(Sprite, Area, Color);
    }
}
