namespace Voidwright.Game;

/// <summary>Scrolls a sprite in the world, diagonally or only sideways.</summary>
public sealed class SpriteMaterialScroller : TextureScroller
{
    public bool xScrollOnly;

    private Renderer renderer => field ??= SceneObject.RequireComponent<Renderer>();

    protected override Material material => renderer.Material;

    protected override Vector2 OffsetAt(float scrolled, Vector2 cameraShift) =>
        new Vector2(scrolled, xScrollOnly ? 0 : scrolled) + cameraShift;
}
