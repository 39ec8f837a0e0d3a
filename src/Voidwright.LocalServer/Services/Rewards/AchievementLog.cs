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
        // Each kind is measured once, however many ranks of it there are.
        Dictionary<AchievementType, int> measured = [];
        foreach (var design in Designs.All<AchievementRow>())
        {
            // Every reply to a captain measures again, so the records are looked through without a search made for each.
            var record = RecordOf(design.Id);
            if (record is null)
                Records.Add(record = new() { AchievementDesignId = design.Id, UserId = captain.Id });
            if (
                Math.Min(design.AchievementGoal, Measured(design.AchievementType)) is var progress
                && progress <= record.ProgressValue
            )
                continue;
            record.ProgressValue = progress;
            moved.Add(record);
        }
        return moved;

        int Measured(AchievementType type)
        {
            if (!measured.TryGetValue(type, out var value))
                measured[type] = value = Measure(captain, type);
            return value;
        }
    }

    private Achievement? RecordOf(int designId)
    {
        foreach (var record in Records)
            if (record.AchievementDesignId == designId)
                return record;
        return null;
    }

    private static int Measure(Captain captain, AchievementType type)
    {
        var ship = captain.Ship;
        // The highest level of the rooms in service of a type that make these goods, or 0 when there are none.
        int BestLevel(RoomType type, ItemType goods)
        {
            int? best = null;
            foreach (var room in ship.Rooms)
                if (room.IsInService && room.Design is var design && design.RoomType == type)
                    if (design.ManufactureType == goods && (best is null || design.Level > best))
                        best = design.Level;
            return best ?? 0;
        }

        return type switch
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
            AchievementType.Research => Researched(ship),
            AchievementType.AI => BestLevel(RoomType.Command, ItemType.None),
            AchievementType.Explorer => captain.ExploredSystemIds.Count,
            _ => 0,
        };
    }

    /// <summary>How many of the designs' researches the ship has completed, as <see cref="Ship.HasResearched"/> tells it.</summary>
    private static int Researched(Ship ship)
    {
        var completed = ship
            .Researches.Where(research => research.ResearchState == ResearchState.Completed)
            .Select(research => research.ResearchDesignId)
            .ToHashSet();
        return Designs.All<ResearchRow>().Count(research => research.Id == 0 || completed.Contains(research.Id));
    }
}
