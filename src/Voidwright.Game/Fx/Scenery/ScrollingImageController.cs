namespace Voidwright.Game;

/// <summary>Keeps a set of repeating images at one speed.</summary>
public sealed class ScrollingImageController : Component
{
    public float scrollSpeed;

    [Wired]
    public readonly List<RepeatingImage> scrollingImages = [];

    public void SetScrollSpeed(float speed)
    {
        scrollSpeed = speed;
        foreach (var image in scrollingImages)
            image.SetSpeed(speed);
    }
}
