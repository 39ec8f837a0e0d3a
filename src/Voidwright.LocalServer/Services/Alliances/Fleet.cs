namespace Voidwright.LocalServer;

/// <summary>A fleet, which the wire calls an alliance. Its figures follow from its members when it is sent.</summary>
[Wire("Alliance")]
public sealed class Fleet : StoredRecord
{
    public const int LargestFleet = 100;

    public int AllianceId => Id;
    public string AllianceName { get; set; } = "";
    public string AllianceDescription { get; set; } = "";
    public string AllianceCountryCode { get; set; } = "";
    public int AllianceSpriteId { get; set; }
    public int MinTrophyRequired { get; set; }
    public int MinScoreContribution { get; set; }
    public bool RequiresApproval { get; set; }
    public DateTime ImmunityDate { get; set; }
    public int DivisionDesignId { get; set; }
    public int ChampionshipScore { get; set; }

    /// <summary>The captains in the fleet, applicants included and the starbase not, in the order they came.</summary>
    [ServerOnly]
    public List<int> MemberIds { get; set; } = [];

    /// <summary>The captain that is the fleet's starbase, or 0.</summary>
    public int AllianceShipUserId { get; set; }

    /// <summary>Crew lent to the fleet and borrowed by a member: the crew member's id and the borrower's ship.</summary>
    [ServerOnly]
    public Dictionary<int, int> Loans { get; set; } = [];

    /// <summary>Whether the server made the fleet up. Its officers answer applications by themselves.</summary>
    [ServerOnly]
    public bool IsGenerated { get; set; }

    /// <summary>When a generated captain last asked to join this fleet of a player's.</summary>
    [ServerOnly]
    public DateTime LastApplicationDate { get; set; }

    [ServerOnly]
    public DateTime CreationDate { get; set; }

    /// <summary>When a generated member last bought the fleet gifts.</summary>
    [ServerOnly]
    public DateTime LastGiftDate { get; set; }

    [ServerOnly]
    public List<Captain> Members => [.. MemberIds.Select(World.Captain)];

    /// <summary>The members whose application has been accepted.</summary>
    [ServerOnly]
    public IEnumerable<Captain> Approved =>
        Members.Where(member => member.AllianceMembership > AllianceMembership.Candidate);

    public int NumberOfMembers => MemberIds.Count;
    public int Trophy => Approved.Sum(member => member.Trophy);
    public int Score => Approved.Sum(member => member.AllianceScore);
    public int Credits => World.State<FleetTreasury>(Id).Glint;
    public int Ranking => World.FleetsByTrophies().FindIndex(fleet => fleet.Id == Id) + 1;

    [ServerOnly]
    public bool IsFull => MemberIds.Count >= LargestFleet;

    /// <summary>The member of the highest rank, who leads the fleet.</summary>
    [ServerOnly]
    public Captain? Admiral => Approved.MaxBy(member => member.AllianceMembership);
}
