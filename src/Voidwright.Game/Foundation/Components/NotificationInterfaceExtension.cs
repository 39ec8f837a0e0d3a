namespace Voidwright.Game;

/// <summary>Tells which notification badges can still be animated.</summary>
public static class NotificationInterfaceExtension
{
    /// <summary>A component counts only while it exists and its object is active.</summary>
    public static bool IsValid(this NotificationInterface? notification) =>
        notification is Component component
            ? component.Exists() && component.SceneObject.IsActiveInHierarchy
            : notification is not null;
}
