namespace Voidwright.Game;

// The banners that slide in from the top edge, one at a time unless they may stack.
public static partial class AlertController
{
    private static readonly Queue<AlertNotification> notificationMessageStack = [];
    private static readonly List<NotificationSlide> activeNotifications = [];

    /// <summary>The banners begun and not yet destroyed, those sliding out among them.</summary>
    private static readonly List<SceneObject> bannersOnScreen = [];
    private static int notificationsTracker = 1;

    /// <summary>Whether a new banner pushes the others down instead of waiting for them to leave.</summary>
    public static bool notificationsCanStack { get; set; }

    public static Action? notificationRefreshDelegate { get; set; }

    /// <summary>Whether a banner is on screen, even on its way out, or waiting for its turn.</summary>
    public static bool HasNotifications
    {
        get
        {
            bannersOnScreen.RemoveAll(static banner => !banner.Exists());
            return bannersOnScreen.Count > 0 || notificationMessageStack.Count > 0;
        }
    }

    /// <summary>Makes a banner, awake but hidden, for the caller to fill.</summary>
    public static AlertNotification CreateNotification(string templatePath, AlertType alertType)
    {
        var banner = Templates.Get(templatePath).Create(SetupAlertCanvas().Transform);
        banner.Name = $"{banner.Name}-{notificationsTracker}";
        banner.SetActive(false);
        return new(notificationsTracker++, banner, alertType);
    }

    public static void ShowNotification(VWMessage message)
    {
        var notification = CreateNotification("Chat/ChatMenuInboxChatCellNotificationVariant", AlertType.Inbox);
        var cell = notification.sceneObject.RequireComponent<InboxChatCell>();
        cell.VwMessageModel = message;
        (cell.shouldShowAllianceDetails, cell.shouldHideTime, cell.singleCellMode) = (false, true, true);
        cell.UpdateUI();
        QueueNotification(notification);
    }

    public static void ShowNotification(TaskProgress taskProgress)
    {
        var isWanted = Configuration.TaskProgressionDisplay switch
        {
            FeatureManager.TaskProgressionDisplay.Always => true,
            FeatureManager.TaskProgressionDisplay.Completion => taskProgress.task.IsCollectable,
            _ => false,
        };
        if (!isWanted)
            return;

        var notification = CreateNotification("TaskProgressNotification", AlertType.Task);
        notification.sceneObject.RequireComponent<TaskProgressNotification>().SetTaskProgress(taskProgress);
        QueueNotification(notification);
    }

    /// <summary>Shows a filled banner now, or after those that are ahead of it.</summary>
    public static void QueueNotification(AlertNotification notification)
    {
        if (activeNotifications.Count > 0)
            notificationMessageStack.Enqueue(notification);
        else
            BeginNotificationAnimation(notification);
    }

    public static void BeginNotificationAnimation(AlertNotification? notification)
    {
        if (notification is null || !notification.sceneObject.Exists())
        {
            Log.Warning("A notification without a banner cannot be shown.");
            BeginNextNotification();
            return;
        }

        SoundManager.Instance.PlaySound(
            notification.alertType == AlertType.Task ? "TaskNotification.ogg" : "AlertNotification.ogg"
        );
        var slide = new NotificationSlide(notification.sceneObject)
        {
            Arrived = () =>
            {
                if (notificationsCanStack)
                    BeginNextNotification();
            },
            Leaving = leaving => activeNotifications.Remove(leaving),
            Gone = BeginNextNotification,
        };
        if (notificationsCanStack)
            activeNotifications.ForEach(older => older.MakeRoom());
        activeNotifications.Add(slide);
        bannersOnScreen.Add(notification.sceneObject);
        slide.Enter();
    }

    public static void RefreshNotifications() => notificationRefreshDelegate?.Invoke();

    /// <param name="delay">In real milliseconds, whatever the game's speed.</param>
    public static void DelayAction(Action? action, int delay)
    {
        SharedManager.Instance.RunRoutine(Delayed());

        IEnumerator Delayed()
        {
            yield return Waits.RealSeconds(delay / 1000f);
            action?.Invoke();
        }
    }

    private static void BeginNextNotification()
    {
        if (notificationMessageStack.TryDequeue(out var next))
            BeginNotificationAnimation(next);
    }
}
