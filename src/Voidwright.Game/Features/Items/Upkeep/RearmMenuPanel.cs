/*
 * Prices and carries out the refilling of the ship's rooms. UpdateCosts asks the ship for the
 * costs and stores them in rearmObjects and the three totals, which Rearm later relies on, so it
 * has to run first. Rearm picks the price, offers Glint when the balance falls short, and passes
 * on to ConfirmRearm. That sends the request and at once takes the cost and shows the refill
 * locally through InitialRearm, without waiting for the reply, which Rearmed handles.
 */
namespace Voidwright.Game;

/// <summary>
/// Refills in one step what the rooms have used up (ammunition, androids, crafts, modules and charges), one category
/// at a time or all at once, for gas and minerals, or supplies at a fleet's station.
/// </summary>
public sealed partial class RearmMenuPanel : MenuPanel
{
    /// <summary>
    /// The position here is the row's index in rearmTypePanels, so it has to match the order of
    /// Rows.
    /// </summary>
    private static readonly AmmoCategory[] RowOrder =
    [
        AmmoCategory.Charge,
        AmmoCategory.Ammo,
        AmmoCategory.Android,
        AmmoCategory.Module,
        AmmoCategory.Craft,
    ];

    /// <summary>
    /// Replaced as a whole by each UpdateCosts; a category missing from it is drawn as full.
    /// </summary>
    public Dictionary<AmmoCategory, RearmObject> rearmObjects = [];
    public int totalMineralCost;
    public int totalGasCost;
    public int totalSupplyCost;

    private static VWMainShip? Ship => ShipManager.Instance.PlayerShip;

    /// <summary>
    /// Decides the currency throughout: supplies at a station, minerals and gas otherwise.
    /// </summary>
    private static bool Station => UserManager.stationLogin;

    private static Color Short => new(1, 0, 0);

    protected override void OnCreated()
    {
        base.OnCreated();
        titleText.Text = LocalizationManager.GetLocalizedText(titleText.Text);
    }

    public override void ShowMenu()
    {
        base.ShowMenu();
        UpdateCosts();
    }

    public void UpdateCosts()
    {
        if (Ship is not { } ship)
            return;
        ship.GetRearmCosts(out rearmObjects, out totalMineralCost, out totalGasCost, out totalSupplyCost);
        for (var row = 0; row < RowOrder.Length; row++)
            UpdateUIState(rearmObjects.GetValueOrDefault(RowOrder[row]), rearmTypePanels.ElementAtOrDefault(row));
        if (Station)
        {
            rearmAllMineralCostPanel.SetActive(false);
            rearmAllGasCostPanel.SetActive(false);
            ShowTotal(rearmAllSupplyCostPanel, rearmAllSupplyCostText, totalSupplyCost, UserManager.Supplies);
            rearmAllFullText.SceneObject.SetActive(totalSupplyCost < 1);
            return;
        }
        rearmAllSupplyCostPanel.SetActive(false);
        ShowTotal(rearmAllMineralCostPanel, rearmAllMineralCostText, totalMineralCost, ship.TotalMinerals);
        ShowTotal(rearmAllGasCostPanel, rearmAllGasCostText, totalGasCost, ship.TotalGas);
        rearmAllFullText.SceneObject.SetActive(totalMineralCost < 1 && totalGasCost < 1);
    }

    /// <summary>
    /// A total of 0 hides its holder, and one above the balance turns red.
    /// </summary>
    private static void ShowTotal(SceneObject holder, TextLabel text, int total, int balance)
    {
        holder.SetActive(total > 0);
        text.Text = total.ToString(CultureInfo.InvariantCulture);
        text.Color = balance < total ? Short : Color.White;
    }

    public void UpdateUIState(RearmObject? rearmObject, RearmObjectPanel? rearmObjectPanel)
    {
        if (rearmObjectPanel.OrNull() is not { } row)
            return;
        // No entry and a cost of 0 both mean there is nothing to refill. InitialRearm passes null
        // to get this look right after a rearm.
        if (rearmObject is not { rearmCost: not 0 } need)
        {
            row.rearmTypeCostIcon.SceneObject.SetActive(false);
            row.rearmTypeCostText.Text = "FULL".Translate();
            row.rearmTypeCostText.Color = Color.White.WithAlpha(0.5f);
            row.rearmTypeRearmButton.Interactable = false;
            row.rearmTypeBar.FillAmount = 1;
            row.rearmTypeText.Color = new(0.5f, 0.5f, 0.5f);
            return;
        }
        var currency = need.GetCurrencyType();
        var key =
            Station ? "Supply_Icon"
            : currency == CurrencyType.Gas ? "iconFuel"
            : currency == CurrencyType.Mineral ? "iconMineral"
            : null;
        if (key is not null && SpriteManager.GetSpriteByKey(key) is { } sprite)
            row.rearmTypeCostIcon.SetImageSprite(sprite);
        row.rearmTypeCostText.Text = need.rearmCost.ToString(CultureInfo.InvariantCulture);
        // A maximum below 1 counts as full and avoids dividing by zero; otherwise 3 of 12 fills a
        // quarter of the bar.
        row.rearmTypeBar.FillAmount =
            need.maximumAvailableItems < 1 ? 1 : (float)need.currentAvailableItems / need.maximumAvailableItems;
        var balance =
            Station ? UserManager.Supplies
            : currency == CurrencyType.Mineral ? Ship?.TotalMinerals ?? 0
            : Ship?.TotalGas ?? 0;
        row.rearmTypeCostText.Color = balance < need.rearmCost ? Short : Color.White;
    }

    public void Rearm(int ammoCategory)
    {
        if (Ship is not { } ship)
            return;
        var category = (AmmoCategory)ammoCategory;
        // Relies on the enum placing the single categories from Ammo to Charge. Any value outside
        // that range, such as None, stands for all of them, and InitialRearm uses the same test.
        var single = category is >= AmmoCategory.Ammo and <= AmmoCategory.Charge;
        var need = single ? rearmObjects.GetValueOrDefault(category) : null;
        if (Station && totalSupplyCost > 0)
        {
            var price = single ? need?.rearmCost ?? 0 : totalSupplyCost;
            if (UserManager.Supplies >= price)
            {
                ConfirmRearm(null, ammoCategory, 0, 0, price);
                return;
            }
            var glint = SharedManager.GetGlintRequiredToPurchaseResources(price.ToSuppliesObject()).ToGlintObject();
            AlertController.ShowMissingResourceOptionPanel(
                "Not enough resources".Translate(),
                price.ToSuppliesObject(),
                glint,
                () =>
                    SharedManager.ConvertGlintToSupplies(
                        price,
                        glint,
                        new(SceneObject, bought => ConfirmRearm(bought, ammoCategory, 0, 0, price))
                    )
            );
            return;
        }
        // Nothing is left to pay for, so the main screen's rearm button is hidden and the window
        // closes. A station gets here only when its supply total is not above zero.
        if (Station || (totalMineralCost < 1 && totalGasCost < 1))
        {
            MainSceneUIManager.Instance.OrNull()?.rebuildAmmoButton.SetActive(false);
            HandleClose();
            return;
        }
        // One category costs a single currency, so a need of 500 minerals gives (500, 0); rearming
        // everything takes both totals.
        var (minerals, gas) = single
            ? need is null
                ? (0, 0)
                : need.GetCurrencyType() == CurrencyType.Mineral
                    ? (need.rearmCost, 0)
                    : (0, need.rearmCost)
            : (totalMineralCost, totalGasCost);
        if (ship.TotalMinerals >= minerals && ship.TotalGas >= gas)
        {
            ConfirmRearm(null, ammoCategory, minerals, gas, 0);
            return;
        }
        // Each shortage is counted by itself, so spare gas does not make up for minerals. Needing
        // 800 minerals with 500 held and 200 gas with 300 held gives (300, 0), and only those 300
        // are priced in Glint.
        var (lackMinerals, lackGas) = (Math.Max(0, minerals - ship.TotalMinerals), Math.Max(0, gas - ship.TotalGas));
        var premium = (
            SharedManager.GetGlintRequiredToPurchaseResources(lackMinerals)
            + SharedManager.GetGlintRequiredToPurchaseResources(lackGas)
        ).ToGlintObject();
        AlertController.ShowOptionPanel(
            "Not enough resources".Translate(),
            string.Format(
                "Acquire {0} {1} using {2} {3}?".Translate(),
                lackMinerals + lackGas,
                "Resources".Translate(),
                premium.quantity,
                premium.GetRewardName()
            ),
            () =>
            {
                if (ship.MineralVwItem is { } mineral && ship.GasVwItem is { } fuel)
                    SharedManager.ConvertGlintToResources(
                        mineral,
                        lackMinerals,
                        fuel,
                        lackGas,
                        premium,
                        new(SceneObject, bought => ConfirmRearm(bought, ammoCategory, minerals, gas, 0))
                    );
            }
        );
    }

    public void ConfirmRearm(
        ServerPurchase? serverPurchase,
        int ammoCategory,
        int mineralCost,
        int gasCost,
        int supplyCost
    )
    {
        // The purchase is null when the balance covered the cost. A failed one stops here, before
        // anything is rearmed or deducted, and closing the alert disconnects the game.
        if (serverPurchase?.error is { } error)
        {
            AlertController.ShowAlert(
                "Oops".Translate(),
                error.Message,
                isError: true,
                closeAction: () => AlertController.ForceDisconnect(false),
                okString: "",
                canClickExterior: true
            );
            return;
        }
        var category = (AmmoCategory)ammoCategory;
        SoundManager.Instance.PlaySound("Arm.ogg");
        // The reply is tied to the room manager's object rather than to this window, which may
        // close before it arrives.
        RoomManager.Instance.RebuildAmmo(
            category,
            new(RoomManager.Instance.SceneObject, (message, success, _, _) => Rearmed(message, success, category))
        );
        // Callers pass 0 for the currencies that are not used, so all three can be subtracted
        // without checking where the player is.
        UserManager.Supplies -= supplyCost;
        if (Ship is { } ship)
        {
            ship.TotalMinerals -= mineralCost;
            ship.TotalGas -= gasCost;
        }
        InitialRearm(category);
        ResourcePanel.UpdateAllResourcePanels();
        // Comes after the rooms have been updated. The window stays open only if CheckRearm
        // returns true; without a main screen it closes.
        if (MainSceneUIManager.Instance.OrNull()?.CheckRearm() != true)
            HandleClose();
    }

    /// <summary>
    /// Heard whether the window is still open: a refused rearm has already been paid for and shown here, so the game
    /// says so and reloads, as a refused queue does.
    /// </summary>
    private void Rearmed(string message, bool success, AmmoCategory category)
    {
        if (!success)
        {
            CrewMenus.ShowErrorAndReload(message);
            return;
        }
        // After a single category the costs are read again from the ship. A full rearm has already
        // drawn every row as full, and a closed window has nothing to redraw.
        if (category != AmmoCategory.None && this.Exists())
            UpdateCosts();
    }

    /// <summary>
    /// Shows the result ahead of the server's answer: the chosen rows turn full, and the ship's
    /// rooms are changed to match.
    /// </summary>
    public void InitialRearm(AmmoCategory ammoCategory)
    {
        var all = ammoCategory is not (>= AmmoCategory.Ammo and <= AmmoCategory.Charge);
        bool Rearmed(AmmoCategory category) => all || category == ammoCategory;
        for (var row = 0; row < RowOrder.Length; row++)
        {
            if (Rearmed(RowOrder[row]))
                UpdateUIState(null, rearmTypePanels.ElementAtOrDefault(row));
        }
        foreach (var room in Ship?.VWMainRooms ?? [])
        {
            // Rooms in any other status, or without a design, are left as they are.
            if (room.RoomStatus != RoomStatus.Normal || room.RoomDesign is not { } design)
                continue;
            // Rooms that make missiles, crafts or androids belong to those categories; all others
            // fall to None and are considered for charges below.
            var factory = design.ManufactureType switch
            {
                ItemType.Missile => AmmoCategory.Ammo,
                ItemType.Craft => AmmoCategory.Craft,
                ItemType.Android => AmmoCategory.Android,
                _ => AmmoCategory.None,
            };
            if (factory != AmmoCategory.None)
            {
                // A factory is refilled by making things, so it is only marked as rearming, and
                // only if it has something set to make.
                if (Rearmed(factory))
                    room.rearming = !string.IsNullOrEmpty(room.TargetManufactureString);
            }
            else if (
                Rearmed(AmmoCategory.Charge)
                && design.RefillCost.Length > 0
                && room.CapacityUsed < design.Capacity
            )
                room.CapacityUsed = design.Capacity;
        }
        // Modules have no room value to change here, so the ship's rooms are refreshed instead, if
        // the main scene and the ship's entity exist.
        if (Rearmed(AmmoCategory.Module))
            MainSceneController.Instance.OrNull()?.playerShipEntity?.UpdateShipRooms();
    }
}
