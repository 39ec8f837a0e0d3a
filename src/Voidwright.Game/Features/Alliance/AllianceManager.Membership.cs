namespace Voidwright.Game;

// The fleet service's calls that change who is in which fleet and how a fleet is set up.
public sealed partial class AllianceManager
{
    private const string JoinParseError = "XML Parse Error. Check internet connection.";

    /// <summary>Applies to a fleet. The calling window records the application; the joined event follows the report.</summary>
    public void JoinAlliance(JoinAllianceDelegate? del, int allianceId)
    {
        VWAlliance? joined = null;
        Post("AllianceManager:JoinAlliance", $"{Service}JoinAlliance")
            .With("allianceId", allianceId)
            .WithToken()
            .OnAchievements()
            .On<VWAlliance>("Alliance", record => joined = record, thenStop: true)
            .ParseErrorText(JoinParseError)
            .Send(reply =>
            {
                if (del is null)
                    return;
                if (!reply.Succeeded)
                {
                    del(null, reply.Error.Message);
                    return;
                }
                del(joined, "");
                joinedAllianceDelegate?.Invoke();
            });
    }

    /// <summary>Every outcome of leaving reports no error code; the text and the flag tell what happened.</summary>
    public void LeaveAlliance(DownloadDelegate? del) =>
        Post("AllianceManager:LeaveAlliance", $"{Service}LeaveAlliance")
            .WithToken()
            .Send(reply =>
                del?.Invoke(reply.Error?.Message ?? "LeaveAlliance Success", reply.Succeeded, ErrorCode.NoError)
            );

    /// <summary>Founds a fleet, which makes the player its Fleet Admiral as soon as the reply names it.</summary>
    public void CreateAlliance(
        DownloadDelegate? del,
        string allianceName,
        int allianceSpriteId,
        int minTrophyRequired,
        bool requiresApproval
    ) =>
        Post("AllianceManager:CreateAlliance", $"{Service}CreateAlliance2")
            .With("allianceName", allianceName)
            .With("allianceSpriteId", allianceSpriteId)
            .With("minTrophyRequired", minTrophyRequired)
            .With("requiresApproval", requiresApproval)
            .WithToken()
            .OnAchievements()
            .On<VWAlliance>("Alliance", BecomeAdmiral)
            .Send(reply =>
            {
                if (del is null)
                    return;
                del(reply.Error?.Message ?? "CreateAlliance Success", reply.Succeeded, ErrorCode.NoError);
                if (reply.Succeeded)
                    joinedAllianceDelegate?.Invoke();
            });

    public void UpdateAlliance(
        int allianceId,
        string? allianceName,
        string? allianceDescription,
        string? allianceCountryCode,
        int allianceSpriteId,
        int minTrophyRequired,
        int minScoreContribution,
        bool requiresApproval,
        VWRTypedActionCompletionHandler<VWServerMessage>? handler
    ) =>
        Post("AllianceManager:UpdateAlliance", $"{Service}UpdateAlliance2")
            .With("allianceId", allianceId)
            .With("allianceName", allianceName)
            .With("allianceDescription", allianceDescription)
            .With("allianceCountryCode", allianceCountryCode)
            .With("allianceSpriteId", allianceSpriteId)
            .With("minTrophyRequired", minTrophyRequired)
            .With("minScoreContribution", minScoreContribution)
            .With("requiresApproval", requiresApproval)
            .WithToken()
            .SendAndReport(handler);

    /// <summary>Admits an applicant. A failed transfer is not answered.</summary>
    public void ApproveMember(int applicantUserId, Action<VWServerMessage?>? endAction) =>
        Post("AllianceManager:ApproveMember", $"{Service}ApproveApplicant")
            .With("applicantUserId", applicantUserId)
            .WithToken()
            .Header("ApproveMember")
            .Send(reply =>
            {
                if (reply.Transferred)
                    endAction?.Invoke(reply.Error);
            });

    /// <summary>Sets a member's rank by its name; "None" removes the member or turns the applicant away.</summary>
    public void SetMembership(int userId, string allianceMembership, Action<VWServerMessage?>? endAction) =>
        Post("AllianceManager:SetMembership", $"{Service}SetMembership")
            .With("userId", userId)
            .With("allianceMembership", allianceMembership)
            .WithToken()
            .SendAndReport(endAction);

    // Applied as the element is read, so a reply that also refuses still makes the player the admiral.
    private void BecomeAdmiral(VWAlliance fleet)
    {
        var user = UserManager.Instance.user;
        user.AllianceMembership = user.PendingAllianceMembership = AllianceMembership.FleetAdmiral;
        PlayerVwAlliance = fleet;
        user.AllianceId = fleet.AllianceId;
        if (ShipManager.Instance.PlayerShip is { } ship)
            ship.AllianceId = fleet.AllianceId;
    }
}
