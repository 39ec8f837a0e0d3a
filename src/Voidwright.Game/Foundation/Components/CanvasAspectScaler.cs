namespace Voidwright.Game;

/// <summary>Sizes its image to cover a reference rectangle without distorting it.</summary>
public sealed class CanvasAspectScaler : Component
{
    public Transform? referenceTransform;

    protected override void OnEnabled() => Resize();

    protected override void OnRectResized() => Resize();

    private void Resize()
    {
        if (
            !referenceTransform.Exists()
            || GetComponent<Image>()?.Sprite.OrNull() is not { Width: > 0, Height: > 0 } picture
        )
            return;

        var size =
            picture.Size
            * MathF.Max(referenceTransform.Width / picture.Width, referenceTransform.Height / picture.Height);
        // Setting the size calls this again, and rounding must not keep that going.
        if ((Transform.Size - size).Length > 0.01f)
            Transform.Size = size;
    }
}
