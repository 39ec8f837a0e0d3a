namespace Voidwright.Engine;

/// <summary>
/// The device's local reminders, which it shows while the game is closed: channels that the user can tune, and the
/// reminders scheduled on them, each known by the id that scheduling gives. The service keeps what has been handed to
/// it; the system that shows reminders, when the entry point gives one, is told of each change. A desktop gives none,
/// so it keeps the reminders and shows none.
/// </summary>
public static class DeviceNotifications
{
    private static readonly Dictionary<string, NotificationChannel> channels = [];
    private static readonly Dictionary<int, ScheduledNotification> scheduled = [];
    private static int lastId;

    static DeviceNotifications() => Runtime.Resetting += Reset;

    /// <summary>The device's own reminder service; without one nothing is shown.</summary>
    public static INotifier? System { get; set; }

    public static IReadOnlyDictionary<string, NotificationChannel> Channels => channels;

    /// <summary>The reminders that are waiting to be shown, by their id.</summary>
    public static IReadOnlyDictionary<int, ScheduledNotification> Scheduled => scheduled;

    /// <summary>Registers a channel, or updates the one with the same id.</summary>
    public static void RegisterChannel(NotificationChannel channel)
    {
        channels[channel.Id] = channel;
        System?.RegisterChannel(channel);
    }

    /// <summary>Schedules a reminder on a channel and gives its id, by which it can be cancelled.</summary>
    public static int Schedule(DeviceNotification notification, string channelId)
    {
        var id = ++lastId;
        scheduled[id] = new(id, channelId, notification);
        System?.Schedule(scheduled[id]);
        return id;
    }

    /// <summary>Cancels the reminder of that id; an id that is not waiting is passed over.</summary>
    public static void Cancel(int id)
    {
        scheduled.Remove(id);
        System?.Cancel(id);
    }

    /// <summary>Cancels every reminder of the game, those of earlier runs too.</summary>
    public static void CancelAll()
    {
        scheduled.Clear();
        System?.CancelAll();
    }

    private static void Reset()
    {
        (System, lastId) = (null, 0);
        channels.Clear();
        scheduled.Clear();
    }

    public interface INotifier
    {
        void RegisterChannel(NotificationChannel channel);

        void Schedule(ScheduledNotification notification);

        void Cancel(int id);

        void CancelAll();
    }
}

public enum NotificationImportance
{
    None,
    Low,
    Default,
    High,
}

/// <summary>Who sees a reminder's content on a locked screen.</summary>
public enum LockScreenVisibility
{
    Secret,
    Private,
    Public,
}

/// <summary>A group of reminders with the settings that the user can change for all of them at once.</summary>
public sealed record NotificationChannel(
    string Id,
    string Name,
    string Description,
    string? Group = null,
    NotificationImportance Importance = NotificationImportance.Default,
    bool CanBypassDoNotDisturb = false,
    bool CanShowBadge = false,
    bool EnableLights = false,
    bool EnableVibration = false,
    IReadOnlyList<long>? VibrationPattern = null,
    LockScreenVisibility LockScreenVisibility = LockScreenVisibility.Private
);

/// <summary>One reminder: its texts, its small and large icons by name, and when it shows, on the device's clock.</summary>
public sealed record DeviceNotification(
    string Title,
    string Text,
    string SmallIcon,
    string LargeIcon,
    DateTime FireTime
);

public sealed record ScheduledNotification(int Id, string ChannelId, DeviceNotification Notification);
