namespace Voidwright.Content;

/// <summary>Where a mission plays: its system, the ship level that it is meant for, its sky and its planet.</summary>
internal sealed record MissionSite(int SystemId, int Level, string Sky, int BackgroundId, string Planet)
{
    public static readonly MissionSite FirstLight = new(SystemIds.FirstLight, 1, "harbour", 1, "moon");
    public static readonly MissionSite Tallow = new(SystemIds.Tallow, 1, "scrapyard", 3, "desert");
    public static readonly MissionSite Kettle = new(SystemIds.Kettle, 1, "deep", 4, "gas");
    public static readonly MissionSite Rookery = new(SystemIds.Rookery, 2, "scrapyard", 3, "scrap");
    public static readonly MissionSite Crossways = new(SystemIds.Crossways, 2, "harbour", 1, "ringed");
    public static readonly MissionSite Orchard = new(SystemIds.Orchard, 3, "orchard", 2, "garden");
    public static readonly MissionSite CinderShoals = new(SystemIds.CinderShoals, 3, "scrapyard", 3, "lava");
    public static readonly MissionSite GlassHarbour = new(SystemIds.GlassHarbour, 3, "deep", 4, "ice");
    public static readonly MissionSite Furnace = new(SystemIds.Furnace, 4, "furnace", 6, "lava");
    public static readonly MissionSite Stillwater = new(SystemIds.Stillwater, 4, "glacier", 8, "ice");
    public static readonly MissionSite Thunderhead = new(SystemIds.Thunderhead, 5, "storm", 5, "storm");
    public static readonly MissionSite LastDark = new(SystemIds.LastDark, 6, "deep", 4, "moon");

    /// <summary>The same place, for a mission meant for a bigger ship, which pays as that ship's wins do.</summary>
    public MissionSite For(int shipLevel) => this with { Level = shipLevel };

    /// <summary>Minerals, in multiples of what a win at this level pays.</summary>
    public string Minerals(double wins) => $"mineral:{Amount(Pace.MineralsForWin(Level), wins)}";

    public string Gas(double wins) => $"gas:{Amount(Pace.GasForWin(Level), wins)}";

    public string Loot(double wins, int glint = 0) =>
        $"{Minerals(wins)}|{Gas(wins)}{(glint > 0 ? $"|glint:{glint}" : "")}";

    /// <summary>Loot, and the experience of a fight.</summary>
    public string Spoils(double wins, int glint = 0) => $"{Loot(wins, glint)}|xp:{Pace.ExperienceForWin(Level)}";

    /// <summary>A story that is played once, after the mission before it.</summary>
    public IEnumerable<Row> Chapter(int id, int after, string title, string description, Beat opening)
    {
        var mission = Mission(id, title, description) with { IsSinglePlay = true, RequiredMissionDesignId = after };
        return [mission, .. opening.Rows(mission, BackgroundId)];
    }

    /// <summary>
    /// A chapter that sends the captain somewhere new: the map marks its system and lists it before the captain has
    /// been there, and it opens as soon as the exploring there has begun.
    /// </summary>
    public IEnumerable<Row> Signposted(int id, int after, string title, string description, Beat opening)
    {
        var mission = Mission(id, title, description) with
        {
            IsSinglePlay = true,
            RequiredMissionDesignId = after,
            Flags = MissionFlags.ShownWhenUnexplored,
            ExplorationPercentage = 1,
        };
        return [mission, .. opening.Rows(mission, BackgroundId)];
    }

    /// <summary>A story that can be played again and again, once the boot camp is done.</summary>
    public IEnumerable<Row> Patrol(int id, string title, string description, Beat opening)
    {
        var mission = Mission(id, title, description) with { RequiredMissionDesignId = BootCamp.MissionId };
        return [mission, .. opening.Rows(mission, BackgroundId)];
    }

    /// <summary>A short piece of work that is played in a window, a few times a day.</summary>
    public MissionRow Errand(int id, string title, string description, Beat opening)
    {
        var mission = Mission(id, title, description) with
        {
            MissionDesignType = MissionDesignType.Instant,
            RequiredMissionDesignId = BootCamp.MissionId,
            MaxAttemptsPerDay = 3,
        };
        return mission with { InstantMissionEvents = [.. opening.Rows(mission, BackgroundId)] };
    }

    /// <summary>A question put to every captain, open until <paramref name="closes"/>; it can be visited again to change a vote.</summary>
    public IEnumerable<Row> Poll(int id, DateTime closes, string title, string description, Beat opening)
    {
        var mission = Mission(id, title, description) with
        {
            Flags = MissionFlags.Votes,
            RequiredMissionDesignId = BootCamp.MissionId,
            AvailableTo = closes,
        };
        return [mission, .. opening.Rows(mission, BackgroundId)];
    }

    private static int Amount(int win, double wins) => Math.Sign(wins) * Pace.Tidy(win * Math.Abs(wins));

    private MissionRow Mission(int id, string title, string description) =>
        new()
        {
            Id = id,
            MissionTitle = title,
            MissionDescription = description,
            StarSystemId = SystemId,
            MinShipLevel = Level,

            // A locked card gives the range, so it ends at the last hull rather than at a number no ship reaches.
            MaxShipLevel = Pace.LastShipLevel,
            BackgroundSpriteId = Backgrounds.Sky(Sky),
            Metadata = new() { ["PlanetSpriteId"] = StarSystems.Planet(Planet) },
        };
}
