/*
 * Sends and cancels notifications through one shared Instance, created by the static initialiser.
 */
namespace Voidwright.Game;

public partial class NotificationController
{
    public static NotificationController Instance { get; } = new();

    /// <summary>
    /// Takes the same type and identifier as SendNotification, so callers must keep both to cancel
    /// one.
    /// </summary>
    public void CancelNotification(NotificationType type, int identifier) => Unbuilt.Reached();

    public static void UpdateResourceNotification() => Unbuilt.Reached();

    public void CancelAllNotifications() => Unbuilt.Reached();

    public void SendNotification(string title, string message, DateTime date, NotificationType type, int identifier) =>
        Unbuilt.Reached();
}
