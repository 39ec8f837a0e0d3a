namespace Voidwright.Game;

/// <summary>Reaches a sibling component that may not be there yet.</summary>
public static class MethodExtensionForComponentTransform
{
    public static T GetOrAddComponent<T>(this Component component)
        where T : Component, new() => component.GetComponent<T>() ?? component.SceneObject.AddComponent<T>();
}
