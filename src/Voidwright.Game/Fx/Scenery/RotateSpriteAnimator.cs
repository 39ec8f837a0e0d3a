namespace Voidwright.Game;

/// <summary>Turns its object steadily while it is on.</summary>
public sealed class RotateSpriteAnimator : Component
{
    public bool autoInit;
    public bool animating;

    // Degrees a second. They count from the call of Initialize.
    public float rotateVectorX;
    public float rotateVectorY;
    public float rotateVectorZ;

    private Vector3 rotateVector;
    private bool alreadyInitialized;

    public void Initialize() =>
        (rotateVector, alreadyInitialized) = (new(rotateVectorX, rotateVectorY, rotateVectorZ), true);

    protected override void OnEnabled()
    {
        if (autoInit && !alreadyInitialized)
            Initialize();
        animating = true;
    }

    protected override void OnDisabled() => animating = false;

    protected override void OnFrame()
    {
        if (animating)
            Transform.LocalAngles += rotateVector * Time.Delta;
    }
}
