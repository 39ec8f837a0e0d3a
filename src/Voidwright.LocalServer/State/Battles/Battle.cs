namespace Voidwright.LocalServer;

/// <summary>A battle or a mission run, owned by its attacker, with both sides as they stood when it began.</summary>
public sealed partial class Battle : StoredRecord
{
    public int BattleId => Id;
    public BattleType BattleType { get; set; }
    public DateTime BattleDate { get; set; }
    public int RandomSeed { get; set; }
    public int BackgroundId { get; set; }
    public int MissionDesignId { get; set; }

    /// <summary>0 until the mission's deciding choice has been made.</summary>
    public int MissionEventId { get; set; }

    public int AttackingUserId { get; set; }
    public int AttackingShipId { get; set; }
    public string? AttackingShipName { get; set; }
    public string? AttackingShipXml { get; set; }
    public string? AttackingUserXml { get; set; }
    public string AttackerWinRewards { get; set; } = "";
    public string AttackerBaseWinRewards { get; set; } = "";

    public int DefendingUserId { get; set; }
    public int DefendingShipId { get; set; }
    public string? DefendingShipName { get; set; }
    public string? DefendingShipXml { get; set; }
    public string? DefendingUserXml { get; set; }

    /// <summary>Stores a new battle that has no defender yet.</summary>
    public static Battle Open(Captain attacker, BattleType type) =>
        attacker.World.Add(
            new Battle
            {
                OwnerId = attacker.Id,
                BattleType = type,
                BattleDate = attacker.World.Now,
                RandomSeed = attacker.World.Random.Next(1, 30_000),
                AttackingUserId = attacker.Id,
                AttackingShipId = attacker.ShipId,
                AttackingShipName = attacker.Name,
                AttackingShipXml = Wire.Xml(attacker.Ship),
                AttackingUserXml = Wire.Xml(attacker.PublicRecord()),
            }
        );

    public void Face(Captain defender)
    {
        (DefendingUserId, DefendingShipId, DefendingShipName) = (defender.Id, defender.ShipId, defender.Name);
        (DefendingShipXml, DefendingUserXml) = (Wire.Xml(defender.Ship), Wire.Xml(defender.PublicRecord()));
    }
}
