namespace Voidwright.Game;

/// <summary>Keeps room in a layout for a sprite in the world, which layouts cannot measure by themselves.</summary>
public sealed class LayoutElementSpriteOverride : Component
{
    public bool overrideWidth;
    public bool overrideHeight;

    private LayoutElement? layoutElement;
    private SpriteRenderer? spriteRenderer;

    protected override void OnEnabled() =>
        (layoutElement, spriteRenderer) = (GetComponent<LayoutElement>(), GetComponent<SpriteRenderer>());

    protected override void OnFrame()
    {
        if (spriteRenderer?.Sprite is not { } sprite)
            return;

        if (overrideWidth)
            layoutElement?.MinWidth = sprite.Width;
        if (overrideHeight)
            layoutElement?.MinHeight = sprite.Height;
    }
}
