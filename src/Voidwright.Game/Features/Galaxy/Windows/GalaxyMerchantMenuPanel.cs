/*
 * Runs the merchant window from opening to restocking. Reload unlocks the offers and fetches their
 * pictures; after that UpdateUI fills the stall and the frame fades in. While the merchant's ship
 * is on the move, a countdown locks the offers shortly before arrival, waits and asks the server
 * for new marker data. A click on an offer leads to PurchaseItem, and UpdateUI runs again after a
 * sale.
 */
using static Voidwright.Game.GalaxyAlerts;

namespace Voidwright.Game;

/// <summary>A merchant's stall: its offers, the player's stock of what they cost, and how long it stays.</summary>
public sealed partial class GalaxyMerchantMenuPanel : MarkerMenuPanel
{
    /// <summary>
    /// With 5 here and 10 for RestockSeconds, the stall closes 5 seconds before the ship arrives
    /// and asks for new data about 5 seconds after.
    /// </summary>
    private const int ClosingLeadSeconds = 5;
    private const int RestockSeconds = 10;

    [Wired]
    private SceneObject frame = null!;

    [Wired]
    private Image background = null!;

    [Wired]
    private Image titleImage = null!;

    [Wired]
    private Image npcImage = null!;

    [Wired]
    private Gradient titleGradient = null!;

    [Wired]
    private Transform playerInventoryPanel = null!;

    [Wired]
    private Template<CostButtonUI> playerInventoryTemplate = null!;

    [Wired]
    private TextLabel refreshTimerText = null!;

    [Wired]
    private CanvasGroup expiryTimerPanel = null!;

    [Wired]
    private SceneObject purchasePanel = null!;

    [Wired]
    private CanvasGroup purchaseContainer = null!;

    [Wired]
    private Template<GalaxyMerchantPurchase> purchaseTemplate = null!;

    [Wired]
    private SceneObject expiredText = null!;

    /// <summary>
    /// Kept so that UpdateUI can stop the running countdown before it starts another.
    /// </summary>
    private Routine? refreshTimerRoutine;

    public void DownloadAndRefreshRewardAssets()
    {
        HashSet<int> files = [];
        Marker?.Rewards.ForEach(reward => AssetDownloadHelper.ExtractFileIds(files, reward));
        this.AfterDownloading(
            files,
            () =>
            {
                UpdateUI();
                RunRoutine(SharedManager.FadePanelRoutine(frame, 1, 0.5f, zeroAlpha: true));
            }
        );
    }

    public void UpdateUI()
    {
        // Leaves the window as it stands when the ship or its marker has gone.
        if (!markerShipEntity.Exists() || Marker is not { } marker)
            return;
        titleText.Text = marker.Title?.Translate() ?? "";
        if (marker.Metadata is { } look)
            Dress(look);
        ListOffers(marker);
        var countsDown = marker.CompletionTimeRemaining <= LongestCountdown;
        expiryTimerPanel.Alpha = countsDown ? 1 : 0;
        RestartExpiryTimer(marker, countsDown);
        var isOnTheMove = markerShipEntity.IsTravelling || markerShipEntity.IsWaitingForTravelCooldown;
        refreshTimerText.SetActive(isOnTheMove);
        if (!isOnTheMove)
            return;
        // Two routines at once would both write the label and both ask the server.
        StopRoutine(refreshTimerRoutine);
        refreshTimerRoutine = RunRoutine(
            RefreshTimerRoutine(markerShipEntity, marker.OriginalStarSystemArrivalDate.AddSeconds(-ClosingLeadSeconds))
        );
    }

    public void ShowExpiredMessage()
    {
        expiredText.SetActive(true);
        purchasePanel.SetActive(false);
    }

    protected override void Reload()
    {
        // Lifts the lock that RefreshTimerRoutine leaves on the offers.
        purchaseContainer.Interactable = true;
        DownloadAndRefreshRewardAssets();
    }

    protected override void OnMarkerExpired() => ShowExpiredMessage();

    /// <summary>
    /// Without a gradient both ends get the same colour, which gives a plain title. A sprite id of
    /// 0 means no picture, so that image is hidden.
    /// </summary>
    private void Dress(MarkerMetadata look)
    {
        (titleGradient.From, titleGradient.To) = (
            look.TitleTextColor,
            look.UseGradientColor ? look.TitleTextGradientEndColor : look.TitleTextColor
        );
        background.SetImageSprite(look.BackgroundSprite);
        background.SetActive(true);
        titleImage.SetActive(look.TitleImageSpriteId != 0);
        titleImage.SetImageSprite(look.TitleImageSprite, nativeSize: true);
        npcImage.SetActive(look.NPCSpriteId != 0);
        npcImage.SetImageSprite(look.NPCSprite, nativeSize: true);
    }

    private void ListOffers(VWSystemMarker marker)
    {
        // The list is rebuilt on every update, so old entries must go first or they would pile up.
        SharedManager.DestroyAllChildObjects(purchaseContainer.Transform);
        SharedManager.DestroyAllChildObjects(playerInventoryPanel);
        // Zip stops at the shorter list, so a reward without a cost is not offered. The index
        // later names the offer to the server.
        foreach (var (index, (reward, cost)) in marker.Rewards.Zip(marker.Costs).Index())
        {
            var offer = purchaseTemplate.Create(purchaseContainer.Transform);
            offer.InitializePurchase(reward, cost, index, () => PurchaseItem(marker.StarSystemMarkerId, index));
            // Asks whether even one more would exceed the limit: with 8 held of 10, an offer of 3
            // stays open, as 9 still fits. "Limited" takes precedence over "Purchased".
            if (ExceedsLimit(reward, added: 1))
                offer.SetPurchaseState(false, "Limited".Translate());
            else
                offer.SetPurchaseState(!marker.IsMerchantSaleIndexPurchased(index), "Purchased".Translate());
        }
        // One entry per currency or item, however many offers use it; a currency without a count
        // shows 0.
        foreach (var cost in marker.Costs.DistinctBy(cost => (cost.resourceType, cost.resourceId)))
            playerInventoryTemplate
                .Create(playerInventoryPanel)
                .InitializeCost(new(cost) { quantity = GalaxyMerchantPurchase.AmountHeld(cost) ?? 0 });
    }

    private IEnumerator RefreshTimerRoutine(GalaxyShipEntity ship, DateTime arrival)
    {
        // Ends early if the ship stops travelling. If it is not travelling to begin with, the loop
        // is skipped and the offers lock at once.
        while (ship.IsTravelling && (arrival - SharedManager.CurrentTime()).TotalSeconds is > 0 and var left)
        {
            refreshTimerText.Text = Countdown(left);
            yield return Yielders.Get(1);
        }
        purchaseContainer.Interactable = false;
        refreshTimerText.Text = $"{"Refreshing".Translate()}...";
        yield return Yielders.Get(RestockSeconds);
        GetUpdatedMarkerDataFromServer();
    }
}
