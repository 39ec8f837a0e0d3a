/*
 * Takes a mission from the tap on its card to the story scene or the instant mission dialog.
 * ValidateStartMission reports the first obstacle, runs the hull check where the design asks for
 * one, and then calls Start, which chooses by mission type. The story path downloads its assets
 * first and changes scene in StorySceneAssetsDownloadComplete.
 */
using static Voidwright.Game.GalaxyAlerts;

namespace Voidwright.Game;

// Starting the card's mission.
public sealed partial class GSMissionLayerCanvas
{
    /// <summary>Set while a start is under way, so that a second tap does not start another.</summary>
    private bool validating;

    public void ValidateStartMission(MissionDesign design)
    {
        if (validating)
            return;
        Click();
        // The pattern matches when FindObstacle returns a pair and fails on null, so null means
        // that the mission may go ahead.
        if (FindObstacle(design) is var (alertTitle, message))
            ShowError(alertTitle, message);
        else if (design.RequireHPCheck)
            CheckHullThen(() => Start(design));
        else
            Start(design);
    }

    public static void DisplayInstantMissionDialog(MissionDesign design)
    {
        // The panel's static selection is set before the panel is opened. Closing it redraws the
        // markers and the mission panel, each skipped if its scene object is gone by then.
        InstantMissionPanel.selectedMissionDesign = design;
        GalaxySceneView.OpenPrepared<InstantMissionPanel>(panel =>
            panel.closeAction = () =>
            {
                GalaxySceneController
                    .Instance.OrNull()
                    ?.CreateAndUpdateMarkers(GalaxyManager.Instance.galaxyMap.GetAllSystemMarkers());
                GalaxySceneView.Instance.OrNull()?.RefreshMissionPanel();
            }
        );
    }

    public void StartStoryScene(MissionDesign design)
    {
        // Leaving before validating is set keeps later taps working when there is no view.
        if (GalaxySceneView.Instance.OrNull() is not { } display)
            return;
        validating = true;
        display.ShowUIBlocker();
        (StorySceneController.currentMission, StorySceneController.isSurpriseMission) = (design, false);
        HashSet<int> files = [];
        AssetDownloadHelper.ExtractFileIds(files, design.BackgroundSpriteId == 0 ? null : design.BackgroundSprite);
        if (TutorialManager.tutorialing)
            TutorialManager.Instance.FadeOutTutorial();
        display.AfterDownloading(files, StorySceneAssetsDownloadComplete);
    }

    /// <summary>
    /// The checks run in order and the first failure is the one reported: exploration, then place,
    /// then attempts. A missing or travelling ship counts as too far away. The first mission is
    /// excused from the destination check, but not from the other conditions.
    /// </summary>
    private static (string Title, string Message)? FindObstacle(MissionDesign design)
    {
        if (GalaxyManager.Instance.GetStarSystemExploredPercentage(design.StarSystemId) < design.ExplorationPercentage)
            return (
                "Insufficient Exploration",
                "You must explore more of this system before you can attempt this mission."
            );
        if (
            Ship is not { IsTraveling: false } ship
            || (
                design.MissionDesignId != MissionManager.FirstMissionId
                && ship.DestinationStarSystemId != design.StarSystemId
            )
        )
            return ("You are too far away", "You must travel to this star system before you can attempt this mission.");
        return design.HasValidAttempts
            ? null
            : ("Daily Limit Reached", "You have exceeded the daily limit for attempting this mission.");
    }

    private void Start(MissionDesign design)
    {
        if (design.MissionDesignType == MissionDesignType.Instant)
            DisplayInstantMissionDialog(design);
        else
            StartStoryScene(design);
    }

    private void StorySceneAssetsDownloadComplete()
    {
        GalaxySceneView.NoteSecondBattleOfTutorial();
        validating = false;
        MainSceneController.returningFromMission = true;
        GameController.CurrentSceneController?.LoadNextScene("StoryScene", "Starting Mission...".Translate());
    }
}
