namespace Voidwright.Game;

/// <summary>Sizes an image to cover a rectangle without changing its picture's proportions.</summary>
public sealed class ScrollingBackgroundSizeSetter : Component
{
    [Wired]
    public Transform target = null!;

    public void UpdateSize()
    {
        if (GetComponent<Image>()?.Sprite is { } sprite)
            Transform.Size = sprite.Size * Math.Max(target.Width / sprite.Width, target.Height / sprite.Height);
    }

    protected override void OnFrame() => UpdateSize();
}
