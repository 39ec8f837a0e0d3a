using System.Text.Json.Serialization;
using Voidwright.Content;

namespace Voidwright.LocalServer;

/// <summary>A battle or a mission run, owned by its attacker, with both sides as they stood when it began.</summary>
public sealed partial class Battle : StoredRecord
{
    /// <summary>Much larger seeds can drive the client's rolls negative.</summary>
    private const int LargestSeed = 30_000;

    public int BattleId => Id;
    public BattleType BattleType { get; set; }
    public LeagueType LeagueType { get; set; }
    public bool IsStarBattle { get; set; }
    public DateTime BattleDate { get; set; }
    public int RandomSeed { get; set; }
    public int BackgroundId { get; set; }
    public int ChallengeDesignId { get; set; }
    public int MissionDesignId { get; set; }

    /// <summary>0 until the mission's deciding choice has been made.</summary>
    public int MissionEventId { get; set; }

    public int AttackingUserId { get; set; }
    public int AttackingShipId { get; set; }
    public string? AttackingShipName { get; set; }

    [JsonConverter(typeof(PackedTextJson))]
    public string? AttackingShipXml { get; set; }

    [JsonConverter(typeof(PackedTextJson))]
    public string? AttackingUserXml { get; set; }

    public string? AttackingAllianceName { get; set; }
    public int AttackingAllianceSpriteId { get; set; }

    public int DefendingUserId { get; set; }
    public int DefendingShipId { get; set; }
    public string? DefendingShipName { get; set; }

    [JsonConverter(typeof(PackedTextJson))]
    public string? DefendingShipXml { get; set; }

    [JsonConverter(typeof(PackedTextJson))]
    public string? DefendingUserXml { get; set; }

    public string? DefendingAllianceName { get; set; }
    public int DefendingAllianceSpriteId { get; set; }

    // The starbase of the defender's fleet, which fires in its support.
    public int StationShipDesignId { get; set; }
    public List<int> StationRoomDesignIds { get; set; } = [];

    // What is at stake. The base is the reward without the bonus of an item.
    public string AttackerWinRewards { get; set; } = "";
    public string AttackerBaseWinRewards { get; set; } = "";
    public string AttackerLoseRewards { get; set; } = "";

    /// <summary>What the defender kept of the attacker's stake; set only once the defender has won.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public string? DefenderWinRewards { get; set; }
    public int WinTrophyResult { get; set; }
    public int LoseTrophyResult { get; set; }

    // How it went.
    public OutcomeType OutcomeType { get; set; } = OutcomeType.Waiting;
    public OutcomeType ClientOutcomeType => OutcomeType;
    public DateTime BattleEndDate { get; set; }
    public int BattleEndFrame { get; set; }
    public int ClientEndFrame => BattleEndFrame;

    /// <summary>The attacker's manual commands, from which the battle is replayed.</summary>
    public string? Commands { get; set; }

    // How it ended for those who ran it again.
    public OutcomeType ServerOutcomeType { get; set; }
    public OutcomeType DefendingClientOutcomeType { get; set; }
    public int DefendingClientEndFrame { get; set; }

    /// <summary>The enemy marker that is being fought, or 0.</summary>
    [ServerOnly]
    public int StarSystemMarkerId { get; set; }

    /// <summary>The defeat that is being paid back, or 0.</summary>
    [ServerOnly]
    public int RevengedBattleId { get; set; }

    [ServerOnly]
    public bool IsOver => OutcomeType is >= OutcomeType.AttackerWon and <= OutcomeType.Draw;

    /// <summary>False for a story and for a fight on the ground.</summary>
    [ServerOnly]
    public bool IsBetweenShips => DefendingShipId != 0;

    [ServerOnly]
    public bool IsPvP => BattleType is BattleType.PVP or BattleType.PVPRevenge or BattleType.PVPLocked;

    /// <summary>A friendly battle or a challenge leaves the ship and its stores as they were.</summary>
    [ServerOnly]
    public bool IsPractice => BattleType == BattleType.Friendly || ChallengeDesignId != 0;

    public Captain Attacker => World.Captain(AttackingUserId);

    /// <summary>Stores a new battle that has no defender yet, in place of any that the captain has left unanswered.</summary>
    public static Battle Open(Captain attacker, BattleType type)
    {
        var (world, log) = (attacker.World, attacker.State<BattleLog>());
        if (world.Find<Battle>(log.OfferedBattleId) is { OutcomeType: OutcomeType.Waiting } ignored)
            world.Remove(ignored);

        var battle = world.Add(
            new Battle
            {
                OwnerId = attacker.Id,
                BattleType = type,
                RandomSeed = world.Random.Next(1, LargestSeed + 1),
            }
        );
        battle.Field(attacker);
        log.OfferedBattleId = battle.Id;
        return battle;
    }

    /// <summary>Sets the defender, who is met with a whole hull.</summary>
    public void Face(Captain defender)
    {
        (DefendingUserId, DefendingShipId, DefendingShipName) = (defender.Id, defender.ShipId, defender.Name);
        (DefendingAllianceName, DefendingAllianceSpriteId) = (defender.AllianceName, defender.AllianceSpriteId);
        (DefendingShipXml, DefendingUserXml) = (Snapshot(defender.Ship), Wire.Xml(defender.PublicRecord()));
    }

    /// <summary>Has a starbase fire in the defender's support, if it has anything to fire with.</summary>
    public void Support(Ship starbase)
    {
        StationRoomDesignIds = [.. starbase.InService(RoomType.StationMissile).Select(room => room.RoomDesignId)];
        StationShipDesignId = StationRoomDesignIds.Count > 0 ? starbase.ShipDesignId : 0;
    }

    /// <summary>Starts the fight, with the attacker as they are now. One that they have walked away from counts as an escape.</summary>
    public void Begin()
    {
        var (attacker, log) = (Attacker, Attacker.State<BattleLog>());
        if (World.Find<Battle>(log.RunningBattleId) is { OutcomeType: OutcomeType.Playing } abandoned)
            abandoned.End(OutcomeType.AttackerRetreated, endFrame: 1);
        Field(attacker);
        (OutcomeType, log.RunningBattleId) = (OutcomeType.Playing, Id);
        World.Find<Battle>(RevengedBattleId)?.BattleType = BattleType.PVPLocked;
        if (IsPvP && attacker.Ship.ImmunityDate > World.Now)
            attacker.Ship.ImmunityDate = World.Now;
    }

    /// <summary>Records the outcome and enters the battle in both sides' logs. It pays nothing.</summary>
    public void End(OutcomeType outcome, int endFrame)
    {
        (OutcomeType, BattleEndFrame, BattleEndDate) = (outcome, endFrame, World.Now);
        var isMission = BattleType is BattleType.Mission or BattleType.PVE;
        var log = Attacker.State<BattleLog>();
        BattleLog.File(isMission ? log.MissionBattleIds : log.PvPBattleIds, Id);
        if (!isMission && IsBetweenShips)
            BattleLog.File(World.State<BattleLog>(DefendingUserId).PvPBattleIds, Id);
    }

    /// <summary>A ship as it enters a battle, with its whole hull unless another is given.</summary>
    public static string Snapshot(Ship ship, double? hull = null)
    {
        var record = Wire.Element(ship);
        record.SetAttributeValue(nameof(Ship.Hp), Wire.Text(hull ?? ship.MaxHp));
        record.SetAttributeValue(nameof(Ship.UpdateDate), Wire.Text(ship.World.Now));
        return Wire.Xml(record);
    }

    private void Field(Captain attacker)
    {
        (AttackingUserId, AttackingShipId, AttackingShipName) = (attacker.Id, attacker.ShipId, attacker.Name);
        (AttackingAllianceName, AttackingAllianceSpriteId) = (attacker.AllianceName, attacker.AllianceSpriteId);
        // A wreck that has only begun to mend is given a point, or it would be lost before a shot was fired.
        AttackingShipXml = Snapshot(attacker.Ship, Math.Max(1, attacker.Ship.CurrentHp));
        (AttackingUserXml, BattleDate) = (Wire.Xml(attacker.PublicRecord()), World.Now);
    }
}
