namespace Voidwright.Game;

/// <summary>One of two equal images that drift to the left and leapfrog each other, so that they never end.</summary>
public sealed class RepeatingImage : Component
{
    private const float Horizon = 1_000_000;

    /// <summary>Units a second.</summary>
    public float scrollSpeed;

    private float groundHorizontalLength;
    private Vector3 targetDestination;

    public void SetSpeed(float speed) => scrollSpeed = speed;

    public void RepositionBackground() =>
        Transform.Position = new(Transform.Position.X + 2 * groundHorizontalLength, Transform.Position.Y, 0);

    protected override void OnCreated() =>
        (groundHorizontalLength, targetDestination) = (Transform.Width, Transform.Position - Vector3.Right * Horizon);

    protected override void OnFrame()
    {
        if (Transform.Position.X < -groundHorizontalLength)
            RepositionBackground();
        else
            Transform.Position = Vector3.MoveTowards(Transform.Position, targetDestination, scrollSpeed * Time.Delta);
    }
}
