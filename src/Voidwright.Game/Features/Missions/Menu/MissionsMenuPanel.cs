/*
 * Runs the missions menu, from listing the missions to loading the story scene of the chosen one.
 * ShowMenu refreshes the ranked side and the mission list on each showing, and CloseMenu ends the
 * guide and invalidates the ranking handler. A click on a slot goes through
 * StartSinglePlayerMission and the hull check to StartStorySceneForMission, which downloads the
 * assets before it changes scene.
 */
namespace Voidwright.Game;

/// <summary>Lists the missions that can be started now, beside the player's standing and the way into a ranked battle.</summary>
public sealed partial class MissionsMenuPanel : MenuPanel
{
    private const int ParallelDownloads = 20;

    [Wired]
    private Transform missionList = null!;

    [Wired]
    private Template<MissionSlot> slotTemplate = null!;

    private static VWUser User => UserManager.Instance.user;

    private static int ShipLevel => ShipManager.Instance.PlayerShip?.ShipDesign?.ShipLevel ?? 0;

    protected override void OnCreated()
    {
        base.OnCreated();
        missionsMenuTrophiesIcon.SetImageSprite(SpriteManager.GetSpriteByKey("trophyIcon"));
        // The view names the picture "Icon". If that name changed there, the null check would skip
        // the key and leave it without a picture.
        foreach (var info in new[] { missionsMenuLeagueInfoButton, missionsMenuMultiplayerPvPEventInfoButton })
            info.Transform.Find("Icon")
                ?.SceneObject.SetImageSprite(SpriteManager.GetSpriteByKey("infoMissileInfoButton"));
    }

    public override void ShowMenu()
    {
        base.ShowMenu();
        UpdateMultiplayerPanel();
        UpdateSingleplayerPanel();
        if (ShipLevel >= ChallengeShipLevel)
            TutorialManager.Instance.ShowTip(TutorialTip.Tournament);
    }

    public override void CloseMenu()
    {
        base.CloseMenu();
        GuideController.Instance.EndGuide();
        rankingUpdateHandler?.Invalidate();
    }

    /// <summary>
    /// The window is open at both ends, so a mission is not listed at the exact moment of
    /// AvailableFrom or AvailableTo. A required id of 0 means no earlier mission is needed. The
    /// ship level is left to GetMissionsAtLevel.
    /// </summary>
    internal static bool IsListed(MissionDesign mission)
    {
        var (done, now) = (User.CompletedMissionDesignIds, SharedManager.CurrentTime());
        return !mission.HasFlag(MissionDesignFlag.GalaxyExclusive)
            && mission.MissionDesignType is not MissionDesignType.Surprise
            && MissionManager.Instance.MissionConditionsCheck(mission.Condition)
            && !(mission.IsSinglePlay && done.Contains(mission.MissionDesignId))
            && (mission.RequiredMissionDesignId == 0 || done.Contains(mission.RequiredMissionDesignId))
            && mission.AvailableFrom < now
            && now < mission.AvailableTo;
    }

    private void UpdateSingleplayerPanel()
    {
        // Old slots go first, or each showing would add to them. False sorts before true, so the
        // negated flag below puts single-play missions on top.
        SharedManager.DestroyAllChildObjects(missionList);
        foreach (
            var mission in MissionManager
                .Instance.GetMissionsAtLevel(ShipLevel)
                .Where(IsListed)
                .OrderBy(mission => !mission.IsSinglePlay)
        )
            slotTemplate.Create(missionList).Show(mission, () => StartSinglePlayerMission(mission));
    }

    /// <summary>
    /// Attempts are checked at the click, so a mission with none left is still listed and answers
    /// with an error.
    /// </summary>
    private void StartSinglePlayerMission(MissionDesign mission)
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        if (mission.HasValidAttempts)
            GalaxyAlerts.CheckHullThen(() => StartStorySceneForMission(mission));
        else
            GalaxyAlerts.ShowError(
                "Daily Limit Reached",
                "You have exceeded the daily limit for attempting this mission."
            );
    }

    /// <summary>Asks for the galaxy map; no key of the menu leads there.</summary>
    public void GoToMap() =>
        GameController.CurrentSceneController?.LoadNextScene(MainSceneController.GalaxyMapScene, "");

    private void StartStorySceneForMission(MissionDesign mission)
    {
        SceneObject.RequireComponent<CanvasGroup>().Interactable = false;
        (StorySceneController.currentMission, StorySceneController.isSurpriseMission) = (mission, false);
        HashSet<int> files = [];
        // A background id of 0 means no picture, so the sprite is not looked up.
        AssetDownloadHelper.ExtractFileIds(files, mission.BackgroundSpriteId == 0 ? null : mission.BackgroundSprite);
        if (TutorialManager.tutorialing)
            TutorialManager.Instance.FadeOutTutorial();
        // The scene changes only in the callback, which ignores its argument and so goes on
        // whatever the download reports.
        AlertController.StartAssetDownload(
            files,
            ParallelDownloads,
            null,
            _ =>
            {
                GalaxySceneView.NoteSecondBattleOfTutorial();
                HandleClose();
                GameController.CurrentSceneController?.LoadNextScene(
                    nameof(GameSceneName.StoryScene),
                    "Starting Mission...".Translate()
                );
            }
        );
    }
}
