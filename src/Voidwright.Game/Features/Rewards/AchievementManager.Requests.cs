/*
 * Sends the achievement requests and works out which records to ask the server to check again.
 * Downloaded and loaded lists both end in ReplaceAchievements, while the replies to collecting and
 * syncing update single records through ParseAchievement. CheckSync takes the available
 * achievements, compares each record with what the client can count itself, and sends one sync
 * request for each that lags. The records live in achievementDict, which the other half of the
 * class declares.
 */
using Voidwright.Protocol;

namespace Voidwright.Game;

// The achievement service, and the client's own reckoning of when the server has fallen behind.
public sealed partial class AchievementManager
{
    private const string ListElement = "Achievements";
    private const string ListRequestName = "AchievementManager:ListAchievementsOfAUser";

    public void DownloadAchievements(VWRDownloadCompletionHandler? handler) =>
        Get(ListRequestName, "/AchievementService/ListAchievementsOfAUser")
            .WithToken()
            .WithDate()
            .FailureText(request => request.error ?? "", ListRequestName)
            .SendAndRead(handler, ListElement, ReplaceAchievements);

    /// <summary>
    /// A missing file is read as an empty one, so the handler still goes through ReadXML and the
    /// held records are still replaced.
    /// </summary>
    public void LoadAchievements(VWRDownloadCompletionHandler? handler) =>
        LoadXML(
            ListElement,
            file => ReadXML(handler, file ?? new(), "ListAchievementsOfAUser", ListElement, ReplaceAchievements, false)
        );

    /// <summary>
    /// The reply can carry the updated achievement and the user, and both are taken in as it is
    /// read. The end action receives the reply's error, or null.
    /// </summary>
    public void CollectAchievements(string achievementKey, Action<VWServerMessage?>? endAction) =>
        Post("AchievementManager:CollectAchievements", "/AchievementService/CollectAchievement")
            .With("achievementKey", achievementKey)
            .WithToken()
            .FailureText(request => $"AchievementManager:CollectAchievements {request.error}")
            .OnXml("Achievement", ParseAchievement)
            .On<VWUser>("User", UserManager.Instance.user.MapAllDataFromUser)
            .SendForRewards(reply => endAction?.Invoke(reply.Error));

    public void SyncAchievementProgress(
        int achievementId,
        VWRTypedActionCompletionHandler<AchievementSyncAction>? handler
    )
    {
        // This one request is dated by the device's clock.
        var date = Checksums.WireText(Time.UtcNow);
        // The same date string goes into the field and into the checksum. Formatting the time
        // twice could give two different texts, and the checksum would no longer match the field.
        Post("AchievementManager:SyncAchievement", "/AchievementService/CheckAchievement")
            .With("achievementId", achievementId)
            .With("clientDateTime", date)
            .WithChecksum(Signed.Token, achievementId, date)
            .WithToken()
            .Header("SyncAchievement")
            .OnXml("Achievement", ParseAchievement)
            .Send(reply => handler?.Invoke(new(achievementId, reply.Error)));
    }

    /// <summary>
    /// The handler is passed to each request, so it may run several times, or not at all when no
    /// record lags. Collected records are skipped. For a goal of 10, a record at 8 is sent if the
    /// client counts 10 or more, but not if it counts 9.
    /// </summary>
    public void CheckSync(VWRTypedActionCompletionHandler<AchievementSyncAction>? handler)
    {
        foreach (
            var record in SortAchievementsByOrderIndex(GetAvailableAchievements(), sortByCompletion: true)
                .Where(record => !record.Collected && CheckSyncForAchievement(record))
        )
            SyncAchievementProgress(record.AchievementId, handler);
    }

    /// <summary>Whether the client sees a goal as reached that the server's record does not.</summary>
    public static bool CheckSyncForAchievement(VWAchievement achievement) =>
        achievement.AchievementDesign switch
        {
            { AchievementType: AchievementType.Collection } design => IsCollectionAhead(
                design.AchievementGoal,
                achievement.ProgressValue
            ),
            { } design => achievement.ProgressValue < design.AchievementGoal
                && ClientValue(design, UserManager.Instance.user) >= design.AchievementGoal,
            null => false,
        };

    /// <summary>
    /// For a collection, the design's goal field holds the collection's id, so the real goal is the
    /// number of character designs in it. If the collection has 5 and the player's list has 5, a
    /// progress of 4 is behind and 5 is not. An unknown collection gives false.
    /// </summary>
    private static bool IsCollectionAhead(int collectionDesignId, int progress) =>
        CollectionManager
            .Instance.GetCharacterCollection(collectionDesignId, "MainScene")
            ?.collectionCharactersDesigns.Count
            is { } aboard
        && CharacterManager.Instance.ListCharacterDesignsInCollection(collectionDesignId).Count >= aboard
        && progress < aboard;

    /// <summary>
    /// The arms are tried from the top, so those naming a particular design must stand before the
    /// catch-all of the same type, as with the two Alliance arms. A type or design with no arm
    /// counts as 0, which cannot reach a positive goal, so no sync is asked for it. A challenge
    /// counts as 1 when achieved and 0 otherwise.
    /// </summary>
    private static int ClientValue(AchievementDesign design, VWUser user) =>
        (design.AchievementType, design.AchievementDesignId) switch
        {
            (AchievementType.Mining, _) => RoomManager.GetCurrentMaximumLevelOfRoomWith(
                RoomType.Storage,
                ItemType.Mineral
            ),
            (AchievementType.Architect, _) => user.ShipDesign?.ShipLevel ?? 0,
            (AchievementType.Crew, _) => ShipManager.Instance.PlayerShip?.TotalOwnedCrewOnShip ?? 0,
            (AchievementType.Offence, _) => user.PVPAttackWins,
            (AchievementType.Defence, _) => user.PVPDefenceWins,
            (AchievementType.Alliance, FixedAchievements.JoinAFleet) => user.AllianceId,
            (AchievementType.Alliance, _) => user.CrewDonated,
            (AchievementType.League, _) => user.Trophy,
            (AchievementType.Economy, FixedAchievements.GasTanks) => RoomManager
                .GetNumberOfRoomPlayerHaveWith(RoomType.Storage, ItemType.Gas, 0)
                .Count,
            (AchievementType.Economy, FixedAchievements.GasScoops) => RoomManager
                .GetNumberOfRoomPlayerHaveWith(RoomType.Gas, ItemType.Gas, 0)
                .Count,
            (AchievementType.Economy, FixedAchievements.BetterGasScoops) => RoomManager
                .GetNumberOfRoomPlayerHaveWith(RoomType.Gas, ItemType.Gas, 2)
                .Count,
            (AchievementType.Driller, FixedAchievements.Drills) => RoomManager
                .GetNumberOfRoomPlayerHaveWith(RoomType.Mineral, ItemType.Mineral, 0)
                .Count,
            (AchievementType.Driller, FixedAchievements.BetterDrill or FixedAchievements.BestDrill) =>
                RoomManager.GetCurrentMaximumLevelOfRoomWith(RoomType.Mineral, ItemType.Mineral),
            (AchievementType.Admiral, _) => user.UnlockedCharacterDesignIds.Count,
            (AchievementType.Challenge, var id) => ChallengeManager.Instance.AchievementSync(id) ? 1 : 0,
            (AchievementType.Rank, _) => user.UserRanking,
            (AchievementType.SupplyDonation, _) => user.AllianceSupplyDonation,
            (AchievementType.Research, _) => ResearchManager.Instance.GetTotalCompletedResearch(),
            (AchievementType.AI, _) => RoomManager.GetCurrentMaximumLevelOfRoomWith(RoomType.Command, ItemType.None),
            (AchievementType.Explorer, _) => GalaxyManager.Instance.GetTotalExploredSystems(),
            _ => 0,
        };

    /// <summary>
    /// Clearing first removes records that the new list no longer has. It also means that Store
    /// compares the new records with an empty dictionary, so a full list can set a collected record
    /// back to uncollected, which a single reply cannot.
    /// </summary>
    private void ReplaceAchievements(string xml)
    {
        achievementDict.Clear();
        ParseAchievements(xml);
    }
}
