/*
 * Shows one marker of the galaxy map and lets the player act on it. Reload calls UpdateUI, which
 * checks that ship and marker still exist and then fills the window block by block through the
 * Show methods. While the ship travels, a routine counts down and asks the server for new data
 * once it has stopped. A click on a system of the route hands that system to the map view and
 * closes the window.
 */
using static Voidwright.Game.GalaxyAlerts;

namespace Voidwright.Game;

/// <summary>What is known of a ship on the galaxy map: its strength, route, rewards and requirements.</summary>
public sealed partial class MarkerInfoMenuPanel : MarkerMenuPanel
{
    /// <summary>Runs once the window has been closed by its main button.</summary>
    public Action? interactAction;

    /// <summary>Runs once it has been closed in any other way.</summary>
    public Action? closeAction;

    [Wired]
    private Image titleIcon = null!;

    [Wired]
    private Image markerImage = null!;

    [Wired]
    private SceneObject expiryPanel = null!;

    [Wired]
    private TextLabel descriptionText = null!;

    [Wired]
    private TextLabel travelText = null!;

    [Wired]
    private TextLabel arrivalTimerText = null!;

    [Wired]
    private SceneObject hpPanel = null!;

    [Wired]
    private Image hpBar = null!;

    [Wired]
    private TextLabel hpText = null!;

    [Wired]
    private TextLabel shipQuantityText = null!;

    [Wired]
    private SceneObject requirementsContainer = null!;

    [Wired]
    private RequirementsPanel requirementsPanel = null!;

    [Wired]
    private SceneObject rewardPanel = null!;

    [Wired]
    private TextLabel rewardTitleText = null!;

    [Wired]
    private Transform rewardContainer = null!;

    [Wired]
    private Transform routeContainer = null!;

    [Wired]
    private Button interactButton = null!;

    [Wired]
    private TextLabel interactButtonText = null!;

    [Wired]
    private Template<MarkerInfoReward> rewardTemplate = null!;

    [Wired]
    private Template<MarkerInfoTravelRouteButton> routeButtonTemplate = null!;

    /// <summary>What stands between two systems of the route.</summary>
    [Wired]
    private Template routeLinkTemplate = null!;

    private const int ParallelDownloads = 20;

    /// <summary>
    /// Null until a travelling ship is first shown.
    /// </summary>
    private Routine? arrivalTimerRoutine;

    /// <summary>The marker's own description, or what the sensors make of one that has none.</summary>
    public static string Describe(VWSystemMarker marker) =>
        (
            !string.IsNullOrWhiteSpace(marker.Description) ? marker.Description
            : marker.ShipIds.Count > 0
            || marker is { CompletionValueType: CompletionValueType.Wins, CompletionValueRemaining: > 1 }
                ? "An unknown fleet has been detected."
            : "An unknown ship has been detected."
        ).Translate();

    public void UpdateUI()
    {
        if (!markerShipEntity.Exists() || Marker is not { } marker)
            return;
        markerImage.SetImageSprite(markerShipEntity.ShipMarker?.IconSprite, nativeSize: true);
        titleText.Text = marker.Title?.Translate().ToUpperInvariant() ?? "";
        descriptionText.Text = Describe(marker);
        ShowStrength(marker);
        ShowTravel(markerShipEntity, marker);
        ShowKind(marker);
        ShowRoute(markerShipEntity);
        var hasRequirements = !string.IsNullOrWhiteSpace(marker.RequirementString);
        requirementsContainer.SetActive(hasRequirements);
        if (hasRequirements)
            requirementsPanel.InitializeRequirementsDisplay(marker.RequirementSets);
        // The button is locked rather than hidden when the player falls short, so the window still
        // shows what is required.
        interactButton.Interactable = DesignLookup.PlayerMeets(marker.RequirementString ?? "");
        // The clock appears only once the time left is down to LongestCountdown, and the timer is
        // given the same answer through IsActiveSelf.
        expiryPanel.SetActive(marker.ExpiryTimeRemaining <= LongestCountdown);
        RestartExpiryTimer(marker, expiryPanel.IsActiveSelf);
    }

    public void InteractButtonClicked()
    {
        Click();
        // This overload takes the action to run, so closeAction is passed over here.
        CloseMenu(interactAction);
    }

    public override void CloseMenu() => CloseMenu(closeAction);

    public void SystemLinkClicked(int starSystemId)
    {
        GalaxySceneView.Instance.OrNull()?.SystemTextLinkClicked(starSystemId);
        HandleClose();
    }

    /// <summary>Fetches the files that the window's pictures need, behind the black overlay, twenty at a time.</summary>
    public void DownloadAssetFiles(HashSet<int> fileIds, Action<bool>? finish)
    {
        // With nothing to fetch, the caller is told of success at once and no overlay appears.
        if (fileIds.Count > 0)
            AlertController.StartAssetDownload(fileIds, ParallelDownloads, null, finish, showBlackOverlay: true);
        else
            finish?.Invoke(true);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        rewardTitleText.Text = $"{"Rewards".Translate()}:";
        interactButtonText.Text = "Engage".Translate().ToUpperInvariant();
    }

    protected override void Reload() => UpdateUI();

    /// <summary>
    /// Closes the window outright, whereas the merchant's stays open with a message.
    /// </summary>
    protected override void OnMarkerExpired() => HandleClose();

    /// <summary>
    /// Empty for an unknown system, so that a route button can still be made.
    /// </summary>
    private static string TitleOf(int starSystemId) =>
        GalaxyManager.Instance.GetStarSystemDesignById(starSystemId)?.StarSystemTitle ?? "";

    private void ShowStrength(VWSystemMarker marker)
    {
        var hasHull = marker.CompletionValueType == CompletionValueType.Hp;
        // For a hull marker the completion value is hull points, so the ships are counted by their
        // ids. Otherwise that value is taken as the number of ships: 3 remaining reads "Fleet
        // Size: 3", and 1 hides the line.
        var ships = hasHull ? marker.ShipIds.Count : marker.CompletionValueRemaining;
        hpPanel.SetActive(hasHull);
        hpText.Text = $"{"HP".Translate()}: {marker.CompletionValueRemaining}/{marker.CompletionOriginalValue}";
        // The cast makes this a fraction: 150 of 200 fills 0.75 of the bar.
        hpBar.FillAmount = (float)marker.CompletionValueRemaining / marker.CompletionOriginalValue;
        shipQuantityText.SetActive(ships > 1);
        shipQuantityText.Text = $"{"Fleet Size".Translate()}: {ships}";
    }

    private void ShowTravel(GalaxyShipEntity ship, VWSystemMarker marker)
    {
        // Stopped before the test for travel, so that a ship now at rest leaves no countdown
        // behind and a travelling one has just one.
        StopRoutine(arrivalTimerRoutine);
        arrivalTimerText.SetActive(ship.IsTravelling);
        if (!ship.IsTravelling)
        {
            travelText.Text = Fill("Currently idle at {0}.", Yellow(ship.RestNode?.Design.StarSystemTitle));
            return;
        }
        travelText.Text = GalaxySceneView.DescribeJourney(
            TitleOf(ship.OriginStarSystemId),
            TitleOf(ship.DestinationStarSystemId)
        );
        arrivalTimerRoutine = RunRoutine(ArrivalTimerRoutine(ship, marker.OriginalStarSystemArrivalDate.AddSeconds(1)));
    }

    private void ShowKind(VWSystemMarker marker)
    {
        // A kind without a sign clears the icon, and the size is then left alone, as there is no
        // picture to take it from.
        var sign = GalaxyShipEntity.SignOf(marker.MarkerType)?.NativeSprite;
        titleIcon.Sprite = sign;
        if (sign is not null)
            titleIcon.SetNativeSize();
        // True only when the player's ship is at rest and its system is the marker's next one;
        // without a player ship it is false.
        var isNear =
            ShipManager.Instance.PlayerShip is { IsTraveling: false } own
            && own.DestinationStarSystemId == marker.NextStarSystemId;
        // A merchant's rewards are for sale, so only those of an NPC ship are listed as a prize.
        var isPrize = marker is { MarkerType: MarkerType.NPCShip, Rewards.Count: > 0 };
        var label = marker.MarkerType switch
        {
            MarkerType.MerchantShip => isNear ? "Visit" : "Intercept!",
            MarkerType.NPCShip when isPrize => isNear ? "Engage" : "Intercept!",
            // A ship that carries nothing keeps the label that the button has.
            MarkerType.NPCShip => null,
            _ => "Visit",
        };
        if (label is not null)
            interactButtonText.Text = label.Translate().ToUpperInvariant();
        rewardPanel.SetActive(isPrize);
        // Cleared even without a prize, so that rewards from an earlier update do not linger.
        SharedManager.DestroyAllChildObjects(rewardContainer);
        if (isPrize)
            marker.Rewards.ForEach(reward => rewardTemplate.Create(rewardContainer).InitializeReward(reward));
    }

    private void ShowRoute(GalaxyShipEntity ship)
    {
        SharedManager.DestroyAllChildObjects(routeContainer);
        foreach (var (index, id) in ship.FullTravelPath.Index())
        {
            // Links stand between systems, so the first has none before it: three systems give two
            // links.
            if (index > 0)
                routeLinkTemplate.Create(routeContainer);
            CreateRouteButton(id);
        }
    }

    /// <summary>Adds the button of one system of the route, marked when the marker is there or going there next.</summary>
    public void CreateRouteButton(int starSystemId)
    {
        // UpdateUI has checked the ship by this point; another caller must make sure of it first.
        var ship = markerShipEntity!;
        // During the cooldown the ship counts as still at its origin. The match is by id, so a
        // system that occurs twice on the route is marked twice.
        var current = ship.IsWaitingForTravelCooldown ? ship.OriginStarSystemId : ship.NextStarSystemId;
        routeButtonTemplate
            .Create(routeContainer)
            .InitializeButton(TitleOf(starSystemId), () => SystemLinkClicked(starSystemId), starSystemId == current);
    }

    private IEnumerator ArrivalTimerRoutine(GalaxyShipEntity ship, DateTime arrival)
    {
        // The ship's state ends the loop, not the clock, so new data is asked for only once the
        // ship has stopped travelling.
        while (ship.IsTravelling)
        {
            arrivalTimerText.Text = Fill(
                "Arriving in: {0}",
                Countdown((arrival - SharedManager.CurrentTime()).TotalSeconds)
            );
            yield return Yielders.Get(1);
        }
        GetUpdatedMarkerDataFromServer();
    }
}
