namespace Voidwright.Game;

/// <summary>Makes a sprite's colour breathe a little way toward another.</summary>
public sealed class SpriteFlashBorderEffect : Component
{
    private const float Depth = 0.1f;
    private const float RadiansPerSecond = 4;

    public Color baseColor;
    public Color OutlineColor = SpriteOutline.Orange;

    private SpriteRenderer sr => field ??= SceneObject.RequireComponent<SpriteRenderer>();

    /// <summary>Breathes from this colour, or else from the one that the sprite has now.</summary>
    public void UpdateBaseColour(Color? color = null) => baseColor = color ?? sr.Color;

    protected override void OnLateFrame()
    {
        if (sr.Sprite is not null)
            sr.Color = Color.Lerp(
                baseColor,
                OutlineColor,
                Depth * (float)Math.Sin(RadiansPerSecond * Time.Elapsed) + Depth
            );
    }
}
