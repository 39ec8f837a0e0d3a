/*
 * Carries a purchase from the buy button to the home scene. BuyRoom checks the player's rank and
 * the construction limit, offers to rush a running construction when the limit is reached, and
 * otherwise goes to BuySelection. That method either hands a new room over for placement or calls
 * UpgradeRoom, where PayForUpgrade repeats itself until no cost is short and then starts the
 * upgrade.
 */
namespace Voidwright.Game;

// From the buy button to the home scene, which places a new room and pays for it, or starts an upgrade.
public sealed partial class RoomShopMenuPanel
{
    private const float PlacementZoom = 1;
    private const float PlacementZoomSeconds = 0.5f;

    public void BuyRoom()
    {
        if (!ShopMenus.IsPermitted(rank => rank.canBuildRoom))
            return;

        // Without a player ship the comparison with null is false, so the limit does not hold the
        // purchase up.
        var isAtLimit =
            ShipManager.Instance.PlayerShip?.TotalRoomsUnderConstruction
            >= ResearchManager.Instance.GetMaxConstructionLimit();
        // At the limit with no room found to rush, the purchase goes on as usual.
        if (
            isAtLimit
            && MainSceneController.Instance.OrNull()?.playerShipEntity?.GetRoomWithShortestConstructionTime()
                is { Room: { } room } view
        )
            OfferRush(view, room);
        else
            BuySelection();
    }

    /// <summary>Starts the upgrade once every part of its price can be paid, topping up one part after the other.</summary>
    public void UpgradeRoom(RoomDesign? upgradeRoomDesign, Skin? skin)
    {
        ShopMenus.PlayClick();
        if (upgradeRoomDesign is null || currentSelectedRoomDesign is null)
            return;

        TutorialManager.Instance.StepComplete((int)TutorialStep.TapUpgradeBedRoom);
        // Two designs of equal level mean a switch, which gets an empty price: level 3 to 3 checks
        // no balance, level 3 to 4 checks the new design's costs.
        var isSwitch = upgradeRoomDesign.Level == currentSelectedRoomDesign.Level;
        PayForUpgrade(upgradeRoomDesign, skin, isSwitch ? [] : RoomOffers.Costs(upgradeRoomDesign), error: null);
    }

    private void OfferRush(RoomMainEntity view, VWRoom room)
    {
        var cost = SharedManager
            .GetSpeedUpCostWithConstructionTime(room.ConstructionTimeRemaining, freeTime: true)
            .ToGlintObject();
        // A rush that costs nothing is carried out without asking.
        if (cost.quantity < 1)
        {
            Rush();
            return;
        }

        AlertController.ShowOptionPanel(
            "Construction Limit Reached".Translate(),
            string.Format(
                "You have reached the maximum number of concurrent constructions allowed. Do you wish to spend {0} {1} to complete the construction of {2}?".Translate(),
                cost.quantity,
                cost.GetRewardName(),
                room.RoomName
            ),
            Rush
        );

        // BuySelection is passed along as the callback, so the purchase the player began can
        // continue after the rush.
        void Rush() => RoomManager.Instance.ConfirmNewBuildRushRoom(view, cost, BuySelection);
    }

    private void BuySelection()
    {
        if (upgrading)
        {
            UpgradeRoom(currentUpgradeRoomDesign, SelectedRoomSkin);
        }
        else if (currentShopVWRoomDesignPurchase?.RoomDesign is { } design)
        {
            MainSceneController.Instance.OrNull()?.EnvelopCanvasOverShip(PlacementZoom, PlacementZoomSeconds);
            MainSceneUIManager.Instance.OrNull()?.BuyRoom(design);
            MenuPanelController.CloseAllMenuPanels();
        }
    }

    private void PayForUpgrade(RoomDesign design, Skin? skin, VWResourceGroup[] costs, VWServerMessage? error)
    {
        // Looks for the first short cost afresh on each pass. If minerals and gas are both short,
        // the first pass tops up minerals, the second gas, and the third finds none and goes on.
        // An error ends the search and is handed to StartRoomUpgrade.
        if (error is null && Array.Find(costs, ShopCosts.IsShort) is { } missing)
        {
            ShopCosts.MakeUp(missing, SceneObject, result => PayForUpgrade(design, skin, costs, result?.error));
            return;
        }

        // The room is read after the top-ups, and if none is selected by then no upgrade starts.
        if (MainSceneUIManager.selectedRoom.OrNull() is not { } room)
            return;

        roomsSubMenuBuyButton.Interactable = false;
        MainSceneUIManager
            .Instance.OrNull()
            ?.StartRoomUpgrade(
                room,
                ShopMenus.ReturnToRoomSelection,
                design,
                costs.GetResourceGroupByType(CurrencyType.Mineral),
                costs.GetResourceGroupByType(CurrencyType.Gas),
                costs.GetResourceGroupByType(CurrencyType.Supply),
                costs.GetResourceGroupByType(CurrencyType.Glint),
                error,
                skin
            );
    }
}
