namespace QuillEngine;

/// <summary>The library's diagnostic lines, which a player's build writes nowhere.</summary>
public static class QFDebug
{
    /// <summary>Only a development build logs, and this program has none.</summary>
    public static bool EnableLogging => false;

    public static void Log(object? message) { }

    public static void LogWarning(object? message) { }
}
