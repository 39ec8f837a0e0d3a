/*
 * Sends the player's ship on its way, turns it back, sells shorter travel and exploration times,
 * and runs the menu that follows a ship in flight. A course goes from StartRequestToTravel or
 * CancelTravelClicked to SetCourse, which sends the request; StartTravel takes the reply, launches
 * the ship and calls OnShipStartTravelling to bring the panels up to date. A rush passes through
 * AskToRush to its confirming method, which works out the price again and pays before the request
 * goes out. SelectShip and DeselectSelectionMenu open and close the menu and keep
 * currentSelectedShipEntity in step with it.
 */
using static Voidwright.Game.GalaxyAlerts;

namespace Voidwright.Game;

// Sending the ship off, rushing or cancelling its journey, and the menu over a travelling ship.
public sealed partial class GalaxySceneView
{
    /// <summary>
    /// Each list owns the beams in it: CreateBeams destroys the old ones before adding new. The
    /// player's last until the journey ends, those of markerTravelBeams until the menu closes.
    /// </summary>
    private readonly List<GSBeam> playerTravelBeams = [];
    private readonly List<GSBeam> markerTravelBeams = [];

    [Wired]
    private FollowTargetUI selectionMenu = null!;

    [Wired]
    private SceneObject selectionMenuTravelPanel = null!;

    [Wired]
    private SceneObject selectionMenuTravelRushButton = null!;

    [Wired]
    private TextLabel selectionMenuTravelRushText = null!;

    [Wired]
    private SceneObject selectionMenuTravelRushFreeButton = null!;

    [Wired]
    private SceneObject selectionMenuTravelCancelButton = null!;

    [Wired]
    private SceneObject selectionMenuNPCPanel = null!;

    /// <summary>
    /// The ship that the menu stands over. SelectShip sets it and DeselectSelectionMenu sets it
    /// back to null.
    /// </summary>
    private GalaxyShipEntity? currentSelectedShipEntity;

    /// <summary>The ship has been sent off and not yet been seen to arrive.</summary>
    private bool _startTravelling;
    /// <summary>
    /// True from the sending of an exploration rush to its reply, so that a second confirmation in
    /// between does not pay again.
    /// </summary>
    private bool isRushingExploration;

    public void PlayerShipSelected()
    {
        if (
            controller.playerShipEntity is not { shipModel: { } record } ship
            || !SelectShip(ship, selectionMenuTravelPanel)
        )
            return;
        // Recalculated before the price and the buttons are worked out, since they read the same
        // record.
        record.RecalculateFromStarSystemId();
        // Travel can be rushed only towards a system that is already fully explored.
        var mayRush =
            Galaxy.GetStarSystemExploredPercentage(record.DestinationStarSystemId) >= GalaxyManager.FullyExplored;
        var cost = RushCost(record.NextStarSystemTravelTimeRemaining).quantity;
        selectionMenuTravelRushText.Text = $"{cost}";
        // The price decides between two buttons: at 5 the priced one shows, at 0 the free one, and
        // the latter only if galaxyFreeRush is on. Without mayRush both are hidden.
        selectionMenuTravelRushButton.SetActive(mayRush && cost > 0);
        selectionMenuTravelRushFreeButton.SetActive(mayRush && cost < 1 && FeatureManager.galaxyFreeRush);
        // Cancelling ends the journey at the next system, so on the last link, where that is the
        // destination itself, there is nothing to cancel.
        selectionMenuTravelCancelButton.SetActive(record.DestinationStarSystemId != record.NextStarSystemId);
    }

    /// <summary>
    /// The route is drawn only if the menu opened; for a ship at rest SelectShip returns false and
    /// there is no route to show.
    /// </summary>
    public void NPCShipSelected(GalaxyShipEntity ship)
    {
        if (SelectShip(ship, selectionMenuNPCPanel))
            CreateMarkerTravelBeamEffect(ship);
    }

    /// <summary>
    /// Gives back the notification that SelectShip switched off, provided the ship still exists and
    /// is still under way. This has to happen before the field is cleared. With no ship selected
    /// the call just hides the menu and clears the beams.
    /// </summary>
    public void DeselectSelectionMenu()
    {
        selectionMenu.SetActive(false);
        if (currentSelectedShipEntity.OrNull() is { IsTravelling: true } ship)
            ship.ToggleNotification(true);
        currentSelectedShipEntity = null;
        DestroyBeams(markerTravelBeams);
    }

    public void NPCShipArrivedAtDestination(GalaxyShipEntity ship)
    {
        // Other ships arrive while the menu is open, and they must not close it.
        if (currentSelectedShipEntity == ship)
            DeselectSelectionMenu();
    }

    /// <summary>
    /// One button serves two ends: on the system the ship is already bound for it rushes the
    /// journey, on another it asks for a new course. With nothing selected the comparison fails,
    /// and StartRequestToTravel then returns without doing anything.
    /// </summary>
    public void SystemTravelButtonClicked()
    {
        Click();
        if (PlayerShip is { IsTraveling: true } && selectedSystemNodeEntity?.Id == DestinationId)
            RushTravelRequested();
        else
            StartRequestToTravel();
    }

    public void StartRequestToTravel()
    {
        if (selectedSystemNodeEntity is not { } node)
            return;
        if (CheckSystemRequirement(node))
            SetCourse(node, "Initiating travel");
        else
            ShowRequirementsOf(node);
    }

    /// <summary>The journey's ends before a journey gives them the systems that they lead to: a click, nothing more.</summary>
    public void OriginDestinationInfoButtonClicked() => Click();

    /// <summary>Sends the ship to the end of the link that it is on.</summary>
    public void CancelTravelClicked()
    {
        Click();
        PlayerShip?.RecalculateFromStarSystemId();
        // With no ship the id is 0; where no node is found for the id, no request is sent.
        if (controller.NodeOf(PlayerShip?.NextStarSystemId ?? 0) is { } next)
            SetCourse(next, "Cancelling travel");
    }

    /// <summary>
    /// Handles the reply to SetCourse's request. The wait panel is hidden before the error is
    /// looked at, so that it does not stay up after a failure. The ship is checked again because it
    /// may have been destroyed while the request was under way.
    /// </summary>
    public void StartTravel(VWServerMessage? error, SystemNodeEntity node)
    {
        AlertController.HideWaitPanel();
        if (ReloadOn(error) || controller.playerShipEntity.OrNull() is not { } ship)
            return;
        // The path has to be set before OnShipStartTravelling, which draws the beams along the
        // ship's current path.
        ship.SetPath(node.Id);
        ship.RefreshLinkStates();
        ship.UpdateUI(showHPBar: false);
        ship.UpdatePosition();
        ship.TakeOff();
        ship.PlayTravelSound();
        OnShipStartTravelling();
        TutorialManager.Instance.ShowTip(TutorialTip.FirstTravelStarting);
        Sound("engine.ogg");
    }

    public void OnShipStartTravelling()
    {
        _startTravelling = true;
        // Selection is settled before the panel is refreshed, because RefreshSystemInfoPanel reads
        // the selected node.
        SafeSelectSystemNodeEntityy();
        RefreshSystemInfoPanel(false, false);
        CreatePlayerTravelBeamEffect();
        // Forced, so that the line changes at once instead of waiting for the timer, and the
        // exploration button is hidden.
        UpdateExplorationProgress(forced: true);
        gsMissionPanelCanvas.OnShipStartTravelling();
        RefreshMissionList();
    }

    public void OnShipFinishTravelling()
    {
        _startTravelling = false;
        ResourcePanel.UpdateAllResourcePanels();
        SafeSelectSystemNodeEntityy();
        DestroyBeams(playerTravelBeams);
    }

    /// <summary>
    /// A passing ship of another kind leads to a rebuilt mission list; the player's own changes
    /// only the estimated time, and that only while the mission panel is active.
    /// </summary>
    public void OnSystemTravelPassed(GalaxyShipEntity ship, SystemNodeEntity node)
    {
        if (ship != controller.playerShipEntity)
            RefreshMissionList();
        else if (gsMissionPanelCanvas.IsActiveAndEnabled)
            gsMissionPanelCanvas.UpdateCurrentEstimateTravelTime();
    }

    public void RushTravelClicked()
    {
        Click();
        // The menu closes before the request, because a rush that costs nothing is carried out
        // inside the next call.
        DeselectSelectionMenu();
        RushTravelRequested();
    }

    public void RushTravelRequested()
    {
        var cost = RushCost(PlayerShip?.NextStarSystemTravelTimeRemaining ?? 0);
        AskToRush(
            cost,
            "Rush Travel".Translate(),
            Fill("Speed up travel for {0} {1}?", cost.quantity, cost.GetRewardName()),
            RushTravelConfirmed
        );
    }

    /// <summary>
    /// The test for travelling stands before the payment in the same condition, so a ship that
    /// arrived while the question was open costs nothing.
    /// </summary>
    public void RushTravelConfirmed()
    {
        if (PlayerShip is not { IsTraveling: true } ship || !TryPayToRush(ship.NextStarSystemTravelTimeRemaining))
            return;
        Sound("warp_transition.ogg");
        // The map moves on without waiting for the reply, which is used only to handle an error.
        Galaxy.SpeedUpTravelling(error => ReloadOn(error));
        controller.RushTravel();
        OnShipFinishTravelling();
    }

    public void RushExplorationClicked()
    {
        Click();
        var cost = RushCost(Galaxy.GetStarSystemExplorationTimeRemaining(DestinationId));
        AskToRush(
            cost,
            "Rush Exploration".Translate(),
            Fill("Speed up exploration for {0} {1}?", cost.quantity, cost.GetRewardName()),
            RushExplorationConfirmed
        );
    }

    public void RushExplorationConfirmed()
    {
        if (isRushingExploration)
            return;
        var cost = RushCost(Galaxy.GetStarSystemExplorationTimeRemaining(DestinationId));
        // Checked before the flag is raised: only the reply lowers it, so a refusal after that
        // point would leave the button locked.
        if (UserManager.Glint < cost.quantity)
        {
            SharedManager.ShowInsufficientGlintDialogue(cost);
            return;
        }
        // Without a record there is nothing to name in the request, so the method leaves before
        // any Glint is taken.
        if (Galaxy.GetUserStarSystemByStarSystemId(DestinationId) is not { } record)
            return;
        (isRushingExploration, galaxyMapRushExplorationButton.Interactable) = (true, false);
        TryPayToRush(cost);
        Sound("warp_cooldown.ogg");
        Galaxy.SpeedUpExploring(record.UserStarSystemId, RushExplorationComplete);
    }

    /// <summary>
    /// A ship at rest or without a path gives an empty list, and CreateBeams then does no more than
    /// remove the old beams.
    /// </summary>
    public void CreatePlayerTravelBeamEffect() =>
        CreateBeams(
            playerTravelBeams,
            "GalaxyMap/PlayerTravelBeam",
            controller.playerShipEntity is { IsTravelling: true, currentPath: { } path } ? path.Path : []
        );

    public void CreateMarkerTravelBeamEffect(GalaxyShipEntity ship) =>
        CreateBeams(markerTravelBeams, "GalaxyMap/MarkerTravelBeam", ship.IsTravelling ? ship.FullTravelPath : []);

    /// <summary>
    /// The menu, the questions and the payments all price through this method, so the same time
    /// left gives them the same price.
    /// </summary>
    private static VWResourceGroup RushCost(double seconds) =>
        SharedManager.GetSpeedUpCostWithConstructionTime(seconds, freeTime: true).ToGlintObject();

    /// <summary>A rush that costs nothing is not asked about.</summary>
    private static void AskToRush(
        VWResourceGroup cost,
        string title,
        string question,
        Action confirmed,
        Action? declined = null
    )
    {
        if (cost.quantity < 1)
            confirmed();
        else
            AlertController.ShowOptionPanel(title, question, confirmed, declined);
    }

    /// <summary>
    /// Takes the price of the time that is left now, which is what the server charges, not of when the player was
    /// asked: the server is told only what to rush, so a price taken from the question would leave the balance on
    /// the device wrong after a late answer. Offers more Glint when there is too little.
    /// </summary>
    private static bool TryPayToRush(double seconds) => TryPayToRush(RushCost(seconds));

    /// <summary>
    /// A balance equal to the price is enough: 5 Glint pay a price of 5 and leave 0. On false
    /// nothing has been taken.
    /// </summary>
    private static bool TryPayToRush(VWResourceGroup cost)
    {
        if (UserManager.Glint < cost.quantity)
        {
            SharedManager.ShowInsufficientGlintDialogue(cost);
            return false;
        }
        UserManager.Glint -= cost.quantity;
        ResourcePanel.UpdateAllResourcePanels();
        return true;
    }

    private static void DestroyBeams(List<GSBeam> beams)
    {
        beams.ForEach(beam => beam.DestroyObject());
        beams.Clear();
    }

    /// <summary>Opens the menu over a travelling ship and says so. A ship at rest selects its system instead.</summary>
    private bool SelectShip(GalaxyShipEntity ship, SceneObject panel)
    {
        // A tap while the menu already shows this kind of panel, for whichever ship, neither clicks nor pops it open.
        var isOpen = selectionMenu.SceneObject.IsActiveSelf && panel.IsActiveSelf;
        // isOpen has to be read above, before the reset touches the menu.
        ResetUIToDefault();
        if (!ship.IsTravelling)
        {
            if (ship.RestNode is { } node)
                SystemNodeClicked(node, true);
            return false;
        }
        currentSelectedShipEntity = ship;
        ship.ToggleNotification(false);
        if (!isOpen)
        {
            Click();
            Tweens.LocalScale(selectionMenu.Transform, Vector3.One, 0.1f).From(Vector3.Zero);
        }
        // Comparing with the panel passed in switches one of the two on and the other off.
        selectionMenuTravelPanel.SetActive(panel == selectionMenuTravelPanel);
        selectionMenuNPCPanel.SetActive(panel == selectionMenuNPCPanel);
        selectionMenu.SetActive(true);
        selectionMenu.Follow(ship.SceneObject);
        return true;
    }

    private void SetCourse(SystemNodeEntity node, string waitText)
    {
        AlertController.ShowWaitPanel($"{waitText.Translate()}...");
        var marker = controller.playerShipEntity.OrNull()?.ShipMarker;
        if (marker is not null)
            node.UnattachObject(marker);
        // The callback keeps this node, so the reply launches the ship towards the system that was
        // asked for, whatever is selected by then.
        Galaxy.GoToSystem(node.Id, error => StartTravel(error, node));
        ResetUIToDefault();
        marker?.SetActive(false);
    }

    /// <summary>
    /// The lock is lifted for success and failure alike, and before the error is handled, so that a
    /// failed rush does not leave the button dead.
    /// </summary>
    private void RushExplorationComplete(VWServerMessage? error)
    {
        (isRushingExploration, galaxyMapRushExplorationButton.Interactable) = (false, true);
        ReloadOn(error);
        // The reply can come after the view has been destroyed, and then there is nothing to
        // redraw.
        if (this.Exists())
            UpdateExplorationProgress(forced: true);
    }

    /// <summary>
    /// Joins each stop to the next, so the path 3, 7, 9 gives two beams, 3 to 7 and 7 to 9, and a
    /// path of one stop or none gives no beam. Ids without a node on the map are left out, and the
    /// beam then runs between the neighbours that remain.
    /// </summary>
    private void CreateBeams(List<GSBeam> beams, string template, List<int> path)
    {
        DestroyBeams(beams);
        var stops = path.Select(controller.NodeOf)
            .OfType<SystemNodeEntity>()
            .Select(node => node.Transform.LocalPosition)
            .ToList();
        foreach (var (from, to) in stops.Zip(stops.Skip(1)))
        {
            beams.Add(Templates.Get(template).Create<GSBeam>(galaxyMapGameLayer));
            beams[^1].StartFromPosToPos(from, to);
        }
    }
}
