/*
 * Fills the panel that names a star system, gauges its exploration or the ship's journey, and
 * lists the markers there. RefreshSystemInfoPanel chooses between the selected system, the journey
 * and the place where the ship rests, then writes through UpdateSystemInfoPanelTexts and
 * UpdateSystemInfoPanelMarkerList. UpdateExplorationProgress and UpdateTravelProgress share one
 * text line, one bar and one redraw timer. While a system is not yet marked as explored,
 * NoteProgress follows its share, marks it at the full one and has the mission list rebuilt on the
 * way.
 */
using static Voidwright.Game.GalaxyAlerts;

namespace Voidwright.Game;

// The panel that names the system, gauges its exploration and lists its markers.
public sealed partial class GalaxySceneView
{
    private const string STRING_TRAVEL_PROGRESS = "Progress";
    private const float ProgressRedrawSeconds = 0.5f;

    [Wired]
    public Button galaxyMapRushExplorationButton = null!;

    [Wired]
    internal Animator galaxyMapSystemInfoPanel = null!;

    [Wired]
    private Image galaxyMapInfoIcon = null!;

    [Wired]
    internal TextLabel galaxyMapInfoNameText = null!;

    [Wired]
    internal TextLabel galaxyMapInfoDescriptionText = null!;

    [Wired]
    internal TextLabel galaxyMapInfoExploredText = null!;

    [Wired]
    private TextLabel galaxyMapInfoFullExploredText = null!;

    [Wired]
    private SceneObject galaxyMapExplorationInfoAnimation = null!;

    [Wired]
    private TextLabel galaxyMapInfoFullExploredTextAnimation = null!;

    [Wired]
    private Image galaxyExploreBar = null!;

    [Wired]
    internal Transform galaxyMapInfoPanelMarkersContainer = null!;

    [Wired]
    internal SceneObject galaxyMapInfoButtonPanel = null!;

    [Wired]
    private Button galaxyMapInfoOriginButton = null!;

    [Wired]
    internal Button galaxyMapInfoDestinationButton = null!;

    /// <summary>The system whose markers the list holds, 0 for none.</summary>
    private int systemInfoPanelLastId;

    private SystemNodeEntity? currentExplorationAnimationTarget;
    /// <summary>
    /// Seconds summed by IsProgressDue since the last throttled redraw. Exploration and travel
    /// share it, so a redraw of the one puts off the next of the other.
    /// </summary>
    private float _minTime;

    /// <summary>
    /// The titles are compared, not the ids. Two equal titles, or two missing ones, give the
    /// sentence with a single name.
    /// </summary>
    public static string DescribeJourney(string? origin, string? destination) =>
        origin == destination
            ? Fill("Currently travelling to {0}.", Yellow(destination))
            : Fill("Currently travelling from {0} to {1}.", Yellow(origin), Yellow(destination));

    /// <param name="clear">Shows the ship's own whereabouts, whatever is selected.</param>
    public void RefreshSystemInfoPanel(bool clear, bool dontShowDescription)
    {
        var destination = Galaxy.GetStarSystemDesignById(DestinationId);
        var node = selectedSystemNodeEntity;
        // The node is kept even when clear is set: a travelling ship then shows its journey in the
        // texts, while the last line of the method still lists the markers of the selected system.
        if (node is null || clear)
        {
            galaxyMapInfoIcon.SetImageSprite(destination?.IconSprite);
            // At rest only the title is written and the dropdown is closed. The marker list is
            // left as it is, because SystemInfoPanelDropdownToggle fills it on opening.
            if (PlayerShip is not { IsTraveling: true })
            {
                galaxyMapInfoButtonPanel.SetActive(false);
                SetSystemInfoDropdownPanelState(false);
                UpdateSystemInfoPanelTexts(destination?.StarSystemTitle?.Translate(), "");
                return;
            }
            // The flag holds back only the opening; a dropdown that is already open stays open.
            if (!dontShowDescription)
                SetSystemInfoDropdownPanelState(true);
            galaxyMapInfoButtonPanel.SetActive(true);
            ShowJourney(wireEnds: true);
            if (node is null)
                return;
        }
        else
        {
            galaxyMapInfoIcon.SetImageSprite(node.Design.IconSprite);
            galaxyMapInfoButtonPanel.SetActive(false);
            if (!dontShowDescription)
                SetSystemInfoDropdownPanelState(true);
            UpdateSystemInfoPanelTexts(node.Design.StarSystemTitle, node.Design.StarSystemDescription);
        }
        UpdateSystemInfoPanelMarkerList(node.Id);
    }

    /// <summary>"Traveling..." and the way the ship is going; the ends' keys lead to the systems they name.</summary>
    private void ShowJourney(bool wireEnds)
    {
        var origin = Galaxy.GetStarSystemDesignById(PlayerShip?.OriginStarSystemId ?? 0);
        var destination = Galaxy.GetStarSystemDesignById(DestinationId);
        if (wireEnds)
        {
            // Copied into locals so that the buttons keep leading to the systems named by this
            // refresh, even if DestinationId changes before the click.
            var (originId, destinationId) = (origin?.StarSystemId ?? 0, DestinationId);
            if (origin?.StarSystemTitle != destination?.StarSystemTitle)
            {
                galaxyMapInfoOriginButton.Clicked = () => SystemTextLinkClicked(originId);
                galaxyMapInfoDestinationButton.Clicked = () => SystemTextLinkClicked(destinationId);
            }
            else
                galaxyMapInfoOriginButton.Clicked = () => SystemTextLinkClicked(destinationId);
        }
        UpdateSystemInfoPanelTexts(
            $"{"Traveling".Translate()}...",
            DescribeJourney(origin?.StarSystemTitle, destination?.StarSystemTitle)
        );
    }

    /// <summary>
    /// Contents are filled here only when the panel opens with nothing selected; with a selection,
    /// or on closing, just the open state changes.
    /// </summary>
    public void SystemInfoPanelDropdownToggle(bool open)
    {
        Click();
        if (open && selectedSystemNodeEntity is null)
        {
            if (PlayerShip is { IsTraveling: true })
            {
                ShowJourney(wireEnds: false);
                // Forgetting the listed system makes the next opening at rest build the rows anew,
                // even if the destination is the one listed before.
                systemInfoPanelLastId = 0;
            }
            else
            {
                var destination = Galaxy.GetStarSystemDesignById(DestinationId);
                UpdateSystemInfoPanelTexts(destination?.StarSystemTitle, destination?.StarSystemDescription);
                // Reopening for the same system keeps the rows that are there, along with the
                // state of their buttons.
                if (systemInfoPanelLastId != DestinationId)
                    UpdateSystemInfoPanelMarkerList(DestinationId);
            }
        }
        SetSystemInfoDropdownPanelState(open);
    }

    /// <summary>
    /// The animator's isShown flag is the dropdown's state, and the panel's header reads it back to
    /// toggle. The resource bar shows exactly when the dropdown is closed, and its open submenu is
    /// shut with it.
    /// </summary>
    public void SetSystemInfoDropdownPanelState(bool open)
    {
        galaxyMapSystemInfoPanel.SetBool("isShown", open);
        resourcePanel.ShowBar(!open);
        if (open)
            resourcePanel.CloseResourceSubMenu();
    }

    public void UpdateSystemInfoPanelTexts(string? title, string? description) =>
        (galaxyMapInfoNameText.Text, galaxyMapInfoDescriptionText.Text) = (title ?? "", description ?? "");

    /// <summary>
    /// Old rows go first and the id is recorded before the test for 0, so passing 0 empties the
    /// list and marks it as holding no system.
    /// </summary>
    public void UpdateSystemInfoPanelMarkerList(int starSystemId)
    {
        SharedManager.DestroyAllChildObjects(galaxyMapInfoPanelMarkersContainer);
        systemInfoPanelLastId = starSystemId;
        if (starSystemId == 0)
            return;
        foreach (
            var marker in Galaxy
                .GetAllSystemMarkersForStarSystem(starSystemId)
                .Where(marker => IsListedAt(marker, starSystemId))
        )
        {
            var row = Templates
                .Get("GalaxyMap/UI/GalaxyMapInfoMarkerPanel")
                .Create<GalaxyMapInfoMarkerPanel>(galaxyMapInfoPanelMarkersContainer);
            // Asked once for each row: the button keeps this action until the list is built again,
            // even if the marker completes meanwhile. A marker without an action gets an empty
            // caption and a click that does nothing.
            var (text, act) = ActionFor(marker);
            row.InitializeMarkerPanel(marker, text.Translate(), () => act?.Invoke(marker, row.ReenableButton));
            row.Finished = () => MarkersUpdated(null, [marker]);
        }
    }

    /// <summary>
    /// A forced call skips the redraw timer and hides the rush button, which otherwise shows for
    /// the ship's destination while that is not fully explored. The selected system takes
    /// precedence over the destination.
    /// </summary>
    public void UpdateExplorationProgress(bool forced)
    {
        if ((selectedSystemNodeEntity ?? controller.NodeOf(DestinationId)) is not { } node)
            return;
        // Read before anything below can mark the system. One already marked counts as full
        // without its share being worked out, and does not pass through NoteProgress again.
        var wasExplored = node.systemNode.isMarkedAsExplored;
        var percent = wasExplored ? GalaxyManager.FullyExplored : Galaxy.GetStarSystemExploredPercentage(node.Id);
        var isDone = percent >= GalaxyManager.FullyExplored;
        galaxyMapInfoFullExploredText.SetActive(isDone);
        galaxyMapRushExplorationButton.SetActive(!isDone && !forced && node.Id == DestinationId);
        node.UpdateDisplayFromExplorationProgress(percent);
        if (!wasExplored)
            NoteProgress(node, percent);
        UpdateProgressUI(percent, "Explored", throttled: !forced);
    }

    public void UpdateTravelProgress()
    {
        // The gauge now serves the journey, so the exploration button is put away on each call,
        // also when the line is not yet due.
        galaxyMapRushExplorationButton.SetActive(false);
        // Working the percentage out searches for the route, so it is done only when the line is redrawn.
        if (IsProgressDue())
            RefreshProgressUI(
                controller.playerShipEntity?.StarSystemTotalTravelPercentage ?? 0,
                STRING_TRAVEL_PROGRESS
            );
    }

    public void UpdateProgressUI(double percent, string prefix, bool throttled)
    {
        // The order matters: an unthrottled call does not reach IsProgressDue and so leaves the
        // timer untouched.
        if (!throttled || IsProgressDue())
            RefreshProgressUI(percent, prefix);
    }

    /// <summary>A marker that is bound for a system is listed there only on its last link.</summary>
    private static bool IsListedAt(VWSystemMarker marker, int starSystemId) =>
        marker is { ShowOnSystemInfo: true, IsOnMap: true }
        && (
            marker.NextStarSystemId == marker.DestinationStarSystemId
            || marker.NextStarSystemId == starSystemId
            || (marker.IsWaitingForTravelCooldown && marker.OriginStarSystemId == starSystemId)
        );

    /// <summary>
    /// The arms are tried from the top, so a completed mining or ship marker offers Collect before
    /// Rush or Inspect can match it. Other kinds get no action, completed or not.
    /// </summary>
    private (string Text, Action<VWSystemMarker, Action?>? Act) ActionFor(VWSystemMarker marker) =>
        marker switch
        {
            { IsCompleted: true } and ({ MarkerType: MarkerType.Mining } or { IsGalaxyShipMarker: true }) => (
                "Collect",
                CollectMarker
            ),
            { MarkerType: MarkerType.Mining } => ("Rush", RushMarker),
            { IsGalaxyShipMarker: true } => ("Inspect", InspectMarker),
            _ => ("", null),
        };

    /// <summary>The system and whole percent for which the mission list was last built on exploring.</summary>
    private (int Node, int Percent) listedBand;

    private void NoteProgress(SystemNodeEntity node, double percent)
    {
        if (percent >= GalaxyManager.FullyExplored)
        {
            currentExplorationAnimationTarget = node;
            Galaxy.MarkExplored(node.Id);
            node.SetAllLinkStatus(true);
            ShowExplorationAnimation();
        }
        lastStarNodeSelectedBackground.OrNull()?.OnExplorationUpdated();
        // Missions open at round percentages: the list is built again when a system's share comes to one. Building
        // it on every frame that the share stays there would fold the row that the player has opened.
        var band = (node.Id, Percent: (int)percent);
        // The share is cut to a whole number: 35.2 and 35.9 both give 35, and only the first of
        // them rebuilds the list, while 36 to 39 fail the test by 5. A share of 0.4 gives 0, which
        // passes. NaN and infinity are kept out because they have no meaningful whole percent.
        if (percent > 0 && double.IsFinite(percent) && band.Percent % 5 == 0 && band != listedBand)
        {
            listedBand = band;
            RefreshMissionList();
        }
    }

    /// <summary>
    /// The banner needs no call to close it: its Flash animation switches the object off at the
    /// end.
    /// </summary>
    private void ShowExplorationAnimation()
    {
        galaxyMapInfoFullExploredTextAnimation.Text = $"{"Explored".Translate()}: 100%";
        galaxyMapExplorationInfoAnimation.SetActive(true);
    }

    /// <summary>
    /// Each call adds a frame's time, so asking twice in one frame would count that frame twice.
    /// With frames of 0.2 seconds the sums are 0.2, 0.4 and 0.6: the third call is due, and the
    /// count starts again from 0 without carrying the spare 0.1.
    /// </summary>
    private bool IsProgressDue()
    {
        if ((_minTime += Time.Delta) <= ProgressRedrawSeconds)
            return false;
        _minTime = 0;
        return true;
    }

    /// <summary>
    /// The text rounds up and is held within 0 to 100, while the bar takes the exact share: 12.1
    /// reads 13% and fills 0.121. The mission panel gets the value neither rounded nor clamped.
    /// </summary>
    private void RefreshProgressUI(double percent, string prefix)
    {
        galaxyMapInfoExploredText.Text = $"{prefix.Translate()}: {Math.Clamp(Math.Ceiling(percent), 0, 100)}%";
        // Both labels carry the same text, so switching the gold one on or off does not bring up
        // an older number.
        galaxyMapInfoFullExploredText.Text = galaxyMapInfoExploredText.Text;
        galaxyExploreBar.FillAmount = Maths.Clamp01((float)percent / 100);
        gsMissionPanelCanvas.UpdateExplorationProgress((float)percent);
    }
}
