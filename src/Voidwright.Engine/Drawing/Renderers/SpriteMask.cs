namespace Voidwright.Engine;

/// <summary>A shape that cuts the renderers which ask for it: those in its sorting group, or all if it is in none.</summary>
public sealed class SpriteMask : Component
{
    public Sprite? Sprite { get; set; }

    internal void DrawShape(DrawList list)
    {
        if (Sprite is null)
            return;
        list.Place(Transform);
        list.DrawSprite(Sprite, Sprite.AreaAt(Sprite.Size), Color.White);
    }
}
