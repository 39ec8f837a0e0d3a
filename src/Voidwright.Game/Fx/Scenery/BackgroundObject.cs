namespace Voidwright.Game;

/// <summary>A piece of scenery that drifts behind the home ship, out of a pool that the home scene fills.</summary>
public sealed class BackgroundObject : Component
{
    public static readonly List<SceneObject> backgroundObjects = [];

    public bool inUse;

    static BackgroundObject() => Runtime.Resetting += backgroundObjects.Clear;

    /// <summary>The first free member of the pool, or null when all are out.</summary>
    public static SceneObject? GetAvailableBackgroundObject() =>
        backgroundObjects.Find(member => member.OrNull()?.GetComponent<BackgroundObject>() is { inUse: false });

    /// <summary>Goes back to the pool.</summary>
    public void DestroySelf()
    {
        inUse = false;
        SceneObject.SetActive(false);
    }

    [Template]
    private void BuildView()
    {
        GenericTemplates.AddSprite(SceneObject, Vector2.Half).SortingLayerName = DrawLayers.Background;
        SceneObject.AddComponent<AnimatedMotionController>();
    }
}
