namespace Voidwright.Engine;

/// <summary>A shape that cuts the renderers which ask for it: those in its sorting group, or all if it is in none.</summary>
public sealed class SpriteMask : Component
{
    public Sprite? Sprite { get; set; }

    /// <summary>The upright box round the shape, in the world.</summary>
    internal Rect WorldArea => Sprite is null ? default : Transform.TransformRect(Sprite.AreaAt(Sprite.Size));

    internal void DrawShape(DrawList list)
    {
        if (Sprite is null)
            return;
        list.Place(Transform);
        list.DrawSprite(Sprite, Sprite.AreaAt(Sprite.Size), Color.White);
    }
}
