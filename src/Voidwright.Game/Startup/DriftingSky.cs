namespace Voidwright.Game;

/// <summary>Fills its rectangle with a repeating picture that slides to the left.</summary>
internal sealed class DriftingSky : TextureImage
{
    private float travelled;

    public DriftingSky(string resourcePath, float speed)
    {
        (IsRaycastTarget, Speed) = (false, speed);
        Show(Resources.Sprite(resourcePath));

        // As if it had drifted since the start, so that it does not jump from one scene to the next.
        travelled = Time.RealElapsed * speed;
    }

    /// <summary>In units a second.</summary>
    public float Speed { get; set; }

    /// <summary>The picture must have its texture to itself.</summary>
    public void Show(Sprite? picture)
    {
        Texture = picture?.Texture;
        Texture?.Wrap = TextureWrap.Repeat;
    }

    protected override void OnFrame()
    {
        if (!Texture.Exists())
            return;

        // Half a unit is a whole pixel at the usual scale; finer steps would make the stars shimmer.
        travelled = (travelled + Speed * Time.UnscaledDelta) % Texture.Width;
        UvRect = new(
            MathF.Floor(2 * travelled) / 2 / Texture.Width,
            0,
            Transform.Width / Texture.Width,
            Transform.Height / Texture.Height
        );
    }
}
