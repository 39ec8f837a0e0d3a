using Voidwright.Game;

namespace QuillEngine;

/// <summary>Lists and clears the children of an object.</summary>
public static class TransformExtension
{
    public static List<SceneObject> GetAllChildren(this Transform transform) =>
        SharedManager.GetAllChildrenForTransform(transform);

    /// <summary>Destroys, at the frame's end, every child that is not tagged to stay.</summary>
    public static void DestroyChildSceneObjects(this Transform parent) => SharedManager.DestroyAllChildObjects(parent);

    /// <summary>Leaves the object without children at once. Those tagged to stay live on outside it.</summary>
    public static void PureDestroyChildren(this Transform target)
    {
        target.DestroyChildSceneObjects();
        target.GetAllChildren().ForEach(child => child.Transform.SetParent(null, keepWorldPosition: true));
    }
}
