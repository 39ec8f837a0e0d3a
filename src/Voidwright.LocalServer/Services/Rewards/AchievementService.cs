/*
 * Serves achievements from the captain's AchievementLog, which is measured again before its
 * records are read, so that replies and checks rest on the captain's present state. The operations
 * get their records through Current, while MovedAchievements refreshes the log itself and yields
 * an element only if some progress has risen. Collecting sets a flag on the record, and pinning a
 * badge requires that flag.
 */
using System.Xml.Linq;
using Voidwright.Content;

namespace Voidwright.LocalServer;

/// <summary>Achievements: listing them, looking at one again, and collecting its reward.</summary>
internal static class AchievementService
{
    [Operation("/AchievementService/ListAchievementsOfAUser")]
    private static Reply ListAchievements(Call call) => new Reply().List("Achievements", Current(call.Captain));

    [Operation("/AchievementService/CheckAchievement", Element = "SyncAchievement")]
    private static Reply Check(Call call)
    {
        var id = call.Int("achievementId");
        call.CheckDigest(call.AccessToken, id, call.Text("clientDateTime"));
        return new(
            Current(call.Captain).Find(record => record.AchievementId == id).OrRefuse("There is no such achievement.")
        );
    }

    [Operation("/AchievementService/CollectAchievement")]
    private static Reply Collect(Call call)
    {
        var (records, key) = (Current(call.Captain), call.Text("achievementKey"));
        var design = Designs
            .All<AchievementRow>()
            .FirstOrDefault(design => design.AchievementKey == key)
            .OrRefuse("There is no such achievement.");
        // Refresh adds a record for each design, so one is missing only if the log was never
        // measured, which Current skips without a ship.
        var record = records.Find(record => record.AchievementDesignId == design.Id).OrRefuse("You have no ship yet.");
        Refuse.If(record.Collected, "That reward has been collected already.");
        Refuse.If(record.ProgressValue < design.AchievementGoal, "That achievement has not been reached yet.");
        record.Collected = true;
        // The captain is appended to whatever the grant returns, and Distinct keeps it from being
        // listed twice.
        return new(record, call.Captain.Grant(design.RewardString).Append(call.Captain).Distinct());
    }

    [Operation("/UserService/UseIconForAchievement")]
    private static Reply PinBadge(Call call)
    {
        var id = call.Int("achievementId");
        var record = Current(call.Captain)
            .Find(record => record.AchievementId == id && record.Collected)
            .OrRefuse("That badge has not been earned yet.");
        call.Captain.IconSpriteId = Designs.Get<AchievementRow>(record.AchievementDesignId).SpriteId.Id;
        return new(call.Captain);
    }

    /// <summary>
    /// The ship is checked first because measuring reads it. Refresh lists a record only when its
    /// progress rises, so a move that Current has already taken up is not listed here again.
    /// </summary>
    [RidesAlong]
    private static XElement? MovedAchievements(Call call) =>
        call.Captain.ShipId != 0 && call.Captain.State<AchievementLog>().Refresh(call.Captain) is [_, ..] moved
            ? new("Achievements", moved.Select(record => Wire.Element(record)))
            : null;

    private static List<Achievement> Current(Captain captain)
    {
        var log = captain.State<AchievementLog>();
        if (captain.ShipId != 0)
            log.Refresh(captain);
        return log.Records;
    }
}
