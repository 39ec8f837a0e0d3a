namespace Voidwright.Game;

/// <summary>Facts that a report of a crash carries beside the fault, such as the id of the player signed in.</summary>
public static class CrashReporter
{
    private static readonly Lock Gate = new();
    private static Dictionary<string, string> metadata = [];

    static CrashReporter() =>
        Runtime.Resetting += () =>
        {
            lock (Gate)
                metadata = [];
        };

    /// <summary>A copy in the order the facts were first given, since a crash is reported from the thread it happens on.</summary>
    public static IReadOnlyList<KeyValuePair<string, string>> Metadata
    {
        get
        {
            lock (Gate)
                return [.. metadata];
        }
    }

    public static void SetMetadata(string key, string value)
    {
        lock (Gate)
            metadata[key] = value;
    }
}
