/*
 * Chooses which widgets hang on the selected star from the ship's state and the star's
 * exploration. OnSystemNodeSelected clears the old widgets and then shows travel for another star,
 * rush or travelling for a destination under way, and the ship with an exploration dial after
 * arrival. Three routines keep the estimate, the journey and the exploration time up to date.
 * UpdateExplorationProgress moves the dial and plays the celebration at the end.
 */
using static Voidwright.Game.GalaxyAlerts;

namespace Voidwright.Game;

/// <summary>The buttons and gauges over the selected star: travel, rush, exploration and the player's ship.</summary>
public sealed partial class GSMissionPanelCanvas : Component
{
    [Wired]
    private FollowTargetUI travelButton = null!;

    [Wired]
    private FollowTargetUI rushButton = null!;

    [Wired]
    private FollowTargetUI explorationButton = null!;

    [Wired]
    private FollowTargetUI gsShipTravel = null!;

    [Wired]
    private FollowTargetUI gsShipIconContainer = null!;

    [Wired]
    private FollowTargetUI gsExlorationAnimation = null!;

    [Wired]
    private Image rushTravelProgressBar = null!;

    [Wired]
    private Image gsShipTravelProgressBar = null!;

    [Wired]
    private Image exploreProgressBar = null!;

    [Wired]
    private Image explorationDial = null!;

    [Wired]
    private Image gsShipIcon = null!;

    [Wired]
    private Image gsStarSystemIcon = null!;

    [Wired]
    private TextLabel gsExlorationTimer = null!;

    [Wired]
    private SceneObject gsExlorationTimerContainer = null!;

    [Wired]
    private TextLabel gsTravelEstimateTime = null!;

    [Wired]
    private TextLabel gsTravelTime = null!;

    [Wired]
    private TextLabel gsExplorationCompleteText = null!;

    public TextLabel TxtExplorationTimer => gsExlorationTimer;

    /// <summary>
    /// Kept after a deselection, so Refresh can select the same star again; selected alone says
    /// whether widgets are up.
    /// </summary>
    private SystemNodeEntity? currentSystemNode;
    private bool selected;
    private Routine? travelRoutine;
    private Routine? explorationRoutine;
    private Routine? esTravelTimeRoutine;

    private static VWMainShip? CurrentShip => ShipManager.Instance.PlayerShip;

    private static GalaxySceneView? Display => GalaxySceneView.Instance.OrNull();

    /// <summary>
    /// Without the free rush feature, the remaining journey has to cost something after free time
    /// is taken into account; a cost of zero gives no rush button.
    /// </summary>
    public static bool CanShowRushTravel() =>
        FeatureManager.galaxyFreeRush
        || SharedManager.GetSpeedUpCostWithConstructionTime(
            CurrentShip?.NextStarSystemTravelTimeRemaining ?? 0,
            freeTime: true
        ) > 0;

    public void OnSystemNodeSelected(SystemNodeEntity systemNode)
    {
        // Runs before the new selection is stored, as it sets selected to false and would undo it.
        OnSystemNodeDeselected();
        (currentSystemNode, selected) = (systemNode, true);
        // Without a ship the star is remembered but nothing is shown.
        if (CurrentShip is not { } ship)
            return;
        if (systemNode.Id != ship.DestinationStarSystemId)
        {
            ShowButton(travelButton, true);
            ShowEstimateTravelTime();
            TutorialManager.Instance.ShowTip(TutorialTip.FirstTravel);
        }
        else if (ship.IsTraveling)
        {
            // Rushing needs a destination that has been explored before, unless the user is an
            // admin. Otherwise the plain travelling plate takes its place.
            var mayRush = (systemNode.HasExplored && CanShowRushTravel()) || UserManager.Instance.user.IsAdmin;
            ShowButton(mayRush ? rushButton : gsShipTravel, true);
            OnShipStartTravelling();
        }
        else
        {
            ShowShipIconIndicator();
            if (!systemNode.HasExplored)
                ShowExploring(systemNode);
        }
    }

    public void OnSystemNodeDeselected()
    {
        if (!selected)
            return;
        selected = false;
        // The celebration is not in this list, so it plays on after a deselection until its
        // animation ends or the panel is disabled.
        foreach (
            var follower in new[] { rushButton, travelButton, explorationButton, gsShipIconContainer, gsShipTravel }
        )
            ShowButton(follower, false);
    }

    public void Refresh()
    {
        if (currentSystemNode.Exists())
            OnSystemNodeSelected(currentSystemNode);
    }

    public void OnShipStartTravelling()
    {
        if (SceneObject.IsActiveInHierarchy && CurrentShip is { IsTraveling: true } ship)
            Restart(ref travelRoutine, UpdateTravelProgressBar(ship));
    }

    public void UpdateExplorationProgress(float percent)
    {
        // This guard also keeps the celebration from repeating: completion hides
        // explorationButton, which holds the bar, so the next update stops here.
        if (!exploreProgressBar.SceneObject.IsActiveInHierarchy)
            return;
        exploreProgressBar.FillAmount = Maths.Clamp01(percent / GalaxyManager.FullyExplored);
        // The ship icon is active once the ship has arrived, so completion is not celebrated
        // without it.
        if (percent < GalaxyManager.FullyExplored || !gsShipIcon.SceneObject.IsActiveInHierarchy)
            return;
        ShowButton(explorationButton, false);
        gsStarSystemIcon.SetActive(true);
        ShowExplorationAnimation();
    }

    public void UpdateCurrentEstimateTravelTime() => ShowEstimateTravelTime();

    public void TurnOnMaterial() => gsStarSystemIcon.Material = Materials.Create(Materials.GhostRoom);

    public void OnGSTravelingButtonClicked() =>
        AlertController.ShowAlert(
            currentSystemNode?.Design.StarSystemTitle,
            "You are currently in hyperspace travel to this star system. You can still participate in PVP during hyperspace.".Translate()
        );

    protected override void OnCreated()
    {
        gsExplorationCompleteText.Text = $"{"Exploration Completed".Translate()}!";
        explorationDial.SetImageSprite(SpriteManager.GetSpriteByKey("RushExplorationButton"));
    }

    protected override void OnDisabled()
    {
        // Takes off what TurnOnMaterial put on, so the effect does not outlast a closing of the
        // panel.
        gsStarSystemIcon.Material = null;
        gsExlorationAnimation.SetActive(false);
    }

    /// <summary>
    /// Following reads currentSystemNode, so the selection has to be stored before anything is
    /// shown.
    /// </summary>
    private void ShowButton(FollowTargetUI follower, bool show)
    {
        follower.SetActive(show);
        if (show)
            follower.Follow(currentSystemNode?.SceneObject);
    }

    private void ShowShipIconIndicator()
    {
        ShowButton(gsShipIconContainer, true);
        gsShipIcon.SetActive(CurrentShip is { IsTraveling: false });
        gsShipIcon.SetImageSprite(CurrentShip?.ShipDesign?.MiniShipSprite);
        gsStarSystemIcon.SetActive(true);
    }

    private void ShowExploring(SystemNodeEntity node)
    {
        ShowButton(explorationButton, true);
        // The dial has the same size and centre as the reticle and takes its place;
        // UpdateExplorationProgress brings the reticle back when the star is done.
        gsStarSystemIcon.SetActive(false);
        exploreProgressBar.FillAmount =
            (float)GalaxyManager.Instance.GetStarSystemExploredPercentage(node.Id) / GalaxyManager.FullyExplored;
        Restart(ref explorationRoutine, ShowExplorationTime(node.Id));
        TutorialManager.Instance.ShowTip(TutorialTip.FirstExloration);
    }

    private void ShowExplorationAnimation()
    {
        // Switching off first makes the next line a fresh activation, even if an earlier
        // celebration is still running.
        gsExlorationAnimation.SetActive(false);
        ShowButton(gsExlorationAnimation, currentSystemNode.Exists());
    }

    private void ShowEstimateTravelTime()
    {
        if (currentSystemNode.Exists())
            Restart(ref esTravelTimeRoutine, CountDownEstimate(currentSystemNode.Id));
    }

    /// <summary>
    /// Stopping the old routine first keeps two of them from writing to the same label or bar.
    /// </summary>
    private void Restart(ref Routine? running, IEnumerator steps)
    {
        StopRoutine(running);
        running = RunRoutine(steps);
    }

    private IEnumerator CountDownEstimate(int starSystemId)
    {
        // The estimate is shown at least once. It is repeated each second while the ship travels,
        // because the point it is reckoned from is recalculated on every pass; for a resting ship
        // one pass is enough.
        do
        {
            CurrentShip?.RecalculateFromStarSystemId();
            gsTravelEstimateTime.Text = Countdown(GalaxyManager.Instance.GetEstimateTravelTime(starSystemId));
            yield return Yielders.Get(1);
        } while (CurrentShip is { IsTraveling: true });
    }

    private IEnumerator UpdateTravelProgressBar(VWShip ship)
    {
        // At least 1, so that a journey without length does not divide by zero.
        var total = Math.Max(1, ship.TotalTravelTime);
        while (ship.IsTraveling)
        {
            var left = ship.NextStarSystemTravelTimeRemaining;
            gsTravelTime.Text = Countdown(left);
            // Both bars are set, whichever plate is visible. A full journey left gives 0 and none
            // left gives 1.
            rushTravelProgressBar.FillAmount = gsShipTravelProgressBar.FillAmount = (float)(1 - left / total);
            yield return Yielders.Get(0.25f);
        }
        // On arrival the ship icon replaces a travel plate that is still up. If both are off, the
        // player has left this star or chosen another, and its widgets are not touched.
        if (!rushButton.SceneObject.IsActiveSelf && !gsShipTravel.SceneObject.IsActiveSelf)
            yield break;
        ShowButton(rushButton, false);
        ShowButton(gsShipTravel, false);
        ShowShipIconIndicator();
    }

    /// <summary>
    /// Counts the exploration down from the time left when it starts, a second at a time. Each tick shows the value it
    /// began with, so the first tick still reads the starting time; a dot comes and goes on every other tick.
    /// </summary>
    private IEnumerator ShowExplorationTime(int starSystemId)
    {
        gsExlorationTimerContainer.SetActive(true);
        var left = GalaxyManager.Instance.GetStarSystemExplorationTimeRemaining(starSystemId);
        gsExlorationTimer.Text = Countdown(left);
        // Starting from 3, the label reads 3 at once, 3 again after a second, then "2 ." after
        // two. At the third second the loop ends and the container is hidden in the same step.
        // Starting from 0, it is hidden straight away.
        for (var blink = false; left > 0; blink = !blink, left--)
        {
            yield return Yielders.Get(1);
            gsExlorationTimer.Text = Countdown(left) + (blink ? " ." : "");
        }
        gsExlorationTimerContainer.SetActive(false);
    }
}
