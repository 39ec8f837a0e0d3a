/*
 * Acts on whichever resource the sub-menu has selected, either by offering a purchase for Glint or
 * by sweeping the ship's rooms. A confirmed purchase raises the local stock first and then sends
 * the request, whose reply ends in FillSuccess. A sweep sends one request for the whole ship and
 * empties the crates locally with notifyServer off, so that rooms do not report one by one; its
 * reply ends in CollectAllResourcesComplete. The monthly card has its own path, which needs the
 * card's data before it can choose between claiming the reward and opening the window.
 */
namespace Voidwright.Game;

// What the buttons of the resource bar's sub-menus do: buying what is missing, and collecting from every room at once.
public sealed partial class MainSceneUIManager
{
    private const int SuppliesPerCapacity = 100;

    /// <summary>The state of a monthly card whose reward for today has not been taken.</summary>
    private const int MonthlyCardClaimable = 2;

    /// <summary>
    /// The subtraction binds tighter than the ??, so without a ship the whole difference is null
    /// and becomes 0. A stock above capacity also gives 0: 1000 less 1200 is clamped.
    /// </summary>
    private static VWResourceGroup MissingMinerals =>
        Math.Max(0, PlayerShip?.MineralCapacity - PlayerShip?.TotalMinerals ?? 0).ToMineralObject();

    private static VWResourceGroup MissingGas =>
        Math.Max(0, PlayerShip?.GasCapacity - PlayerShip?.TotalGas ?? 0).ToGasObject();

    /// <summary>
    /// A fixed load, whatever is already held: an equipment capacity of 30 gives 3000. Without a
    /// ship or its design the product is null and becomes 0.
    /// </summary>
    private static VWResourceGroup SupplyLoad =>
        (SuppliesPerCapacity * PlayerShip?.ShipDesign?.EquipmentCapacity ?? 0).ToSuppliesObject();

    public void ResourceSubMenuButtonClicked()
    {
        Sounds.PlaySound("menuOpen.ogg");
        switch (resourcePanel.resourcesSubMenuSelection)
        {
            case ResourceKind.Glint:
                OpenBankMenu();
                break;
            case ResourceKind.Crew:
                // The crew page can only be opened on a panel that exists, so it waits for
                // ShowMenuPanel to report that the menu was created.
                if (ShowMenuPanel<ShopMenuPanel>(_ => { }))
                    MenuPanelController.GetOpenMenuPanelOfType<ShopMenuPanel>()?.OpenCrewsSubMenu();
                break;
            case ResourceKind.Minerals:
                OfferFill("Fill Minerals", MissingMinerals, FillMinerals);
                break;
            case ResourceKind.Gas:
                OfferFill("Fill Gas", MissingGas, FillGas);
                break;
            case ResourceKind.Items:
                Report(FunnelStep.MarketOpened);
                ShowMenuPanel<ChatMenuPanel>(chat => chat.SetCurrentTab(ChatMenuTab.Market));
                break;
            case ResourceKind.Supplies:
                OfferFill("Fill Supplies", SupplyLoad, FillSupplies);
                break;
            case ResourceKind.Build:
                ShopButtonClicked();
                break;
        }
        resourcePanel.CloseResourceSubMenu();
    }

    /// <summary>
    /// The missing amount is worked out anew when the player confirms, so it can differ from the
    /// one the panel offered if the stock changed meanwhile.
    /// </summary>
    public void FillMinerals() => Fill(MissingMinerals, PlayerShip?.MineralVwItem);

    public void FillGas() => Fill(MissingGas, PlayerShip?.GasVwItem);

    /// <summary>
    /// Supplies are a number on UserManager and not a stock item of the ship, so they do not go
    /// through Fill.
    /// </summary>
    public void FillSupplies()
    {
        var amount = SupplyLoad.quantity;
        UserManager.Supplies += amount;
        ResourcePanel.UpdateAllResourcePanels();
        UserManager.Instance.BuySuppliesWithGlint(amount, new(SceneObject, FillSuccess), null);
    }

    public static void FillSuccess(ServerPurchase? serverPurchase)
    {
        if (!FailedForGood(serverPurchase?.error))
            ResourcePanel.UpdateAllResourcePanels();
    }

    /// <summary>
    /// Glint, crew and build have no case here, so for them the button merely closes the sub-menu.
    /// </summary>
    public void ResourceSubMenuCollectButtonClicked()
    {
        PlayClick();
        switch (resourcePanel.resourcesSubMenuSelection)
        {
            case ResourceKind.Minerals:
                CollectAllOf(ItemType.Mineral);
                break;
            case ResourceKind.Gas:
                CollectAllOf(ItemType.Gas);
                break;
            case ResourceKind.Items:
                CollectAllOf(ItemType.Missile);
                break;
            case ResourceKind.Supplies:
                CollectAllResources(null, animate: true, serverCall: true);
                break;
        }
        resourcePanel.CloseResourceSubMenu();
    }

    /// <param name="serverCall">False when the caller's own request collects on the server.</param>
    public void CollectAllResources(Action? endAction, bool animate, bool serverCall)
    {
        // Crates are emptied on screen before the server is asked, and each room is told not to
        // notify the server itself.
        EmptyAllCrates(view =>
            view.CollectResources(animate, notifyServer: false, updateResources: true, checkCapacity: true)
        );
        // Both branches end in CollectAllResourcesComplete, so the caller's endAction runs either
        // after the reply or, without a request, straight away.
        if (serverCall)
            RoomManager.Instance.CollectAllResources(
                nameof(ItemType.None),
                error => CollectAllResourcesComplete(error, endAction)
            );
        else
            CollectAllResourcesComplete(null, endAction);
    }

    /// <summary>
    /// The endAction is skipped when FailedForGood reports a failure, so callers must not rely on
    /// it for clean-up.
    /// </summary>
    public void CollectAllResourcesComplete(VWServerMessage? error, Action? endAction)
    {
        if (error is not null)
            AlertController.HideWaitPanel();
        if (FailedForGood(error))
            return;
        // A reply can arrive after this manager has gone. The inventories belong to it and are
        // then left alone, while the resource panels are refreshed through a static call.
        if (this.Exists())
            UpdateInventories(refreshItems: true, refreshCrews: false, refreshRooms: false, fullScreenInven: true);
        ResourcePanel.UpdateAllResourcePanels();
        endAction?.Invoke();
    }

    /// <summary>Collects everything, so that the rearm window which then opens counts it.</summary>
    public void RebuildAmmoClicked()
    {
        RoomManager.Instance.CollectAllResources(nameof(ItemType.None), RebuildCollectSalvageComplete);
        // Salvage is credited before the next step takes the crates away, because RoomsWithCrates
        // finds only rooms that still have one.
        foreach (var (view, _) in RoomsWithCrates().Where(room => room.View.Room?.RoomType != RoomType.Bridge))
            view.CreditSalvage();
        EmptyAllCrates(view =>
            view.CollectResources(animate: true, notifyServer: false, updateResources: true, checkCapacity: false)
        );
        // Opened last, once the salvage has been credited and the crates emptied. The sweep above
        // also passes checkCapacity as false, unlike the other sweeps here.
        OpenMenuPanel("RearmMenuPanel");
    }

    public void RebuildCollectSalvageComplete(VWServerMessage? error) => CollectAllResourcesComplete(error, null);

    public void ResourceSubMenuCollectGlintButtonClicked()
    {
        var activities = ActivityManager.Instance;
        // With the card's data at hand no request is needed; otherwise Proceed runs as the
        // callback and learns whether the data came.
        if (activities.monthCardInfo is not null)
        {
            Proceed(true);
            return;
        }
        ShowPleaseWait();
        activities.RequestMonthCardData(Proceed);

        void Proceed(bool isKnown)
        {
            // A known card in state 2 is claimed, and a known card in another state, or without
            // one, opens the window instead.
            if (isKnown && activities.monthCardInfo?.Msg?.Info?.state == MonthlyCardClaimable)
                GetMonthlyCardReward();
            else if (isKnown)
                OpenMonthlyCardPanel();
        }
    }

    public void GetMonthlyCardReward()
    {
        ShowPleaseWait();
        UserManager.Instance.GetRewardFromMonthCard(0, new(SceneObject, GetRewardComplete));
    }

    public static void GetRewardComplete(ServerPurchase? serverPurchase)
    {
        // Taken down first, because each way out below ends without needing the wait panel.
        AlertController.HideWaitPanel();
        if (Failed(serverPurchase?.error) || serverPurchase?.message is not { } text)
            return;
        // Only the number 1 accepts; a body that is not JSON is a refusal like any other.
        if (!ActivityManager.IsAccepted(text) || VWJsonObject.Create<MonthCardInfo>(text) is not { } card)
        {
            ShowError("Oops", ActivityReplies.MsgText(text));
            return;
        }
        ActivityManager.Instance.UpdateMonthCardInfoData(card);
        ShipManager.Instance.GetCurrentResources(null);
    }

    /// <summary>The window takes the wait panel away when it has its page.</summary>
    public void OpenMonthlyCardPanel()
    {
        ShowPleaseWait();
        ActivityManager.Instance._curActivityID = ActivityID.MonthlySupply;
        MenuPanelController.OpenChinaMenuPanel("PurchaseActivityPanel", MenuParent, _ => { });
    }

    private static VWResourceGroup GlintPriceOf(VWResourceGroup goods) =>
        SharedManager.GetGlintRequiredToPurchaseResources(goods).ToGlintObject();

    private static void OfferFill(string title, VWResourceGroup goods, Action fill) =>
        AlertController.ShowMissingResourceOptionPanel(title.Translate(), goods, GlintPriceOf(goods), fill);

    /// <summary>
    /// True only for a list with at least one entry; a missing room, a missing list and an empty
    /// list all give false.
    /// </summary>
    private static bool HasSalvage(RoomMainEntity view) => view.VWMainRoom?.SalvageItems is [_, ..];

    /// <summary>The Glint is not taken here: the reply brings the balance.</summary>
    private void Fill(VWResourceGroup missing, VWItem? stock)
    {
        // No stock item means there is no ship or it has none of this kind, and then nothing is
        // bought.
        if (stock is null || !DemandGlint(GlintPriceOf(missing)))
            return;
        stock.Quantity += missing.quantity;
        ResourcePanel.UpdateAllResourcePanels();
        UserManager.Instance.BuyItemWithGlint(
            stock.ItemDesignId,
            missing.quantity,
            new(SceneObject, FillSuccess),
            null
        );
    }

    /// <summary>
    /// The list is complete before a caller acts on it, so crates can be destroyed during the
    /// caller's loop without disturbing the search. Rooms without data or without a crate are left
    /// out.
    /// </summary>
    private List<(RoomMainEntity View, SceneObject Crate)> RoomsWithCrates()
    {
        List<(RoomMainEntity, SceneObject)> found = [];
        foreach (var view in ShipView?.roomEntities.OfType<RoomMainEntity>() ?? [])
        {
            if (view.Room is not null && view.resourceObject.OrNull() is { } crate)
                found.Add((view, crate));
        }
        return found;
    }

    /// <summary>A bridge's crate only stands for the others, so it holds nothing itself.</summary>
    private void EmptyAllCrates(Action<RoomMainEntity> collectProduce)
    {
        // The order of the cases matters: a bridge is dealt with before its contents are looked
        // at, and a room with salvage gives that up instead of its produce.
        foreach (var (view, crate) in RoomsWithCrates())
        {
            if (view.Room?.RoomType == RoomType.Bridge)
                crate.Destroy();
            else if (HasSalvage(view))
                crate.GetComponent<SalvageEntity>()?.CollectSalvage(updateItems: false);
            else
                collectProduce(view);
        }
    }

    /// <summary>Fades the crate out, and then takes it away.</summary>
    private static void FadeAway(SceneObject crate)
    {
        // The queued step needs the very queue it stands in, so the queue is made first and filled
        // afterwards.
        var steps = new Queue<Action>();
        steps.Enqueue(() => SharedManager.DestroyAction(steps, crate));
        SharedManager.DoFadeSprite(crate, 0, 1, queue: steps);
    }

    /// <param name="kind">To the server, missiles stand for all salvage.</param>
    private void CollectAllOf(ItemType kind)
    {
        RoomManager.Instance.CollectAllResources(kind.ToString(), error => CollectAllResourcesComplete(error, null));
        foreach (var (view, crate) in RoomsWithCrates())
        {
            // A bridge's crate fades whatever the kind. Otherwise Mineral or Gas touches only
            // rooms that make it, so a gas sweep leaves a mineral crate standing, and Missile
            // touches only rooms with salvage, recycling rooms excepted.
            if (view.Room?.RoomType == RoomType.Bridge)
                FadeAway(crate);
            else if (kind != ItemType.Missile && view.RoomDesign?.ManufactureType == kind)
                view.CollectResources(animate: true, notifyServer: false, updateResources: true, checkCapacity: true);
            else if (kind == ItemType.Missile && HasSalvage(view) && view.Room?.RoomType != RoomType.Recycling)
                crate.GetComponent<SalvageEntity>()?.CollectSalvage(updateItems: false);
        }
    }
}
