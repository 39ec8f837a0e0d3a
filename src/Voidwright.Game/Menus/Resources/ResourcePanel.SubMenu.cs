/*
 * Runs the sub-menu that a resource counter opens. ShowResourceSubMenu records the chosen kind and
 * shows the panel, then UpdateResourceSubMenu clears the shared widgets through ResetSubMenu and
 * calls the one Show method that fits the kind. The kinds share the same labels, bar and buttons,
 * so each Show method relies on that reset and turns on only what it needs. The selection is the
 * common state: it decides what an update draws, whether a click opens or closes, and whether a
 * late icon is still wanted.
 */
namespace Voidwright.Game;

// The small panel that a counter opens: the amount, where its capacity comes from, and what can be done about it.
public sealed partial class ResourcePanel
{
    private const string BuildIconKey = "Assets/Resources_AA/ChinaResources/UI/buildIcon.png";
    private const int SuppliesPerCapacity = 100;

    /// <summary>The open sub-menu.</summary>
    public ResourceKind resourcesSubMenuSelection = ResourceKind.None;

    [Wired]
    private SceneObject resourceSubMenuPanel = null!;

    [Wired]
    private SceneObject resourceSubMenuIndicator = null!;

    [Wired]
    private Image resourceSubMenuIcon = null!;

    [Wired]
    private TextLabel resourceSubMenuTitleText = null!;

    /// <summary>
    /// Hidden by ResetSubMenu and shown by ShowAmount, so kinds that write their amount directly,
    /// such as Glint and Supplies, have no bar.
    /// </summary>
    [Wired]
    private SceneObject resourceSubMenuCurrentAmountBarFrame = null!;

    [Wired]
    private Image resourceSubMenuCurrentAmountBar = null!;

    [Wired]
    private TextLabel resourceSubMenuCurrentAmountText = null!;

    /// <summary>
    /// Holds the detail lines, which are thrown away and rebuilt at each update that gets past the
    /// early return.
    /// </summary>
    [Wired]
    private Transform resourceSubMenuInfoPanel = null!;

    [Wired]
    private TextLabel resourceSubMenuInfoTitle = null!;

    [Wired]
    private Template<TextLabel> resourceSubMenuTextTemplate = null!;

    [Wired]
    private Button resourceSubMenuButton = null!;

    [Wired]
    private TextLabel resourceSubMenuButtonText = null!;

    /// <summary>
    /// Shared by the kinds that can collect; its caption and state come from OfferCollection.
    /// </summary>
    [Wired]
    private Button resourceSubMenuCollectButton = null!;

    [Wired]
    private TextLabel resourceSubMenuCollectButtonText = null!;

    [Wired]
    private Button resourceSubMenuCollectGlintButton = null!;

    /// <summary>
    /// Looked up on each use, so a research completed while the panel is open counts from the next
    /// update.
    /// </summary>
    private static bool CanCollectAll =>
        ResearchManager.Instance.GetHighestCompletedResearchOfType(ResearchDesignType.CollectAll) is not null;

    /// <summary>Opens that sub-menu, or closes it if it is the open one.</summary>
    public void ShowResourceSubMenu(ResourceKind type)
    {
        if (type == resourcesSubMenuSelection)
        {
            ResourceSubMenuCloseButtonClicked();
            return;
        }

        SoundManager.Instance.PlaySound("RoomSelection.ogg");
        // The selection and the visible panel must both come before UpdateResourceSubMenu, which
        // reads the one and returns early without the other.
        resourcesSubMenuSelection = type;
        uiInvisibleScreen.SetActive(true);
        resourceSubMenuIndicator.SetActive(true);
        SharedManager.DoFadePanel(resourceSubMenuPanel, 1, 0.2f, zeroAlpha: true);
        UpdateResourceSubMenu();
    }

    /// <summary>
    /// The player's way of closing: besides hiding the panel it plays the click and takes away the
    /// invisible screen that opening put up.
    /// </summary>
    public void ResourceSubMenuCloseButtonClicked()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        CloseResourceSubMenu();
        DeactivateInvisibleScreen();
    }

    /// <summary>
    /// Closes without a sound and leaves the invisible screen alone, so a caller that wants it gone
    /// must deactivate it. Going back to None lets the next click on the same counter open the menu
    /// again.
    /// </summary>
    public void CloseResourceSubMenu()
    {
        resourcesSubMenuSelection = ResourceKind.None;
        resourceSubMenuIndicator.SetActive(false);
        resourceSubMenuPanel.SetActive(false);
    }

    /// <summary>
    /// Redraws the open sub-menu from current values. It does nothing while the panel is hidden,
    /// when the selection has no counter, or when the player has no ship.
    /// </summary>
    public void UpdateResourceSubMenu()
    {
        if (
            !resourceSubMenuPanel.IsActiveInHierarchy
            || CounterOf(resourcesSubMenuSelection) is not { } counter
            || ShipManager.Instance.PlayerShip is not { } ship
        )
            return;

        // Must run before the fill: it hides the bar and collect buttons and sets the default
        // title and position, which the fill may then change.
        ResetSubMenu(counter);
        Action<VWShip> fill = resourcesSubMenuSelection switch
        {
            ResourceKind.Glint => ShowGlintResourceSubMenu,
            ResourceKind.Crew => ShowCrewResourceSubMenu,
            ResourceKind.Minerals => ShowMineralsResourceSubMenu,
            ResourceKind.Gas => ShowGasResourceSubMenu,
            ResourceKind.Items => ShowItemsResourceSubMenu,
            ResourceKind.Supplies => ShowSuppliesResourceSubMenu,
            _ => ShowBuildResourceSubMenu,
        };
        fill(ship);
    }

    // The build sub-menu's picture is loaded on demand; until it comes the panel keeps the picture it had.
    private static Sprite? SubMenuIcon(ResourceKind kind) =>
        kind switch
        {
            ResourceKind.Glint => GlintSprite?.NativeSprite,
            ResourceKind.Crew => SpriteManager.GetSpriteByKey("iconCrew")?.NativeSprite,
            ResourceKind.Minerals => SpriteManager.GetSpriteByKey("iconMineral")?.NativeSprite,
            ResourceKind.Gas => SpriteManager.GetSpriteByKey("iconFuel")?.NativeSprite,
            ResourceKind.Items => SpriteManager.GetSpriteByKey("itemIcon")?.NativeSprite,
            ResourceKind.Supplies => SpriteManager.GetSpriteByKey("Supply_Icon")?.NativeSprite,
            _ => null,
        };

    /// <summary>
    /// Gain("SHIP", "500") gives "SHIP &lt;color=lime&gt;+500&lt;/color&gt;". A null source leaves
    /// the name blank.
    /// </summary>
    private static string Gain(string? source, string amount, string color = "lime") =>
        $"{source} <color={color}>+{amount}</color>";

    /// <summary>
    /// Leaves out stores that are still being built, while one being upgraded stays in the list.
    /// Rooms without a design are dropped.
    /// </summary>
    private static IEnumerable<RoomDesign> StoresOf(ItemType goods) =>
        HomeRooms
            .Where(room => room.Room?.RoomStatus != RoomStatus.Building)
            .Select(room => room.RoomDesign)
            .OfType<RoomDesign>()
            .Where(design => design.RoomType == RoomType.Storage && design.ManufactureType == goods);

    private static IEnumerator RoomConstructionTimerRoutine(TextLabel line, VWRoom room)
    {
        // Only the part of the name before the first colon is shown. Starting at -1 makes the
        // first pass write the text, since the remaining seconds are above zero there.
        var (name, shownSeconds) = (room.RoomDesign?.RoomShortName.Split(':')[0], -1);
        // The label is destroyed when the sub-menu is redrawn, so its existence is checked on
        // every pass; this is also what ends the routine early.
        while (line.Exists() && room.ConstructionTimeRemaining > 0)
        {
            // The routine wakes far more often than the text changes, so the label is rewritten
            // only when the whole second differs: 59.9 and 59.2 both show 59.
            if ((int)room.ConstructionTimeRemaining is var seconds && seconds != shownSeconds)
                line.Text = $"{name}: {SharedManager.ConvertTimeToString(shownSeconds = seconds)}";
            yield return null;
        }
        // Reached when the time runs out or the label is gone; OrNull covers the second case.
        line.OrNull()?.SetActive(false);
    }

    private void ResetSubMenu((Image Icon, Image? Bar) counter)
    {
        // Lines are hidden before they are destroyed, so the old list is out of sight whenever the
        // destruction takes effect.
        foreach (var line in resourceSubMenuInfoPanel.Children)
            line.SetActive(false);
        SharedManager.DestroyAllChildObjects(resourceSubMenuInfoPanel);
        var indicator = resourceSubMenuIndicator.Transform;
        // Only the height changes, which lines the indicator up with the icon of the counter that
        // was chosen.
        indicator.Position = indicator.Position with { Y = counter.Icon.Transform.WorldRect.Center.Y };
        // Undoes the offset that the build sub-menu applies.
        resourceSubMenuPanel.Transform.AnchoredPosition = Vector2.Zero;

        if (resourcesSubMenuSelection != ResourceKind.Build)
            resourceSubMenuIcon.SetImageSprite(
                SubMenuIcon(resourcesSubMenuSelection) ?? counter.Icon.Sprite,
                nativeSize: true
            );
        // The enum member's name is the translation key, so renaming a ResourceKind member changes
        // the key looked up here.
        resourceSubMenuTitleText.Text = $"{resourcesSubMenuSelection}".Translate();
        // Undoes the yellow that a Glint sale leaves on this shared label.
        resourceSubMenuInfoTitle.Color = Theme.Muted;
        resourceSubMenuCurrentAmountBar.Sprite = counter.Bar?.Sprite ?? Theme.Frame("FillTeal");
        // These three start hidden and are switched on by the fill that wants them. The main
        // button is not reset here, so each fill must call OfferAction, or the button would keep
        // the previous kind's caption and state.
        resourceSubMenuCurrentAmountBarFrame.SetActive(false);
        resourceSubMenuCollectButton.SetActive(false);
        resourceSubMenuCollectGlintButton.SetActive(false);
    }

    private void ShowGlintResourceSubMenu(VWShip ship)
    {
        resourceSubMenuCurrentAmountText.Text = $"{UserManager.Glint}";
        OfferAction("BANK".Translate(), isShown: !UserManager.stationLogin);
        resourceSubMenuCollectGlintButton.SetActive(true);
        // A station login is shown neither the bank button nor the sale headline.
        if (Configuration.ShouldShowGlintSale() && !UserManager.stationLogin)
        {
            resourceSubMenuInfoTitle.Color = Color.Yellow;
            resourceSubMenuInfoTitle.Text = SaleOffer.Headline() ?? resourceSubMenuInfoTitle.Text;
        }
        else
            resourceSubMenuInfoTitle.Text = "Currency accepted all over the galaxy.".Translate();
    }

    private void ShowCrewResourceSubMenu(VWShip ship)
    {
        ShowAmount(ship.TotalOwnedCrewOnShip, ship.CrewCapacity, plain: true);
        OfferAction("RECRUIT".Translate(), isShown: !UserManager.stationLogin);
        ShowCapacityTitle();
        // The rooms listed as the source of crew capacity depend on the login: council rooms for a
        // station, bedrooms otherwise.
        var quarters = UserManager.stationLogin ? RoomType.Council : RoomType.Bedroom;
        foreach (var room in HomeRooms.Where(room => room.RoomDesign?.RoomType == quarters))
            AddLine(Gain(room.RoomDesign?.RoomShortName, $"{room.RoomDesign?.Capacity}"));
    }

    private void ShowMineralsResourceSubMenu(VWShip ship) =>
        ShowStore(ItemType.Mineral, ship.TotalMinerals, ship.MineralCapacity, ship.ShipDesign?.MineralCapacity ?? 0);

    private void ShowGasResourceSubMenu(VWShip ship) =>
        ShowStore(ItemType.Gas, ship.TotalGas, ship.GasCapacity, ship.ShipDesign?.GasCapacity ?? 0);

    /// <summary>
    /// Common to minerals and gas. At 300 of 500 the button reads "FILL" and can be pressed; at 500
    /// of 500 it reads "FULL" and cannot. The hull's own capacity comes first in the list, then a
    /// line for each store.
    /// </summary>
    private void ShowStore(ItemType goods, int total, int capacity, int hullCapacity)
    {
        ShowAmount(total, capacity);
        OfferAction((total < capacity ? "FILL" : "FULL").Translate(), isInteractable: total < capacity);
        OfferProduction(design => design.ManufactureType == goods);
        ShowCapacityTitle();
        AddLine(Gain("SHIP".Translate(), hullCapacity.ToFormattedString()));
        foreach (var store in StoresOf(goods))
            AddLine(Gain(store.RoomShortName, store.Capacity.ToFormattedString()));
    }

    private void ShowItemsResourceSubMenu(VWShip ship)
    {
        var research = ResearchManager.Instance;
        ShowAmount(ship.TotalItemSpaceUsed, ship.ItemCapacity);
        // The market is hidden when chat is hidden or on a station login. When shown, it can be
        // pressed unless the feature flag asks for trade capacity research that the player has not
        // completed.
        OfferAction(
            "MARKET".Translate(),
            isShown: !Configuration.ShouldHideChat && !UserManager.stationLogin,
            isInteractable: !FeatureManager.marketButtonDisabledNoResearch
                || research.GetHighestCompletedResearchOfType(ResearchDesignType.TradeCapacity) is not null
        );

        // Adds up the quantities of salvage lying on the rooms, leaving recycling rooms out.
        var salvage = HomeRooms
            .Select(room => room.Room)
            .OfType<VWMainRoom>()
            .Where(room => room.RoomType != RoomType.Recycling)
            .Sum(room => room.SalvageItems.Sum(item => item.quantity));
        // Unlike OfferProduction, this shows the button even without the research, as a disabled
        // "LOCKED".
        OfferCollection(
            CanCollectAll ? $"{Shout("Salvage")}: {salvage.ToFormattedString()} {Shout("Ammo")}" : Shout("Locked"),
            CanCollectAll && salvage > 0
        );

        research.GetStorageResearchBonuses(out var modifier, out var increase);
        ShowCapacityTitle();
        AddLine(Gain("SHIP".Translate(), (ship.ShipDesign?.EquipmentCapacity ?? 0).ToFormattedString(), "yellow"));
        foreach (var store in StoresOf(ItemType.Equipment))
        {
            // The modifier is a percentage in which 100 means no change, and the increase is a
            // flat amount for each store. A store of 40 with modifier 125 and increase 5 gains 5 +
            // 40 * 25 / 100 = 15. A bonus below 1 is not written.
            var bonus = increase + store.Capacity * (modifier - 100) / 100;
            AddLine(
                Gain(store.RoomShortName, store.Capacity.ToFormattedString(), "yellow")
                    + (bonus < 1 ? "" : $" <color=lime>(+{bonus.ToFormattedString()})</color>")
            );
        }
    }

    private void ShowSuppliesResourceSubMenu(VWShip ship)
    {
        (resourceSubMenuCurrentAmountText.Text, resourceSubMenuInfoTitle.Text) = ($"{UserManager.Supplies}", "");
        // The limit is the hull's equipment capacity times 100: with a capacity of 30 the button
        // shows at 2999 supplies and is hidden at 3000. Without a ship design the comparison with
        // null is false, so it is hidden too.
        OfferAction(
            "FILL".Translate(),
            isShown: UserManager.Supplies < ship.ShipDesign?.EquipmentCapacity * SuppliesPerCapacity
        );
        OfferProduction(design => design.RoomType == RoomType.Supply);
    }

    private void ShowBuildResourceSubMenu(VWShip ship)
    {
        // The panel sits beside the lowest counter, and rises as its list grows.
        var sites = ship.TotalRoomsUnderConstruction;
        // Each site raises the panel by 20, up to four: no sites give -100, three give -40, and
        // four or more give -20.
        resourceSubMenuPanel.Transform.AnchoredPosition = new(0, -100 + 20 * Math.Min(sites, 4));
        resourceSubMenuTitleText.Text = "建筑物";
        OnDemandAssetManager.instance.LoadAsset<Sprite>(
            BuildIconKey,
            icon =>
            {
                // The load may finish after the player has moved to another sub-menu, whose icon
                // must not be replaced.
                if (resourcesSubMenuSelection == ResourceKind.Build)
                    resourceSubMenuIcon.SetImageSprite(icon, nativeSize: true);
            }
        );
        ShowAmount(sites, ResearchManager.Instance.GetMaxConstructionLimit(), plain: true);
        OfferAction("建造");
        ShowCapacityTitle();
        foreach (var room in ship.Rooms.Where(room => room.RoomStatus is RoomStatus.Building or RoomStatus.Upgrading))
            RunRoutine(RoomConstructionTimerRoutine(AddLine(""), room));
    }

    private void ShowCapacityTitle() => resourceSubMenuInfoTitle.Text = "CAPACITY".Translate();

    private static string Shout(string key) => key.Translate().ToUpperInvariant();

    /// <summary>A store's capacity reads as the bar writes it; crew and building places are counted plainly.</summary>
    private void ShowAmount(int amount, int capacity, bool plain = false)
    {
        resourceSubMenuCurrentAmountText.Text = $"{amount}/{(plain ? $"{capacity}" : capacity.ToFormattedString())}";
        resourceSubMenuCurrentAmountBarFrame.SetActive(true);
        // The cast keeps the fraction: 300 of 500 fills 0.6 of the bar, where whole-number
        // division would give 0.
        resourceSubMenuCurrentAmountBar.FillAmount = (float)amount / capacity;
    }

    /// <summary>
    /// Sets the caption and state even when the button is hidden, so nothing of the previous kind
    /// remains on it.
    /// </summary>
    private void OfferAction(string caption, bool isShown = true, bool isInteractable = true)
    {
        resourceSubMenuButton.SetActive(isShown);
        (resourceSubMenuButtonText.Text, resourceSubMenuButton.Interactable) = (caption, isInteractable);
    }

    private void OfferCollection(string caption, bool isInteractable)
    {
        resourceSubMenuCollectButton.SetActive(true);
        (resourceSubMenuCollectButtonText.Text, resourceSubMenuCollectButton.Interactable) = (caption, isInteractable);
    }

    /// <summary>With the research for it, offers to collect what waits on the rooms of one kind.</summary>
    private void OfferProduction(Predicate<RoomDesign> produces)
    {
        // Leaves the collect button hidden, as ResetSubMenu left it.
        if (!CanCollectAll)
            return;
        // A room with no resource object, or one without an ItemEntity, adds 0. If nothing waits
        // at all, the button is shown but disabled.
        var waiting = HomeRooms
            .Where(room => room.RoomDesign is { } design && produces(design))
            .Sum(room => room.resourceObject.OrNull()?.GetComponent<ItemEntity>()?.Quantity ?? 0);
        OfferCollection($"{Shout("Collect")}: {waiting.ToFormattedString()}", waiting > 0);
    }

    /// <summary>
    /// Returns the label so that a caller can go on changing it, as the construction countdown
    /// does.
    /// </summary>
    private TextLabel AddLine(string text)
    {
        var line = resourceSubMenuTextTemplate.Create(resourceSubMenuInfoPanel);
        line.Text = text;
        return line;
    }
}
