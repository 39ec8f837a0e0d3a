namespace Voidwright.LocalServer;

/// <summary>The names of the real-time channels.</summary>
public static class Channel
{
    public const string Global = "public-global";
    public const string System = "system";
    public const string Market = "market";
    public const string Catalog = "catalog";
    public const string Task = "task";

    public static string Public(string language) => $"public-{language}";

    public static string User(int userId) => $"private-user-{userId}";

    public static string Alliance(int allianceId) => $"alliance-{allianceId}";

    public static string Battle(int battleId) => $"battle-{battleId}";

    internal static bool IsPrivate(string name) => name.StartsWith("private-", StringComparison.Ordinal);
}
