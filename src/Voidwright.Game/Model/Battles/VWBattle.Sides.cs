namespace Voidwright.Game;

public partial class VWBattle
{
    private const int DefaultBackgroundId = 4;

    private readonly Side attacker = new();
    private readonly Side defender = new();

    [XmlIgnore]
    public VWUser? AttackingVwUser
    {
        get => attacker.User ?? attacker.ReadUser(AttackingUserXml);
        set => attacker.User = value;
    }

    [XmlIgnore]
    public VWUser? DefendingVwUser
    {
        get => defender.User ?? defender.ReadUser(DefendingUserXml);
        set => defender.User = value;
    }

    [XmlIgnore]
    public VWBattleShip? AttackingVWShip
    {
        get => attacker.Ship ?? attacker.ReadShip(AttackingShipXml);
        set => attacker.Ship = value;
    }

    [XmlIgnore]
    public VWBattleShip? DefendingVWShip
    {
        get => defender.Ship ?? defender.ReadShip(DefendingShipXml);
        set => defender.Ship = value;
    }

    public ChallengeDesign? ChallengeDesign =>
        field ??= ChallengeManager.Instance.GetChallengeDesignById(ChallengeDesignId);

    public bool IsAIBattle => ChallengeDesign?.ChallengeType == ChallengeType.AI;

    /// <summary>The rooms of the supporting station; none when the record names no list.</summary>
    [XmlIgnore]
    public List<RoomDesign>? StationRoomDesigns =>
        field ??=
            StationRoomDesignIds == null
                ? null
                :
                [
                    .. WireText
                        .ReadIds(StationRoomDesignIds)
                        .Select(id => RoomManager.Instance.GetRoomDesignById(id))
                        .OfType<RoomDesign>(),
                ];

    public VWBackground? Background =>
        field?.BackgroundDesignId == BackgroundId
            ? field
            : field = SceneViewManager.Instance.GetBackgroundById(
                BackgroundId == 0 ? DefaultBackgroundId : BackgroundId
            );

    public bool ReplayAvailable => SettingsManager.Instance.settings.ReplayAvailableDate < BattleEndDate;

    /// <summary>Whether this is an ordinary attack that another player won against the player.</summary>
    public bool CanBeRevenged =>
        this
            is {
                IsStarBattle: false,
                BattleType: BattleType.PVP,
                LeagueType: not LeagueType.Legendary,
                OutcomeType: OutcomeType.AttackerWon
            }
        && ChallengeDesign == null
        && ShipManager.Instance.PlayerShip is { } own
        && own.ShipId != AttackingShipId
        && own.ShipId == DefendingShipId;

    public VWBattleShip? GetBattleShipForID(int shipId) =>
        AttackingVWShip?.ShipId == shipId ? AttackingVWShip
        : DefendingVWShip?.ShipId == shipId ? DefendingVWShip
        : null;

    /// <summary>
    /// One side's player and ship, each read from its text when it is first asked for. The text is kept packed and is
    /// unpacked whenever it is read, so a side that holds its record is asked before the text is: a battle's rooms and
    /// items look for their ship many times a frame.
    /// </summary>
    private sealed class Side
    {
        public VWUser? User { get; set; }

        public VWBattleShip? Ship { get; set; }

        public VWUser? ReadUser(string? xml)
        {
            if (User != null || string.IsNullOrWhiteSpace(xml))
                return User;
            User = UserManager.ReadUser(xml, "User");
            ShowFleetOnShip();
            return User;
        }

        public VWBattleShip? ReadShip(string? xml)
        {
            if (Ship != null || string.IsNullOrEmpty(xml))
                return Ship;
            Ship = ShipManager.Instance.ReadShip<VWBattleShip>(xml, "Ship");
            ShowFleetOnShip();
            return Ship;
        }

        private void ShowFleetOnShip()
        {
            if (User == null || Ship == null)
                return;
            Ship.AllianceId = User.AllianceId;
            Ship.AllianceName = User.AllianceName;
            Ship.AllianceSpriteId = User.AllianceSpriteId;
        }
    }
}
