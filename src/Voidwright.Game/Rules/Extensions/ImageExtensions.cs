namespace Voidwright.Game;

/// <summary>Hides an image without taking it out of its layout.</summary>
public static class ImageExtensions
{
    public static void ToggleImageVisibilityState(this Image image, bool state) =>
        image.Color = image.Color.WithAlpha(state ? 1 : 0);
}
