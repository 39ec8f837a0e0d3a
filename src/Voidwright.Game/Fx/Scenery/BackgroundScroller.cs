/*
 * Feeds TextureScroller the image's material, creating one if there is none, and moves the picture
 * only along X, keeping Y at its saved offset.
 */
namespace Voidwright.Game;

/// <summary>Scrolls a canvas image sideways.</summary>
public sealed class BackgroundScroller : TextureScroller
{
    private Image image => field ??= SceneObject.RequireComponent<Image>();

    protected override Material material => image.Material ??= Materials.Create(Materials.BackgroundScroller);

    protected override Vector2 OffsetAt(float scrolled, Vector2 cameraShift) =>
        new(scrolled + cameraShift.X, savedOffset.Y);
}
