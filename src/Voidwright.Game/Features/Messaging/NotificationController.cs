namespace Voidwright.Game;

/// <summary>
/// The one way to schedule and cancel the device's reminders of things that finish while the game is closed, and the
/// reminder that the resource collectors are full, which it works out itself.
/// </summary>
public class NotificationController
{
    public const string ChannelId = "vwr-notifications";
    public const string ChannelName = "Voidwright Notifications";
    public const string ChannelDescription = "Default local notifications for Voidwright";

    /// <summary>Reminders further off than this are worth scheduling; nearer than <see cref="CancelBelow"/> are not.</summary>
    private const double ScheduleAbove = 1800;

    private const double CancelBelow = 360;

    private static NotificationController? _instance;

    public static NotificationHandler? currentNotificationHandler;

    static NotificationController() =>
        Runtime.Resetting += () =>
        {
            _instance = null;
            currentNotificationHandler = null;
        };

    public static NotificationController Instance
    {
        get
        {
            if (_instance is not null)
                return _instance;
            _instance = new();
            currentNotificationHandler = new AndroidNotificationHandler();
            return _instance;
        }
    }

    public virtual void SendNotification(
        string title,
        string message,
        DateTime date,
        NotificationType type,
        int identifier
    ) => currentNotificationHandler?.SendNotification(title, message, date, type, identifier);

    public virtual void CancelNotification(NotificationType type, int identifier) =>
        currentNotificationHandler?.CancelNotification(type, identifier);

    public virtual void CancelAllNotifications() => currentNotificationHandler?.CancelAllNotifications();

    /// <summary>Reminds the player when the last gas, mineral or supply collector will be full, if that is a while off.</summary>
    public static void UpdateResourceNotification()
    {
        var now = SharedManager.CurrentTime();
        var latest = now;
        foreach (var room in ShipManager.Instance.PlayerShip?.Rooms ?? [])
            if (
                room.RoomStatus != RoomStatus.Inventory
                && room.RoomType is RoomType.Gas or RoomType.Mineral or RoomType.Supply
                && room.ManufactureFullDate > latest
            )
                latest = room.ManufactureFullDate;

        var seconds = (latest - now).TotalSeconds;
        if (currentNotificationHandler is not { } handler)
            return;
        if (seconds > ScheduleAbove)
            handler.SendNotification(
                "Resource Collection".Translate(),
                "Resource collectors are full!".Translate(),
                Time.UtcNow.AddSeconds(seconds),
                NotificationType.Resource,
                0
            );
        else if (seconds < CancelBelow)
            handler.CancelNotification(NotificationType.Resource, 0);
    }

    /// <summary>The device's side: each kind and identifier keeps the id of its scheduled reminder, to replace or cancel it.</summary>
    public sealed class AndroidNotificationHandler : NotificationHandler
    {
        public const string SmallIcon = "icon_0";
        public const string LargeIcon = "icon_1";

        public readonly Dictionary<NotificationType, Dictionary<int, int>> idDictionary = [];

        /// <summary>Registers the game's one channel, quiet and private on the lock screen.</summary>
        public AndroidNotificationHandler() =>
            DeviceNotifications.RegisterChannel(
                new(
                    ChannelId,
                    ChannelName,
                    ChannelDescription,
                    Group: null,
                    NotificationImportance.Default,
                    CanBypassDoNotDisturb: false,
                    CanShowBadge: false,
                    EnableLights: false,
                    EnableVibration: false,
                    VibrationPattern: null,
                    LockScreenVisibility.Private
                )
            );

        public void SendNotification(string title, string message, DateTime date, NotificationType type, int identifier)
        {
            CancelNotification(type, identifier);
            // The same instant on the device's own clock.
            var fireTime = Time.LocalNow + (date - Time.UtcNow);
            var deviceId = DeviceNotifications.Schedule(new(title, message, SmallIcon, LargeIcon, fireTime), ChannelId);
            if (!idDictionary.TryGetValue(type, out var ids))
                idDictionary[type] = ids = [];
            ids[identifier] = deviceId;
        }

        public void CancelNotification(NotificationType type, int identifier)
        {
            if (idDictionary.TryGetValue(type, out var ids) && ids.TryGetValue(identifier, out var deviceId))
                DeviceNotifications.Cancel(deviceId);
        }

        public void CancelAllNotifications() => DeviceNotifications.CancelAll();
    }
}
