using Voidwright.Content;

namespace Voidwright.LocalServer;

/// <summary>The limits, prices and switches that the client is told at start. Table versions are added as it is sent.</summary>
public sealed class Setting
{
    public int SettingId { get; set; } = 1;
    public string MinimumVersion { get; set; } = "0.0";
    public string RecommendedVersion { get; set; } = "0.0";
    public string SupportEmail { get; set; } = "support@voidwright.invalid";
    public bool IsDebug { get; set; }

    /// <summary>Union download stays off: only the per-table path fetches the products and the activities.</summary>
    public SettingFlags Flags { get; set; } = SettingFlags.LegendaryLeague | SettingFlags.NewTournamentChanges;

    // Maintenance
    public string MaintenanceTitle { get; set; } = "";
    public string MaintenanceMessage { get; set; } = "";
    public DateTime MaintenanceDate { get; set; }

    // Test groups. Half of the captains who joined since the test began (by the last two digits of their id, as the
    // client reckons it) are in group B, whose shop has the top bar with the crew draws and the shipyard as pages.
    public DateTime ABTestingStartDate { get; set; } = new(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);
    public int ABTestingRollout { get; set; } = 50;
    public int AFeatureMask { get; set; }
    public int BFeatureMask { get; set; } = ShopTopBarFeature;

    /// <summary>The client's feature bit for the shop with the top bar.</summary>
    public const int ShopTopBarFeature = 4;

    // Pictures; with 0 the client chooses its own
    public int BackgroundId { get; set; }
    public int LoadingTitleSpriteId { get; set; }
    public int LoadingSubtitleSpriteId { get; set; }
    public int LeftLoadingSpriteId { get; set; }
    public int RightLoadingSpriteId { get; set; }
    public int LoadingShipSpriteId { get; set; }
    public int MerchantShipSpriteId { get; set; }
    public int MerchantShipExteriorSpriteId { get; set; }
    public int TournamentSpriteId { get; set; } = StableHash.Id("tournament.rules");
    public List<int> AllianceBadgeSpriteIds { get; set; } = [.. FleetBadges.SpriteIds];

    // Ship and crew
    public double EngineEfficiencyLoss { get; set; }
    public int MaxCrews { get; set; } = 120;
    public int MaxDailyDraws { get; set; } = 30;

    // Battles and tournaments
    public DateTime ReplayAvailableDate { get; set; }
    public int TournamentFinalDuration { get; set; } = 7;
    public int TournamentBonusScore { get; set; } = 6;
    public int LegendaryBattleCount { get; set; } = 6;
    public string LegendaryRulesText { get; set; } =
        "Captains of the top league fight a few legendary battles a day against their peers. Trophies won and lost "
        + "follow the damage done. Opting out skips the day's battles.";

    public string LegendaryRewardsText { get; set; } =
        "Each day's legendary battles pay reward points, to be collected here the next day.";
    public string LegendaryResultTrophyModifiers { get; set; } = "100|60|30|0|50|20|0|40|10|-10";
    public string LegendaryResultRewardModifiers { get; set; } = "100|50";
    public int PurgePeriod { get; set; } = 7;

    // Tasks and the season pass
    public int GracePeriod { get; set; } = 3;
    public int TaskRerollCost { get; set; } = 10;
    public int TaskRerollMaxCount { get; set; } = 3;
    public int RushTierCost { get; set; } = 1;

    // Store and market
    public int RewardPointPercentage { get; set; } = 100;
    public int ProBonoLimit { get; set; } = 10;
    public int RewardVideoTimeReduction { get; set; } = 600;
    public int BoostMultiplier { get; set; } = 2;
    public int BoostDuration { get; set; } = 3600;
    public int MaxBoostDuration { get; set; } = 4 * 3600;

    // Six hours: the gauge's three marks then fall on whole hours.
    public int BoostGaugeMobile { get; set; } = 6 * 3600;
    public int BoostGaugePC { get; set; }
    public int MinTrophiesForGlintTrading { get; set; }
    public int MinPurchaseRewardPointsForGlintTrading { get; set; }
    public int NewUserCount { get; set; }

    public bool IsUnderMaintenance(DateTime now) =>
        !string.IsNullOrWhiteSpace(MaintenanceMessage) && MaintenanceDate < now;
}
