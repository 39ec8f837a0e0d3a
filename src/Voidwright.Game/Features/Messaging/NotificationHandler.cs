namespace Voidwright.Game;

/// <summary>What the device's local reminders can do: schedule one by kind and identifier, cancel one or all.</summary>
public interface NotificationHandler
{
    /// <param name="date">When it fires, in UTC.</param>
    void SendNotification(string title, string message, DateTime date, NotificationType type, int identifier);

    void CancelNotification(NotificationType type, int identifier);

    void CancelAllNotifications();
}
