namespace Voidwright.Game;

/// <summary>The server's record of one fleet, which the wire calls an alliance.</summary>
[XmlRoot("Alliance")]
public class VWAlliance : VWObject
{
    [XmlAttribute]
    public int AllianceId { get; set; }

    [XmlAttribute]
    public string? AllianceName
    {
        get;
        set => field = SharedManager.StripUnsupportedUnicodeChars(value);
    }

    [XmlAttribute]
    public int AllianceSpriteId { get; set; }

    [XmlAttribute]
    public int MinTrophyRequired { get; set; }

    [XmlAttribute]
    public int MinScoreContribution { get; set; }

    [XmlAttribute]
    public bool RequiresApproval { get; set; }

    [XmlAttribute]
    public int ChannelId { get; set; }

    [XmlAttribute]
    public int Trophy { get; set; }

    [XmlAttribute]
    public string? AllianceCountryCode { get; set; }

    [XmlAttribute]
    public string? AllianceDescription
    {
        get;
        set => field = SharedManager.StripUnsupportedUnicodeChars(value);
    }

    [XmlAttribute]
    public bool EnableWars { get; set; }

    [XmlAttribute]
    public int NumberOfMembers { get; set; }

    /// <summary>The place on the leaderboard. A reply that knows none leaves the last one known.</summary>
    [XmlAttribute]
    public int Ranking
    {
        get;
        set => field = value > 0 ? value : field;
    }

    /// <summary>The user that the fleet's starbase belongs to.</summary>
    [XmlAttribute]
    public int AllianceShipUserId { get; set; }

    [XmlAttribute]
    public int Credits { get; set; }

    [XmlIgnore]
    public DateTime ImmunityDate
    {
        get;
        set => field = value.WholeSeconds();
    }

    [XmlAttribute("ImmunityDate")]
    public string ImmunityDateString
    {
        get => WireText.WriteDate(ImmunityDate);
        set => ImmunityDate = WireText.ReadDate(value);
    }

    [XmlAttribute]
    public int Score { get; set; }

    [XmlAttribute]
    public int DivisionDesignId { get; set; }

    [XmlAttribute]
    public int ChampionshipScore { get; set; }

    /// <summary>Seconds of protection left; negative once it has ended.</summary>
    public double ImmunityTimeRemaining => (ImmunityDate - SharedManager.CurrentTime()).TotalSeconds;

    public VWMessage? LatestAllianceAnnouncement =>
        MessageManager.Instance.GetLatestMessageOfTypes(MessageType.Alliance, ActivityType.AllianceAnnouncement);

    public int AllianceRanking => FinalsRankingOf(AllianceId);

    /// <summary>A fleet's place in the tournament's finals, from 1; 0 outside the finals or when it has none.</summary>
    internal static int FinalsRankingOf(int allianceId) =>
        allianceId != 0 && TournamentManager.Instance.IsLastTournamentPhase()
            ? RankAmong(AllianceManager.Instance.GetTopAlliances(), allianceId)
            : 0;

    internal static int RankAmong(IEnumerable<VWAlliance> fleets, int allianceId) =>
        fleets
            .Where(fleet => fleet.DivisionDesignId != 0)
            .OrderBy(fleet => fleet.DivisionDesignId)
            .ThenByDescending(fleet => fleet.Score)
            .ToList()
            .FindLastIndex(fleet => fleet.AllianceId == allianceId) + 1;
}
