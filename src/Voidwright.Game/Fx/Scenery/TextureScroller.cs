namespace Voidwright.Game;

/// <summary>Scrolls a repeating picture inside its rectangle, and shifts it with a camera for depth.</summary>
public abstract class TextureScroller : Component
{
    /// <summary>Widths of the picture a second.</summary>
    public float scrollSpeed;
    public SceneObject? backgroundCamera;
    public float cameraOffsetMultiplier = 1;

    /// <summary>Whether the picture goes back to where it began when scrolling is switched off.</summary>
    public bool resetScrollOrigin = true;
    public float distanceTraveled;

    protected Vector2 savedOffset;

    // Asked for anew each time, because scenes swap the material when they change the sky.
    protected abstract Material material { get; }

    /// <param name="scrolled">How far into its present width the picture has moved, from 0 to 1.</param>
    /// <param name="cameraShift">What the camera's place adds.</param>
    protected abstract Vector2 OffsetAt(float scrolled, Vector2 cameraShift);

    protected override void OnStarted() => savedOffset = material.TextureOffset;

    protected override void OnFrame()
    {
        distanceTraveled += scrollSpeed * Time.Delta;
        var camera = backgroundCamera.OrNull()?.Transform.LocalPosition.XY ?? Vector2.Zero;
        material.TextureOffset = OffsetAt(
            distanceTraveled - MathF.Floor(distanceTraveled),
            camera * cameraOffsetMultiplier
        );
    }

    protected override void OnDisabled()
    {
        if (resetScrollOrigin)
            material.TextureOffset = savedOffset;
    }
}
