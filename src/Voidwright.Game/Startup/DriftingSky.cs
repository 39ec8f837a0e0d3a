namespace Voidwright.Game;

/// <summary>Fills its rectangle with a repeating picture that slides to the left, by the same clock in every scene.</summary>
internal sealed class DriftingSky : TextureImage
{
    public DriftingSky(string? resourcePath, float speed)
    {
        (IsRaycastTarget, Speed) = (false, speed);
        Texture = resourcePath is null ? null : Resources.Sprite(resourcePath)?.Texture;
    }

    /// <summary>In units a second.</summary>
    public float Speed { get; }

    protected override void OnFrame()
    {
        if (!Texture.Exists())
            return;

        // Half a unit is a whole pixel at the usual scale; finer steps would make the stars shimmer.
        var travelled = MathF.Floor(2 * Time.RealElapsed * Speed) / 2;
        Texture.Wrap = TextureWrap.Repeat;
        UvRect = new(
            travelled / Texture.Width % 1,
            0,
            Transform.Width / Texture.Width,
            Transform.Height / Texture.Height
        );
    }
}
