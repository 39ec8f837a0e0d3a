namespace Voidwright.Engine;

/// <summary>Reminders that a phone shows while the game is closed. A desktop shows none.</summary>
public static class DeviceNotifications
{
    public static void Schedule(string id, string title, string text, TimeSpan delay) { }

    public static void Cancel(string id) { }

    public static void CancelAll() { }
}
