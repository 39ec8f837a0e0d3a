namespace Voidwright.Engine;

/// <summary>Short forms for acting on a component's whole object.</summary>
public static class ComponentExtensions
{
    public static void SetActive(this Component component, bool active) => component.SceneObject.SetActive(active);

    public static void SetActive(this Transform transform, bool active) => transform.SceneObject.SetActive(active);

    /// <summary>Destroys the component's object at the frame's end; does nothing when it is already gone.</summary>
    public static void DestroyObject(this Component? component) => component.OrNull()?.SceneObject.Destroy();
}
