namespace Voidwright.Game;

/// <summary>Shrinks the background a little as the camera draws back.</summary>
public sealed class BackgroundZoomController : Component
{
    private const float FarthestShrink = 0.1f;

    private Vector3 originalScale = Vector3.One;

    /// <param name="normalizedZoom">0 at the nearest and 1 at the farthest.</param>
    public void UpdateBackgroundZoom(float normalizedZoom)
    {
        if (normalizedZoom is < 0 or > 1)
        {
            Log.Error(
                normalizedZoom < 0
                    ? "Cannot use a negative zoom, forcing zoom to 0f."
                    : "Please provide a normalized zoom between 0f and 1f. Forcing to 0f."
            );
            normalizedZoom = 0;
        }

        Transform.LocalScale = originalScale - Vector3.One * (normalizedZoom * FarthestShrink);
    }

    protected override void OnCreated() => originalScale = Transform.LocalScale;
}
