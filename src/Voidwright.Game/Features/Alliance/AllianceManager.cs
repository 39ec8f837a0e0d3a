namespace Voidwright.Game;

/// <summary>
/// The client's view of the player's fleet: its ranks and their names, the cached fleet leaderboards, the events that
/// scene objects hear when the player joins or leaves a fleet, and every call of the server's fleet service.
/// </summary>
public sealed partial class AllianceManager : SingletonManager<AllianceManager>
{
    private const string Service = "/AllianceService/";

    public delegate void DownloadAlliancesDelegate(List<VWAlliance> alliances);

    public delegate void DownloadAllianceMembersDelegate(
        VWServerMessage? error,
        VWAlliance? alliance,
        List<VWUser>? members
    );

    public delegate void DownloadAllianceCharactersDelegate(List<VWMainCharacter> characters);

    public delegate void JoinAllianceDelegate(VWAlliance? joinedVwAlliance, string error);

    public delegate void LeaveAllianceDelegate();

    private static readonly (AllianceMembership Rank, string Text)[] RankTexts =
    [
        (AllianceMembership.Candidate, "Candidate"),
        (AllianceMembership.Ensign, "Ensign"),
        (AllianceMembership.Lieutenant, "Lieutenant"),
        (AllianceMembership.Major, "Major"),
        (AllianceMembership.Commander, "Commander"),
        (AllianceMembership.ViceAdmiral, "Vice Admiral"),
        (AllianceMembership.FleetAdmiral, "Fleet Admiral"),
    ];

    public static bool topAlliancesUpdateRequired;

    public static bool topAlliancesSeasonalUpdateRequired;

    public List<VWAlliance> topAlliances = [];

    public List<VWAlliance> topAlliancesSeasonal = [];

    /// <summary>The members that the fleet gift panel downloaded last; the fleet chat drops them when it closes.</summary>
    public List<VWUser>? userFleetMembers;

    /// <summary>Raised after the local reset, when the player has left or lost their fleet.</summary>
    public LeaveAllianceDelegate? leaveAllianceDelegate;

    /// <summary>Raised after a join or a founding that the server accepted.</summary>
    public LeaveAllianceDelegate? joinedAllianceDelegate;

    static AllianceManager() =>
        Runtime.Resetting += () => topAlliancesUpdateRequired = topAlliancesSeasonalUpdateRequired = false;

    /// <summary>The current user record's fleet. Writing it with no user record loaded does nothing.</summary>
    public VWAlliance? PlayerVwAlliance
    {
        get => UserManager.Instance.user?.Alliance;
        set
        {
            if (UserManager.Instance.user is { } user)
                user.Alliance = value;
        }
    }

    /// <summary>Whether the player's fleet takes part in a tournament division.</summary>
    public bool PlayerIsInDivision() => PlayerVwAlliance is { DivisionDesignId: not 0 };

    public List<VWAlliance> GetTopAlliances() => [.. topAlliances];

    public List<VWAlliance> GetTopAlliancesSeasonal() => [.. topAlliancesSeasonal];

    /// <summary>Reads a rank's name, blanks ignored and letter case kept. Anything else, the starbase's included, is none.</summary>
    public static AllianceMembership MembershipStringToEnum(string? membership) =>
        (membership ?? "").Replace(" ", "", StringComparison.Ordinal) is var name
        && RankTexts.FirstOrDefault(entry => entry.Rank.ToString() == name) is { Text: not null } found
            ? found.Rank
            : AllianceMembership.None;

    /// <summary>The text that a rank is shown by; the starbase's is "None".</summary>
    public static string GetMembershipString(AllianceMembership membership) =>
        RankTexts.FirstOrDefault(entry => entry.Rank == membership).Text ?? "None";

    public static VWAlliance? ParseAlliance(string xml) => VWObject.Deserialize<VWAlliance>(xml);

    public static List<VWAlliance> ParseAlliances(string xml) => AllianceContainer.LoadFromText(xml)?.alliances ?? [];

    /// <summary>Forgets the player's fleet on this device, once they have left it or been removed.</summary>
    public void ResetCurrentAlliance()
    {
        if (UserManager.Instance.user is { } user)
        {
            user.AllianceId = user.AllianceSpriteId = 0;
            user.AllianceName = "";
            if (SettingsManager.Instance.settings.IsFlagEnabled(SettingFlags.NewTournamentChanges))
                user.TournamentBonusScore = 0;
        }
        PlayerVwAlliance = null;
        if (ShipManager.Instance.PlayerShip is { } ship)
        {
            ship.AllianceId = ship.AllianceSpriteId = 0;
            ship.AllianceName = "";
        }

        var homeShip = MainSceneController.Instance.OrNull()?.playerShipEntity.OrNull();
        homeShip?.UpdateFleetFlagIcon();
        MessageManager.Instance.allianceMessageDict.Clear();
        leaveAllianceDelegate?.Invoke();
        homeShip?.GetFirstRoomEntityOfType(RoomType.Council).OrNull()?.CheckNotifications();
    }

    /// <summary>Ranks first, the highest first, and trophies within a rank.</summary>
    internal static List<VWUser> InMemberOrder(IEnumerable<VWUser> members) =>
        [.. members.OrderByDescending(member => member.AllianceMembership).ThenByDescending(member => member.Trophy)];

    /// <summary>Copies a fleet's name and badge onto the player's records, as the windows do after a join.</summary>
    internal static void TakeFleet(VWAlliance fleet, AllianceMembership rank)
    {
        Instance.PlayerVwAlliance = fleet;
        var user = UserManager.Instance.user;
        (user.AllianceId, user.AllianceName, user.AllianceSpriteId, user.AllianceMembership) = (
            fleet.AllianceId,
            fleet.AllianceName,
            fleet.AllianceSpriteId,
            rank
        );
        if (ShipManager.Instance.PlayerShip is { } ship)
            (ship.AllianceId, ship.AllianceName, ship.AllianceSpriteId) = (
                fleet.AllianceId,
                fleet.AllianceName,
                fleet.AllianceSpriteId
            );
        MainSceneController.Instance.OrNull()?.playerShipEntity.OrNull()?.UpdateFleetFlagIcon();
    }
}
