using System.Xml;

namespace Voidwright.Game;

/// <summary>The timed challenge events and their service. The player's own progress lives in the user record.</summary>
public sealed class ChallengeManager : DesignManager<ChallengeManager>
{
    private const string LoadingPath = "/ChallengeService/UpdateLoadingPercentage";

    private List<ChallengeDesign> challengeDesignList = [];

    public ChallengeManager() => Own(DesignTables.ChallengeDesigns, ReadFromContainer);

    /// <summary>The last in the table that has not ended, whether or not it has begun.</summary>
    public ChallengeDesign? CurrentChallenge =>
        challengeDesignList.FindLast(static challenge => challenge.EndDate > SharedManager.CurrentTime());

    private static VWUser User => UserManager.Instance.user;

    public void LoadChallengeDesigns(VWRDownloadCompletionHandler? handler) =>
        LoadTable(DesignTables.ChallengeDesigns, handler);

    public void DownloadChallengeDesigns(VWRDownloadCompletionHandler? handler) =>
        DownloadTable(DesignTables.ChallengeDesigns, handler);

    public void ParseChallengeDesigns(string xml) => ParseTable(DesignTables.ChallengeDesigns, xml);

    public void ParseChallengeDesign(string xml) => DesignRows.Read(xml, challengeDesignList);

    public void ReadFromContainer(ChallengeDesignContainer container) =>
        challengeDesignList = [.. container.challengeDesigns];

    public List<ChallengeDesign> GetChallengeDesigns() => [.. challengeDesignList];

    /// <summary>The first of that id. A battle's HUD asks in every frame, and a battle of no challenge asks again each time.</summary>
    public ChallengeDesign? GetChallengeDesignById(int challengeDesignId)
    {
        foreach (var challenge in challengeDesignList)
        {
            if (challenge.ChallengeDesignId == challengeDesignId)
                return challenge;
        }
        return null;
    }

    public bool HasActiveGalaxyMapChallenge() => CurrentChallenge?.ChallengeType == ChallengeType.GalaxyMap;

    /// <summary>Whether the player has won enough in a challenge that earns this achievement.</summary>
    public bool AchievementSync(int achievementId) =>
        challengeDesignList.Exists(challenge =>
            challenge.RootAchievementDesignId == achievementId
            && challenge.ChallengeType != ChallengeType.GalaxyMap
            && User.ChallengeWins >= challenge.ChallengeScoringArgument
        );

    public void JoinChallenge(int challengeDesignId, Action<VWServerMessage?>? endAction) =>
        About(challengeDesignId, "JoinChallenge", "/ChallengeService/JoinChallenge2")
            .On<VWUser>("User", User.MapChallengeDataFromUser)
            .On<VWMainShip>("Ship", ship => ShipManager.Instance.PlayerShip?.MapChallengeDataFromShip(ship))
            .OnXml("UserStarSystem", GalaxyManager.Instance.ParseUserStarSystem)
            .SendAndReport(endAction);

    public void CreateChallengeBattle(int challengeDesignId, Action<VWServerMessage?>? endAction)
    {
        VWBattle? battle = null;
        About(challengeDesignId, "CreateChallengeBattle", "/ChallengeService/CreateChallengeBattle")
            .ParseErrorText("XML Parse Error. Please check your Internet connection.".Translate())
            .OnXml("Battle", xml => battle = BattleManager.ParseBattle(xml))
            .Send(reply =>
            {
                var fault = reply.Transferred ? MakeCurrent(battle) : null;
                endAction?.Invoke(RefusalBeforeUnreadable(reply) ?? reply.Error ?? fault);
            });
    }

    public void CancelChallenge(int challengeDesignId, Action<VWServerMessage?>? endAction) =>
        About(challengeDesignId, "CancelChallenge", "/ChallengeService/CancelChallengeBattle").SendAndReport(endAction);

    public void UpdateChallengeLoading(int battleId, int loadingPercentage, Action<VWServerMessage?>? endAction) =>
        Sign(
                Post("ChallengeManager:UpdateChallengeLoading", LoadingPath)
                    .With("battleId", battleId)
                    .With("loadingPercentage", loadingPercentage)
            )
            .SendAndReport(endAction);

    /// <summary>A progress report without a percentage is how the server is told to give up.</summary>
    public void CancelChallengeLoading(int battleId, Action<VWServerMessage?>? endAction) =>
        Sign(Post("ChallengeManager:CancelChallengeLoading", LoadingPath).With("battleId", battleId))
            .SendAndReport(endAction);

    public void CollectChallengeReward(
        int challengeDesignId,
        Action<VWServerMessage?, List<VWResourceGroup>?>? endAction
    ) =>
        About(challengeDesignId, "CollectChallengeReward", "/ChallengeService/CollectReward")
            .Send(reply =>
            {
                if (!reply.Transferred)
                {
                    endAction?.Invoke(reply.Error, null);
                    return;
                }
                var (error, rewardText) = ReadCollectReply(reply.Text);
                endAction?.Invoke(error, [.. SharedManager.ParseRewardStrings(rewardText)]);
            });

    /// <summary>
    /// Walks a collect reply in document order, applying what it holds as it goes. A win streak that is no number
    /// ends the walk, so what follows it in the document is left alone while what came before it stays applied.
    /// </summary>
    private (VWServerMessage? Error, string? Rewards) ReadCollectReply(string text)
    {
        VWServerMessage? error = null;
        string? rewards = null;
        try
        {
            using var reader = RecordXml.OpenReader(text);
            while (!reader.EOF)
            {
                if (reader.NodeType != XmlNodeType.Element)
                    reader.Read();
                else if (reader.Name == "User")
                {
                    if (RecordXml.Read<VWUser>(reader) is { } returned)
                        (User.DrawsUsedToday, User.UpdateDate) = (returned.DrawsUsedToday, returned.UpdateDate);
                }
                else
                {
                    if (reader.Name == "CollectReward" && reader.HasAttributes)
                        while (reader.MoveToNextAttribute())
                            switch (reader.Name)
                            {
                                case "errorMessage":
                                    error = new(reader.Value);
                                    break;
                                case "rewards":
                                    rewards = reader.Value;
                                    break;
                                case "dailyChallengeWinStreak":
                                    User.DailyChallengeWinStreak = int.Parse(
                                        reader.Value,
                                        CultureInfo.InvariantCulture
                                    );
                                    break;
                            }
                    reader.Read();
                }
            }
        }
        catch (Exception fault)
            when (fault is XmlException or FormatException or OverflowException or InvalidOperationException)
        {
            SharedManager.LogException(text, fault);
            return (new(SimpleManager.ParseErrorText.Translate()), rewards);
        }
        return (error, rewards);
    }

    /// <summary>A battle reply that breaks off after the server's refusal still reports the refusal.</summary>
    private static VWServerMessage? RefusalBeforeUnreadable(ServerReply reply) =>
        reply.WasUnreadable && reply.Attribute("errorMessage") is { } refusal ? new(refusal) : null;

    private static ServerCall Sign(ServerCall call) => call.WithDate().WithTimeChecksum().WithToken();

    /// <summary>A reply without a battle is in order: a live challenge's battle comes later, by push.</summary>
    private static VWServerMessage? MakeCurrent(VWBattle? battle)
    {
        BattleManager.Instance.currentBattle = null;
        if (battle is null)
            return null;
        // Both ships are read here, so that a text holding no readable ship never reaches a scene.
        if (battle.AttackingVWShip is null || battle.DefendingVWShip is null)
            return new("The battle's ships could not be read.".Translate());
        BattleManager.Instance.currentBattle = battle;
        return null;
    }

    private ServerCall About(int challengeDesignId, string operation, string path) =>
        Sign(Post($"ChallengeManager:{operation}", path).With("challengeDesignId", challengeDesignId));
}
