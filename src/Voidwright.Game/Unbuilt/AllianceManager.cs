/*
 * Serves alliance membership, donations and leaderboards through a singleton. The player's
 * alliance is kept on the user object rather than here, and the two top lists come back empty.
 * Most other operations go to Unbuilt.Reached, but DownloadAllianceLeaderboards also invokes its
 * completion handler.
 */
namespace Voidwright.Game;

public partial class AllianceManager : SingletonManager<AllianceManager>
{
    /// <summary>
    /// Builds a new empty list per call, so callers never get null and can change the result
    /// without affecting one another.
    /// </summary>
    public List<VWAlliance> GetTopAlliances() => [];

    public static AllianceMembership MembershipStringToEnum(string membership) => Unbuilt.Reached<AllianceMembership>();

    public void ResetCurrentAlliance() => Unbuilt.Reached();

    public static string GetMembershipString(AllianceMembership membership) => Unbuilt.Reached<string>();

    /// <summary>
    /// Reads and writes pass straight through to the current user, so replacing that user changes
    /// the answer at once. UserManager.Instance.user must exist before either accessor runs.
    /// </summary>
    public VWAlliance? PlayerVwAlliance
    {
        get => UserManager.Instance.user.Alliance;
        set => UserManager.Instance.user.Alliance = value;
    }

    public delegate void LeaveAllianceDelegate();

    public LeaveAllianceDelegate? leaveAllianceDelegate;

    public static bool topAlliancesUpdateRequired;

    public static bool topAlliancesSeasonalUpdateRequired;

    /// <summary>
    /// Reuses the parameterless LeaveAllianceDelegate type, so listeners are not told which
    /// alliance was joined.
    /// </summary>
    public LeaveAllianceDelegate? joinedAllianceDelegate;

    public void DownloadAllianceDonatedCharacters(
        int allianceId,
        int skip,
        int take,
        Action<List<VWMainCharacter>?> del
    ) => Unbuilt.Reached();

    public void DonateCharacter(int characterId, VWRTypedActionCompletionHandler<VWServerMessage>? endAction) =>
        Unbuilt.Reached();

    public bool PlayerIsInDivision() => Unbuilt.Reached<bool>();

    public void DonateItemsToAlliance(int itemId, int quantity, Action<VWServerMessage?>? endAction) =>
        Unbuilt.Reached();

    public void DonateGlintToAlliance(int quantity, Action<VWServerMessage?>? endAction) => Unbuilt.Reached();

    public void GetCurrentStarbaseUser(int starbaseUserId, Action<VWServerMessage?, VWUser?>? endAction) =>
        Unbuilt.Reached();

    public delegate void JoinAllianceDelegate(VWAlliance? joinedVwAlliance, string error);

    public void JoinAlliance(JoinAllianceDelegate? del, int allianceId) => Unbuilt.Reached();

    public List<VWAlliance> GetTopAlliancesSeasonal() => [];

    // Answers at once, so that a window that waits for the fleets' places still opens.
    public void DownloadAllianceLeaderboards(int skip, int take, QuillEngine.CompletionHandler? completion)
    {
        Unbuilt.Reached();
        // Runs after the Unbuilt.Reached call, so it depends on that call returning. A null
        // completion is skipped, and skip and take have no effect.
        completion?.Invoke();
    }

    public void DownloadAllianceLeaderboardsSeasonal(int from, int to, QuillEngine.CompletionHandler? completion) =>
        Unbuilt.Reached();
}
