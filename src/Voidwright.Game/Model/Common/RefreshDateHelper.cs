namespace Voidwright.Game;

/// <summary>Remembers, for this run of the game, when each piece of daily data has to be fetched again.</summary>
public static class RefreshDateHelper
{
    public const int SERVER_RESET_HOUR = 0;
    public const int SERVER_RESET_MINUTE = 0;

    public const string SettingsKey = "SettingsRefresh";
    public const string LiveOpsKey = "LiveOpsRefresh";

    private static readonly Dictionary<string, DateTime> refreshDict = [];

    static RefreshDateHelper() => Runtime.Resetting += refreshDict.Clear;

    /// <summary>Whether the key is due, in which case it is set for the next reset. A callback that says no leaves it due.</summary>
    public static bool ShouldRefresh(
        string key,
        int resetHour = SERVER_RESET_HOUR,
        int resetMinute = SERVER_RESET_MINUTE,
        Func<bool>? callback = null
    )
    {
        if (Time.UtcNow <= GetRefresh(key) || callback?.Invoke() == false)
            return false;
        SetRefresh(key, resetHour, resetMinute);
        return true;
    }

    public static void SetRefresh(string key, int resetHour = SERVER_RESET_HOUR, int resetMinute = SERVER_RESET_MINUTE)
    {
        var now = Time.UtcNow;
        var next = now.Date + new TimeSpan(resetHour, resetMinute, 0);
        refreshDict[key] = next < now ? next.AddDays(1) : next;
    }

    public static DateTime GetRefresh(string key) => refreshDict.GetValueOrDefault(key);

    public static bool IsExists(string key) => refreshDict.ContainsKey(key);
}
