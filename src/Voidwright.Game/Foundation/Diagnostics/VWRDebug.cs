namespace Voidwright.Game;

/// <summary>The game's diagnostic lines, which a player's build writes nowhere. What must be kept goes to the engine's log.</summary>
public static class VWRDebug
{
    public static bool AdminMode { get; set; }

    public static void Log(object? message) { }

    public static void LogWarning(object? message) { }

    public static void LogError(object? message) { }

    public static void LogFormat(string format, params object?[] args) { }
}
