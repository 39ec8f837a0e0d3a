using System.Globalization;

namespace Voidwright.LocalServer;

/// <summary>The names of the real-time channels.</summary>
public static class Channel
{
    public const string Global = "public-global";
    public const string System = "system";
    public const string Market = "market";
    public const string Catalog = "catalog";
    public const string Task = "task";

    private const string UserPrefix = "private-user-";
    private const string AlliancePrefix = "alliance-";
    private const string BattlePrefix = "battle-";

    public static string Public(string language) => $"public-{language}";

    public static string User(int userId) => $"{UserPrefix}{userId}";

    public static string Alliance(int allianceId) => $"{AlliancePrefix}{allianceId}";

    public static string Battle(int battleId) => $"{BattlePrefix}{battleId}";

    internal static bool IsPrivate(string name) => name.StartsWith("private-", StringComparison.Ordinal);

    /// <summary>The captain whose own channel this is, or null for any other channel.</summary>
    internal static int? UserOf(string name) => IdAfter(UserPrefix, name);

    /// <summary>
    /// Whether only some captains may hear the channel: a fleet's, which its approved members and its starbase hear,
    /// and a battle's, which its two captains hear. Its name cannot carry a proof, since the client fixes it.
    /// </summary>
    internal static bool IsMembersOnly(string name) =>
        name.StartsWith(AlliancePrefix, StringComparison.Ordinal)
        || name.StartsWith(BattlePrefix, StringComparison.Ordinal);

    /// <summary>Whether a captain may hear a channel that <see cref="IsMembersOnly"/>; any other, anyone may.</summary>
    internal static bool MayHear(World world, int captainId, string name)
    {
        if (IdAfter(AlliancePrefix, name) is { } fleetId)
            return world.Find<Captain>(captainId) is { AllianceMembership: > AllianceMembership.Candidate } captain
                && captain.AllianceId == fleetId;
        if (IdAfter(BattlePrefix, name) is { } battleId)
            return world.Find<Battle>(battleId) is { } battle
                && (battle.AttackingUserId == captainId || battle.DefendingUserId == captainId);
        return !IsMembersOnly(name);
    }

    private static int? IdAfter(string prefix, string name) =>
        name.StartsWith(prefix, StringComparison.Ordinal)
        && int.TryParse(name.AsSpan(prefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var id)
        && id > 0
            ? id
            : null;
}
