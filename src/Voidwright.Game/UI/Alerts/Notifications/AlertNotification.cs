namespace Voidwright.Game;

/// <summary>One banner, from its making until it has left the screen.</summary>
public sealed record AlertNotification(int notificationId, SceneObject sceneObject, AlertType alertType);
