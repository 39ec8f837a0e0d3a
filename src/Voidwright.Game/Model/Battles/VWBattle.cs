namespace Voidwright.Game;

/// <summary>The server's record of one battle: all that is needed to fight it, replay it and pay it out.</summary>
[XmlRoot("Battle")]
public partial class VWBattle : VWObject
{
    [XmlIgnore]
    public bool isReplay;

    /// <summary>In frames.</summary>
    [XmlIgnore]
    public int timeLimit;

    [XmlAttribute]
    public int BattleId { get; set; }

    [XmlAttribute]
    public int AttackingShipId { get; set; }

    [XmlAttribute]
    public int DefendingShipId { get; set; }

    [XmlAttribute]
    public int AttackingUserId { get; set; }

    [XmlAttribute]
    public int DefendingUserId { get; set; }

    [XmlAttribute]
    public int RandomSeed { get; set; }

    [XmlAttribute]
    public DateTime BattleDate
    {
        get;
        set => field = value.WholeSeconds();
    }

    [XmlAttribute]
    public DateTime BattleEndDate
    {
        get;
        set => field = value.WholeSeconds();
    }

    [XmlAttribute]
    public string? AttackingShipXml { get; set; }

    [XmlAttribute]
    public string? DefendingShipXml { get; set; }

    /// <summary>The <see cref="ManualCommandLog"/> of the battle.</summary>
    [XmlAttribute]
    public string? Commands { get; set; }

    [XmlIgnore]
    public OutcomeType OutcomeType { get; set; }

    [XmlAttribute("OutcomeType")]
    public string OutcomeTypeString
    {
        get => OutcomeType.ToString();
        set => OutcomeType = ReadOutcome(value);
    }

    [XmlAttribute]
    public int WinTrophyResult { get; set; }

    [XmlAttribute]
    public int LoseTrophyResult { get; set; }

    [XmlAttribute("AttackerWinRewards")]
    public string? AttackerWinRewardsString
    {
        get;
        set
        {
            field = value;
            if (ReadRewards(value) is { } rewards)
                AttackerWinRewards = rewards;
        }
    }

    [XmlAttribute("AttackerBaseWinRewards")]
    public string? AttackerBaseWinRewardsString
    {
        get;
        set
        {
            field = value;
            if (ReadRewards(value) is { } rewards)
                AttackerBaseWinRewards = rewards;
        }
    }

    [XmlAttribute("AttackerLoseRewards")]
    public string? AttackerLoseRewardsString
    {
        get;
        set
        {
            field = value;
            if (ReadRewards(value) is { } rewards)
                AttackerLoseRewards = rewards;
        }
    }

    [XmlAttribute("DefenderWinRewards")]
    public string? DefenderWinRewardsString
    {
        get;
        set
        {
            field = value;
            if (ReadRewards(value) is { } rewards)
                DefenderWinRewards = rewards;
        }
    }

    [XmlAttribute("DefenderLoseRewards")]
    public string? DefenderLoseRewardsString
    {
        get;
        set
        {
            field = value;
            if (ReadRewards(value) is { } rewards)
                DefenderLoseRewards = rewards;
        }
    }

    [XmlAttribute]
    public int MissionDesignId { get; set; }

    [XmlAttribute]
    public int MissionEventId { get; set; }

    [XmlIgnore]
    public OutcomeType ClientOutcomeType { get; set; }

    [XmlAttribute("ClientOutcomeType")]
    public string ClientOutcomeTypeString
    {
        get => ClientOutcomeType.ToString();
        set => ClientOutcomeType = ReadOutcome(value);
    }

    [XmlAttribute]
    public int BattleEndFrame { get; set; }

    [XmlAttribute]
    public int ClientEndFrame { get; set; }

    [XmlAttribute]
    public string? AttackingUserXml { get; set; }

    [XmlAttribute]
    public string? DefendingUserXml { get; set; }

    [XmlIgnore]
    public OutcomeType ServerOutcomeType { get; set; }

    [XmlAttribute("ServerOutcomeType")]
    public string ServerOutcomeTypeString
    {
        get => ServerOutcomeType.ToString();
        set => ServerOutcomeType = ReadOutcome(value);
    }

    [XmlAttribute]
    public int AllianceWarId { get; set; }

    [XmlAttribute]
    public string? AttackingShipName { get; set; }

    [XmlAttribute]
    public string? DefendingShipName { get; set; }

    [XmlAttribute]
    public BattleType BattleType { get; set; }

    [XmlAttribute]
    public int StationShipDesignId { get; set; }

    [XmlAttribute]
    public string? StationRoomDesignIds { get; set; }

    [XmlAttribute]
    public int ChallengeDesignId { get; set; }

    [XmlAttribute]
    public string? AttackingAllianceName { get; set; }

    [XmlAttribute]
    public string? DefendingAllianceName { get; set; }

    [XmlAttribute]
    public int AttackingAllianceSpriteId { get; set; }

    [XmlAttribute]
    public int DefendingAllianceSpriteId { get; set; }

    [XmlAttribute]
    public bool IsStarBattle { get; set; }

    [XmlAttribute]
    public int BackgroundId { get; set; }

    [XmlIgnore]
    public OutcomeType DefendingClientOutcomeType { get; set; }

    [XmlAttribute("DefendingClientOutcomeType")]
    public string DefendingClientOutcomeTypeString
    {
        get => DefendingClientOutcomeType.ToString();
        set => DefendingClientOutcomeType = ReadOutcome(value);
    }

    [XmlAttribute]
    public int DefendingClientEndFrame { get; set; }

    [XmlIgnore]
    public LeagueType LeagueType { get; set; }

    [XmlAttribute("LeagueType")]
    public string LeagueTypeString
    {
        get => LeagueType.ToString();
        set => LeagueType = WireText.ReadEnum<LeagueType>(value);
    }

    // The server writes some outcomes as two words.
    private static OutcomeType ReadOutcome(string? text) => WireText.ReadEnum<OutcomeType>(text?.Replace(" ", ""));
}
