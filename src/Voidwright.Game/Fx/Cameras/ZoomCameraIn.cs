namespace Voidwright.Game;

/// <summary>Draws an object to a fixed point for as long as its flag is set.</summary>
public sealed class ZoomCameraIn : Component
{
    private const float Seconds = 2;
    private const float Delay = 0.5f;

    public bool start;

    [Wired]
    public Transform targetTransform = null!;
    public float x;
    public float y;
    public float z;

    // Each frame's tween starts from where the earlier ones have got to, which eases the move.
    protected override void OnFrame()
    {
        if (start)
            Tweens.Position(targetTransform, new(x, y, z), Seconds, delay: Delay);
    }
}
