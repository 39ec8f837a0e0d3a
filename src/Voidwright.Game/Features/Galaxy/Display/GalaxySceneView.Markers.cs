using static Voidwright.Game.GalaxyAlerts;

namespace Voidwright.Game;

// Tapping, collecting and rushing markers, and the gifts and flares of explored systems.
public sealed partial class GalaxySceneView
{
    private const float GiftCheckSeconds = 3;

    [Wired]
    private SceneObject missionDebugPanel = null!;

    [Wired]
    private TextField customMissionDesignIdInputField = null!;

    [Wired]
    private TextField customMissionEventIdInputField = null!;

    private GSFlareControl? gsFlareEffect;
    private bool _skipExplorationGiftScheduler;

    /// <summary>Rewards to show as a gift, to try the panel out.</summary>
    public IReadOnlyList<VWResourceGroup> testExplorationRewards { get; set; } = [];

    public void SystemMarkerClicked(GalaxyMarkerEntity entity)
    {
        if (entity.SystemMarker is not { } marker)
            return;
        if (
            marker.MarkerType == MarkerType.MissionObjective
            && User.CompletedMissionDesignIds.Contains(marker.MissionDesignId)
            && !marker.IsFakeMarker
        )
            Galaxy.CheckMarker(marker.StarSystemMarkerId, MarkersUpdated);
        var isShip = marker is { IsGalaxyShipMarker: true, IsCompleted: false };
        if (isShip)
            InspectMarker(marker, null);
        if (entity.AttachedNode is { } node && (!isShip || PlayerShip?.HasValidPathToStarSystem(node.Id) == true))
            SystemNodeClicked(node);
    }

    /// <param name="errorAction">Runs when nothing is collected after all.</param>
    public void CollectMarker(VWSystemMarker marker, Action? errorAction)
    {
        if (!IsAt(marker.NextStarSystemId))
        {
            InterceptMarker(marker);
            return;
        }
        RewardHelper.ProcessResourceGroup(
            marker.Rewards,
            acceptPartialLosses: true,
            out var message,
            out var fullStores,
            out var files
        );
        void Collect() =>
            this.AfterDownloading(files, () => Galaxy.CollectMarker(marker.StarSystemMarkerId, MarkerCollected));
        if (fullStores == 0)
        {
            Collect();
        }
        else if (fullStores < marker.Rewards.Count)
        {
            AlertController.ShowOptionPanel(
                "Not enough storage".Translate(),
                "You don't have enough storage to collect all rewards. You will lose some of the rewards permanently. Are you sure you want to continue?".Translate(),
                Collect
            );
        }
        else
        {
            AlertController.ShowAlert("Storage Full".Translate(), message);
            errorAction?.Invoke();
        }
    }

    public void RushMarker(VWSystemMarker marker, Action? cancelAction)
    {
        var (cost, title) = (RushCost(marker.CompletionTimeRemaining), marker.Title?.Translate());
        AskToRush(
            cost,
            Fill("Rush {0}", title),
            Fill("Speed up {0} for {1} {2}?", title, cost.quantity, cost.GetRewardName()),
            () => RushMarkerConfirmed(marker),
            cancelAction
        );
    }

    public void RushMarkerConfirmed(VWSystemMarker marker)
    {
        if (!TryPayToRush(marker.CompletionTimeRemaining))
            return;
        DeselectSelectionMenu();
        Galaxy.SpeedUpMining(marker.StarSystemMarkerId, MarkersUpdated);
    }

    public void MarkersUpdated(VWServerMessage? error, List<VWSystemMarker> markers)
    {
        if (ReloadOn(error) || !this.Exists())
            return;
        controller.CreateAndUpdateMarkers(markers);
        UpdateSystemInfoPanelMarkerList(selectedSystemNodeEntity?.Id ?? DestinationId);
    }

    public void ExplorationGiftClicked(SceneObject gift)
    {
        Sound("glint.ogg");
        var missionDesignId = gift.RequireComponent<GSExplorationGift>().currentMissionDesign?.MissionDesignId ?? 0;
        Galaxy.CollectExplorationReward(
            missionDesignId,
            new(
                SceneObject,
                (found, message, success, _) =>
                {
                    gift.SetActive(false);
                    if (!success || found is null)
                    {
                        AlertController.ShowAlert("Oops".Translate(), message);
                        return;
                    }
                    MissionManager.Instance.CompleteMissionEvent(found);
                    Templates
                        .Of<GSExplorationGiftOpenPanel>()
                        .Create(UILayer.Transform)
                        .UpdateRewardInfo(found.RewardItems);
                    Sound("BoxOpen.ogg");
                }
            )
        );
    }

    public void TestCollectExplorationGift()
    {
        if (testExplorationRewards.Count > 0)
            ShowGift(testExplorationRewards);
    }

    public void RunTestMission()
    {
        static int NumberIn(TextField field) =>
            int.TryParse(field.Text, CultureInfo.InvariantCulture, out var number) ? number : 0;
        StorySceneController.testMissionDesignId = NumberIn(customMissionDesignIdInputField);
        StorySceneController.testMissionEventId = NumberIn(customMissionEventIdInputField);
        StorySceneController.testMission = true;
        controller.GoToScene("StoryScene");
    }

    private static bool IsAt(int starSystemId) => PlayerShip is { IsTraveling: false } && DestinationId == starSystemId;

    private void MarkerCollected(VWServerMessage? error, List<VWSystemMarker> markers)
    {
        if (ReloadOn(error) || !this.Exists())
            return;
        var rewards = markers.Where(marker => marker.IsCollected).SelectMany(marker => marker.Rewards).ToList();
        if (rewards.Count > 0)
            AlertController.ShowAlert(
                "You have received:".Translate(),
                string.Join(
                    '\n',
                    rewards.Select(reward => $"{Lime(reward.GetRewardName())} x{Yellow(reward.quantity)}")
                )
            );
        controller.CreateAndUpdateMarkers(markers);
        MarkInventoriesChanged();
        ResourcePanel.UpdateAllResourcePanels();
        RefreshMissionList();
        RefreshMissionPanel();
    }

    private void ShowGift(IReadOnlyList<VWResourceGroup> rewards)
    {
        Templates.Of<GSGiftBoxDetailPanel>().Create(flashPanelLayer).UpdateRewardInfo(rewards);
        testExplorationRewards = [];
    }

    private IEnumerator ScheduleAutoCollectExplorationGift()
    {
        _skipExplorationGiftScheduler = false;
        while (true)
        {
            if (
                !_skipExplorationGiftScheduler
                && !MenuPanelController.IsMenuPanelOpen
                && flashPanelLayer.ChildCount == 0
                && IsAt(DestinationId)
            )
                CollectEarnedGift();
            yield return Yielders.Get(GiftCheckSeconds);
        }
    }

    private void CollectEarnedGift()
    {
        var explored = Galaxy.GetStarSystemExploredPercentage(DestinationId);
        if (
            MissionManager
                .Instance.GetValidExplorationMissionForStarSystem(DestinationId)
                ?.Find(gift => gift.ExplorationPercentage <= explored)
            is not { } earned
        )
            return;
        _skipExplorationGiftScheduler = true;
        Galaxy.CollectExplorationReward(
            earned.MissionDesignId,
            new(
                SceneObject,
                (found, message, success, _) =>
                {
                    _skipExplorationGiftScheduler = false;
                    if (!success || found is null)
                    {
                        VWRDebug.LogWarning($"ScheduleAutoCollectExplorationGift: --{message}");
                        return;
                    }
                    MissionManager.Instance.CompleteMissionEvent(found);
                    ShowGift(found.RewardItems);
                }
            )
        );
    }

    private IEnumerator CreateFlareEffect()
    {
        yield return Yielders.Get(3);
        while (true)
        {
            yield return Waits.Seconds(Rng.Range(6f, 10f));
            var explored = controller.systemNodeEntitiesDictionary.Values.Where(node => node.HasExplored).ToList();
            var chosen = explored
                .Where((_, index) => 100f / explored.Count + 5 * index > Rng.Range(0, 100))
                .FirstOrDefault();
            if (chosen is null || !gsFlareEffect.Exists())
                continue;
            gsFlareEffect.Transform.SetParent(chosen.Transform);
            (gsFlareEffect.Transform.LocalPosition, gsFlareEffect.Transform.LocalScale) = (Vector3.Zero, Vector3.One);
            gsFlareEffect.Transform.LocalAngles = Vector3.Zero;
            gsFlareEffect.SetDuration(Rng.Range(0.5f, 4f));
            gsFlareEffect.Play();
        }
    }
}
