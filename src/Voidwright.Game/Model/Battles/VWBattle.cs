/*
 * Maps one battle to and from the attributes of a Battle element. The ship and user records are
 * packed when set and turned back into text when read, while the Has properties only look at
 * whether the packed form is empty. Outcomes and the league are held as typed properties that the
 * serializer skips, each beside a string property that carries it in the XML under the plain name.
 * A reward text is kept as it came, and its setter also refreshes the parsed rewards that go with
 * it.
 */
namespace Voidwright.Game;

/// <summary>The server's record of one battle: all that is needed to fight it, replay it and pay it out.</summary>
[XmlRoot("Battle")]
public partial class VWBattle : VWObject
{
    /// <summary>
    /// Left out of the XML, like timeLimit, so a battle that has just been read has false here
    /// until code sets it.
    /// </summary>
    [XmlIgnore]
    public bool isReplay;

    /// <summary>In frames.</summary>
    [XmlIgnore]
    public int timeLimit;

    // A logged battle keeps both sides' records, for a look at its ships or a replay, and a log holds a page of
    // battles: as strings the records of two ships of 60 rooms take some 190 KB a battle.
    private PackedText attackingShipXml;
    private PackedText defendingShipXml;
    private PackedText attackingUserXml;
    private PackedText defendingUserXml;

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

    /// <summary>
    /// The setter stores what WholeSeconds makes of the date, so a value read back can differ from
    /// the one assigned. Compare with the property and not with the date that was passed in.
    /// </summary>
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

    /// <summary>
    /// This class keeps no unpacked copy: each read asks the packed field for its text again. Hold
    /// the result in a local when it is needed more than once, and use HasAttackingShip for a mere
    /// test of presence.
    /// </summary>
    [XmlAttribute]
    public string? AttackingShipXml
    {
        get => attackingShipXml.Text;
        set => attackingShipXml = PackedText.Of(value);
    }

    [XmlAttribute]
    public string? DefendingShipXml
    {
        get => defendingShipXml.Text;
        set => defendingShipXml = PackedText.Of(value);
    }

    /// <summary>The <see cref="ManualCommandLog"/> of the battle.</summary>
    [XmlAttribute]
    public string? Commands { get; set; }

    [XmlIgnore]
    public OutcomeType OutcomeType { get; set; }

    /// <summary>
    /// Reading drops blanks and writing gives the enum's own name, so the text can change on a
    /// round trip: "Attacker Won" is read as OutcomeType.AttackerWon and written back as
    /// "AttackerWon".
    /// </summary>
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

    /// <summary>
    /// Setting the text also sets AttackerWinRewards, but only when ReadRewards returns a result.
    /// When it returns null the earlier rewards stay, while the text is replaced all the same. The
    /// other four reward texts follow the same rule, each with its own parsed property.
    /// </summary>
    [XmlAttribute("AttackerWinRewards")]
    public string? AttackerWinRewardsString
    {
        get;
        set
        {
            // Stored before the parse, so the getter returns the text as it came, whatever
            // ReadRewards makes of it.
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

    /// <summary>
    /// Held apart from OutcomeType, ServerOutcomeType and DefendingClientOutcomeType: setting one
    /// of the four leaves the other three as they are.
    /// </summary>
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
    public string? AttackingUserXml
    {
        get => attackingUserXml.Text;
        set => attackingUserXml = PackedText.Of(value);
    }

    [XmlAttribute]
    public string? DefendingUserXml
    {
        get => defendingUserXml.Text;
        set => defendingUserXml = PackedText.Of(value);
    }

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

    /// <summary>
    /// Has no string twin, unlike the outcomes and the league: the serializer converts the enum
    /// itself, so the text passes through neither ReadOutcome nor ReadEnum.
    /// </summary>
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

    /// <summary>
    /// Goes straight to ReadEnum, without the removal of blanks that ReadOutcome does for the
    /// outcomes.
    /// </summary>
    [XmlAttribute("LeagueType")]
    public string LeagueTypeString
    {
        get => LeagueType.ToString();
        set => LeagueType = WireText.ReadEnum<LeagueType>(value);
    }

    /// <summary>Whether the record holds both ships, without unpacking them.</summary>
    [XmlIgnore]
    public bool HasBothShips => !attackingShipXml.IsEmpty && !defendingShipXml.IsEmpty;

    /// <summary>
    /// Also true for a record that lacks the defender's ship, so test HasBothShips before using the
    /// two together.
    /// </summary>
    [XmlIgnore]
    public bool HasAttackingShip => !attackingShipXml.IsEmpty;

    // The server writes some outcomes as two words, and any blank between them (a tab or a line break too) is dropped.
    private static OutcomeType ReadOutcome(string? text) =>
        WireText.ReadEnum<OutcomeType>(text is null ? null : WireText.WithoutBlanks(text));
}
