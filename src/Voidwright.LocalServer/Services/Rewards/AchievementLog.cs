using Voidwright.Content;

namespace Voidwright.LocalServer;

/// <summary>A captain's achievements. Progress is measured from the captain's state and never falls back.</summary>
public sealed class AchievementLog
{
    public List<Achievement> Records { get; set; } = [];

    /// <summary>Measures again, and gives the records that have moved.</summary>
    public List<Achievement> Refresh(Captain captain)
    {
        List<Achievement> moved = [];
        foreach (var design in Designs.All<AchievementRow>())
        {
            var record = Records.Find(record => record.AchievementDesignId == design.Id);
            if (record is null)
                Records.Add(record = new() { AchievementDesignId = design.Id, UserId = captain.Id });
            if (
                Math.Min(design.AchievementGoal, Measure(captain, design)) is var progress
                && progress <= record.ProgressValue
            )
                continue;
            record.ProgressValue = progress;
            moved.Add(record);
        }
        return moved;
    }

    private static int Measure(Captain captain, AchievementRow design)
    {
        var ship = captain.Ship;
        int BestLevel(RoomType type, ItemType goods) =>
            ship.InService(type)
                .Where(room => room.Design.ManufactureType == goods)
                .Max(room => (int?)room.Design.Level)
            ?? 0;

        return design.AchievementType switch
        {
            AchievementType.Mining => BestLevel(RoomType.Storage, ItemType.Mineral),
            AchievementType.Architect => ship.Design.ShipLevel,
            AchievementType.Crew => ship.OwnCrew().Count(),
            AchievementType.Offence => captain.PVPAttackWins,
            AchievementType.Alliance => captain.AllianceId,
            AchievementType.League => captain.Trophy,
            AchievementType.Economy => ship.InService(RoomType.Gas).Count(),
            AchievementType.Driller => BestLevel(RoomType.Mineral, ItemType.Mineral),
            AchievementType.Admiral => captain.UnlockedCharacterDesignIds.Count,
            AchievementType.Research => Designs.All<ResearchRow>().Count(research => ship.HasResearched(research.Id)),
            AchievementType.AI => BestLevel(RoomType.Command, ItemType.None),
            AchievementType.Explorer => captain.ExploredSystemIds.Count,
            _ => 0,
        };
    }
}
