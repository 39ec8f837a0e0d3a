namespace Voidwright.Game;

/// <summary>An engine's flame, which shows a new frame and trembles in every rendered frame.</summary>
public abstract class ThrusterFlame : Component
{
    public VWAnimation? anim;
    public SpriteDesign? particleSprite;

    /// <summary>How far the flame strays from its place, in local units.</summary>
    public float animationDist;

    protected int currentSprite;

    private Vector3 jitter;

    protected Sprite? particle => particleSprite?.NativeSprite;

    protected int FrameCount => anim?.AnimationSprites.Count ?? 0;

    protected Sprite? NextFrame()
    {
        var frame = anim?.AnimationSprites.ElementAtOrDefault(currentSprite)?.NativeSprite;
        currentSprite = currentSprite + 1 < FrameCount ? currentSprite + 1 : 0;
        return frame;
    }

    /// <summary>Takes back the last offset and adds another, so that the flame can be moved while it burns.</summary>
    protected void Jitter()
    {
        var offset = new Vector3(Rng.Range(-animationDist, animationDist), Rng.Range(-animationDist, animationDist), 0);
        Transform.LocalPosition += offset - jitter;
        jitter = offset;
    }
}
