namespace Voidwright.Game;

/// <summary>Destroys its object once that has drifted far enough to the left.</summary>
public sealed class ObjectDestroyer : Component
{
    public float distanceLimit = -5000;

    protected override void OnFrame()
    {
        if (Transform.Position.X < distanceLimit)
            SceneObject.Destroy();
    }
}
