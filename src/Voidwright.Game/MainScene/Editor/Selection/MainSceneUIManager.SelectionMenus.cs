/*
 * Opens the small menu over a selected room, crew member or module and decides which of its keys
 * to offer. The three Show methods first call OpenSelectionMenu, which hides the keys of the
 * chosen panel, so a method only turns on what applies and whatever it leaves alone stays hidden.
 * When that call returns false, the method leaves without filling anything. Rooms then go on to
 * either OfferConstructionKeys or OfferRoomKeys, while OfferRefill, OfferForGlint and
 * OfferCrewRush put prices on the keys.
 */
namespace Voidwright.Game;

// Which keys the selection menu offers. It is filled when it opens, and not kept up to date.
public sealed partial class MainSceneUIManager
{
    /// <summary>
    /// Until this research is completed, a bedroom's prestige key stays hidden.
    /// </summary>
    private const int PrestigeResearchId = 65;
    /// <summary>
    /// Each duration is given to OpenSelectionMenu for the growth and, for crew and modules, to
    /// Unfold as well, so that both movements end together.
    /// </summary>
    private const float QuickMenuSeconds = 0.1f;
    private const float CrewMenuSeconds = 0.2f;

    private static SpriteDesign? RushSprite => SpriteManager.GetSpriteByKey("FreeRushButton");

    /// <summary>
    /// Comparing with true turns a missing ship into false, so the AI keys are simply not offered
    /// then.
    /// </summary>
    private static bool HasCommandCenter => PlayerShip?.HasRoomOfType(RoomType.Command) == true;

    /// <summary>
    /// A room without a design is turned away before OpenSelectionMenu runs, so nothing on the
    /// screen has changed by then.
    /// </summary>
    public void ShowRoomSelectionMenu(RoomMainEntity roomEntity)
    {
        var menu = SelectionMenu;
        if (
            roomEntity.Room is not { RoomDesign: { } design } room
            || !OpenSelectionMenu(menu.roomMenuPanel, design.RoomName, QuickMenuSeconds)
        )
            return;
        MainSceneController.ignorePanning = true;
        // While a request holds the room locked, its keys are visible but dead.
        // ReenableRoomSelectionMenu wakes them if the room is still selected when the answer
        // comes.
        menu.roomMenuPanel.RequireComponent<CanvasGroup>().Interactable = !room.Locked;
        // The guide marks the upgrade key only when its argument is this room's design id.
        // Otherwise marks are removed, so that one left from an earlier selection does not point
        // at the wrong room.
        if (
            GuideController.Instance.GetCurrentGuideAchievementDesign(out var guide)
            && guide.GuideArgument == design.RoomDesignId
        )
            menu.roomUpgradeButton.GetOrAddComponent<GuideObject>().GuideEvent = GuideEvent.ProfileButtonClicked;
        else
            RemoveGuideObjects();

        // This is decided before the split below, so a room that is upgrading can show the AI key
        // beside its construction keys, while one being built for the first time cannot.
        menu.roomAIButton.SetActive(
            room.RoomStatus != RoomStatus.Building && HasCommandCenter && TakesCommands(design)
        );
        if (IsUnderConstruction(room))
            OfferConstructionKeys(room);
        else
            OfferRoomKeys(roomEntity, room, design);
        PlayClick();
    }

    /// <summary>
    /// A crew member who is not available gets the rush key alone. The others get profile, AI and
    /// training keys according to where they stand.
    /// </summary>
    public void ShowCrewSelectionMenu(CharacterEntity characterEntity)
    {
        var (menu, crew) = (SelectionMenu, characterEntity.Character);
        if (!OpenSelectionMenu(menu.characterMenuPanel, RichText.MakeSafe(crew.CharacterName ?? ""), CrewMenuSeconds))
            return;
        Unfold(menu.characterMenuPanel, CrewMenuSeconds);
        characterEntity.ShowBubbleAnimation();
        if (!crew.IsAvailable)
        {
            // A free rush's icon sits in the middle of the key; over a price it stands higher.
            var price = OfferCrewRush(SecondsUntil(crew.AvailableDate), byGauge: false);
            menu.characterRushIcon.Transform.AnchoredPosition = price < 1 ? Vector2.Zero : RaisedRushIcon;
            return;
        }

        // Borrowed crew and characters of other types fall through to the plain profile caption,
        // even if they could otherwise gain a level.
        var canLevelUp = crew is VWMainCharacter { CanLevelUp: true, IsBorrowedCrew: false };
        menu.characterProfileButton.SetActive(true);
        menu.characterProfileIcon.SetImageSprite(ProfileIcon(canLevelUp));
        menu.characterProfileText.Text = (canLevelUp ? "Level Up" : "Profile").Translate();
        // Red appears only when a level can be gained and the ship's gas is below its price. With
        // a price of 500, 499 gas gives red and 500 gives white; a missing ship also gives red.
        menu.characterProfileText.Color = CostColor(
            !canLevelUp || PlayerShip?.TotalGas >= CharacterManager.GetLevelUpPrice(crew)
        );
        menu.characterAIButton.SetActive(HasCommandCenter);

        // A training design id counts only while the crew member stands in a training room of
        // normal status. Elsewhere the id is ignored and the crew member can be put away.
        var isTraining = CanTrainWhereItStands(characterEntity) && crew.TrainingDesignId != 0;
        menu.characterRemoveButton.SetActive(!isTraining);
        menu.characterTrainButton.SetActive(CanTrainWhereItStands(characterEntity));
        menu.characterTrainText.Text = (isTraining ? "Progress" : "Train").Translate();
        // Training can be sped up by the boost gauge, unlike the wait of an unavailable crew
        // member above, which passes false.
        if (isTraining)
            OfferCrewRush(SecondsUntil(crew.TrainingEndDate), BoostGaugeUI.CanUseBoostGauge());
    }

    public void ShowModuleSelectionMenu(ModuleMainEntity moduleEntity)
    {
        var menu = SelectionMenu;
        if (
            moduleEntity.Item?.ItemDesign is not { } design
            || !OpenSelectionMenu(menu.moduleMenuPanel, design.ItemDesignName, QuickMenuSeconds)
        )
            return;
        Unfold(menu.moduleMenuPanel, QuickMenuSeconds);
        menu.moduleProfileButton.SetActive(true);
        menu.moduleRemoveButton.SetActive(true);
        // Only items flagged as used can be repaired, so the others keep just the profile and put
        // away keys.
        if (!design.HasFlag(ItemDesignFlagType.UsedItem))
            return;

        // Only the first entry of the manufacturing cost is shown. Without one, the key reads
        // Repair in white and has no currency picture.
        var cost = design.ManufactureCost.FirstOrDefault();
        menu.moduleRepairButton.SetActive(true);
        menu.moduleRepairCostIcon.SetActive(cost is not null);
        menu.moduleRepairCostIcon.SetImageSprite(cost?.GetSpriteForReward());
        menu.moduleRepairCostText.Text = cost is null ? "Repair".Translate() : $"{cost.quantity}";
        menu.moduleRepairCostText.Color = CostColor(cost is null || PaymentHelper.CurrencyLackAmount(cost) < 1);
    }

    /// <summary>
    /// SelectionMenuDock divides this size by that of the object it follows to scale the plate, so
    /// zero makes the plate vanish and the object's full size shows it whole.
    /// </summary>
    public void SetSelectionMenuSize(Vector2 size) => selectionMenu.Transform.Size = size;

    /// <summary>Lets the menu of a room be used, once the request that locked the room has been answered.</summary>
    public void ReenableRoomSelectionMenu(int roomId)
    {
        // The player may have selected something else while the request was under way. The answer
        // for another room must not unlock the menu now showing.
        if (Selected<RoomEntity>()?.Room?.RoomId == roomId)
            SelectionMenu.roomMenuPanel.RequireComponent<CanvasGroup>().Interactable = true;
    }

    private static Color CostColor(bool isAffordable) => isAffordable ? Color.White : Color.Red;

    private static SpriteDesign? ProfileIcon(bool upgrades) =>
        SpriteManager.GetSpriteByKey(upgrades ? "buttonIcon_Upgrade" : "buttonIcon_Profile");

    private static bool IsUnderConstruction(VWRoom room) =>
        room.RoomStatus is RoomStatus.Building or RoomStatus.Upgrading;

    /// <summary>
    /// Reactors are refused whatever their power, and so are shields with a manufacture capacity
    /// below 1. What remains must generate or use power: a shield with capacity 1 and system power
    /// 3 passes, but with capacity 0 it does not.
    /// </summary>
    private static bool TakesCommands(RoomDesign design) =>
        design is not ({ RoomType: RoomType.Reactor } or { RoomType: RoomType.Shield, ManufactureCapacity: < 1 })
        && (design.MaxPowerGenerated > 0 || design.MaxSystemPower > 0);

    /// <summary>
    /// The nested pattern also fails when the crew member has no current room, so no separate null
    /// checks are needed.
    /// </summary>
    private static bool CanTrainWhereItStands(CharacterEntity view) =>
        view
            is {
                Character.IsBorrowedCrew: false,
                CurrentRoom.Room: { RoomStatus: RoomStatus.Normal, RoomType: RoomType.Training }
            };

    /// <summary>
    /// Glint is needed in both places, and a negative balance counts as zero so that a design
    /// costing none still passes. A station pays the rest in supplies, a ship in minerals and gas.
    /// Without a ship the mineral comparison is false, which also keeps the gas comparison from
    /// touching null.
    /// </summary>
    private static bool CanAfford(RoomDesign design) =>
        design.GlintCost <= Math.Max(0, UserManager.Glint)
        && (
            UserManager.stationLogin
                ? UserManager.Supplies >= SupplyCostOf(design)
                : design.MineralCost <= PlayerShip?.TotalMinerals && design.GasCost <= PlayerShip.TotalGas
        );

    private static void Unfold(SceneObject panel, float seconds)
    {
        // Only the width starts at zero, so the panel opens sideways at its full height.
        panel.Transform.LocalScale = new(0, 1, 1);
        Tweens.LocalScale(panel.Transform, Vector3.One, seconds);
    }

    /// <summary>Shows one of the three panels, with all its keys hidden.</summary>
    /// <returns>False while a window is open.</returns>
    private bool OpenSelectionMenu(SceneObject panel, string title, float seconds)
    {
        // This test comes before any change, so a refusal leaves the selection and the previous
        // menu as they were.
        if (MenuPanelController.IsMenuPanelOpen)
            return false;
        var menu = SelectionMenu;
        MainSceneController.selectionMenuOpened = selectionMenuDeselector.Enabled = true;
        menu.titleText.Text = title;
        foreach (var other in (SceneObject[])[menu.roomMenuPanel, menu.characterMenuPanel, menu.moduleMenuPanel])
            other.SetActive(other == panel);
        // Keys shown for the last selection would otherwise linger, because the callers mostly
        // turn on what applies and seldom turn off the rest. This reaches direct children only, so
        // a key must sit directly in its panel.
        foreach (var key in panel.Transform.Children)
            key.SceneObject.SetActive(false);

        // The object is to stand still under its menu.
        if (selectedObject.Exists())
        {
            foreach (var part in selectedObject.Transform.Children.Append(selectedObject.Transform))
                Tweens.Stop(part.SceneObject);
        }

        // The target is read once from the highlight, so the highlight must have its final size
        // before the menu opens. With a highlight of 40 by 20, a share of 0.5 gives 20 by 10.
        var size = selectionHighlight.Transform.Size;
        selectionMenu.SetActive(true);
        SetSelectionMenuSize(Vector2.Zero);
        Tweens.Stop(selectionMenu);
        Tweens.Value(menu, 0, 1, seconds, share => SetSelectionMenuSize(size * share));
        return true;
    }

    private void OfferRoomKeys(RoomMainEntity view, VWRoom room, RoomDesign design)
    {
        var (menu, type, atStation) = (SelectionMenu, design.RoomType, UserManager.stationLogin);
        // The comparison is strict: once the tutorial status reaches that step, rooms can be put
        // away again.
        var isLesson = TutorialManager.tutorialing && User.TutorialStatus < (int)TutorialStep.UpgradeShipTapShop;
        menu.roomRemoveButton.SetActive(!isLesson && !(type == RoomType.Council && atStation));
        menu.roomAllianceButton.SetActive(type == RoomType.Council);
        // At a station the key is offered without an alliance and reads Deploy. On a ship it needs
        // one and reads Request.
        menu.roomRequestButton.SetActive(type == RoomType.Council && (atStation || User.AllianceId != 0));
        menu.roomRequestText.Text = (atStation ? "Deploy" : "Request").Translate();
        menu.roomBuildButton.SetActive(design.IsAmmoRoom);
        menu.roomBuildButton.Interactable = !room.rearming;
        menu.roomResearchButton.SetActive(type == RoomType.Research);
        menu.roomRecycleButton.SetActive(type == RoomType.Recycling);
        menu.roomPrestigeButton.SetActive(
            type == RoomType.Bedroom
                && ResearchManager.Instance.HasCompletedResearch(PrestigeResearchId)
                && view.CanPrestigeCharacters
        );

        // The two refill keys exclude each other. A room with a refill cost gets the ordinary key;
        // one with a null or empty cost can get the glint key, if it makes capacity and the rush
        // price is above zero.
        if (design.RefillCost is [_, ..])
            OfferRefill(room, design, "FULL");
        else if (
            design.ManufactureType == ItemType.Capacity
            && RefillRushPrice(room, design) is { quantity: > 0 } price
        )
            OfferForGlint(menu.roomRefillRushButton, menu.roomRefillRushIcon, menu.roomRefillRushText, price);

        // One next design within the ship's level and with its requirements met is enough to turn
        // Profile into Upgrade.
        var upgrades = design.UpgradedRoomDesigns.Exists(next =>
            next.MinShipLevel <= ShipLevel && next.RequirementsMet
        );
        menu.roomUpgradeButton.SetActive(true);
        menu.roomUpgradeIcon.SetImageSprite(ProfileIcon(upgrades));
        menu.roomUpgradeText.Text = (upgrades ? "Upgrade" : "Profile").Translate();
        // The first design is looked up only when an upgrade was found, so an empty list is not
        // indexed.
        menu.roomUpgradeText.Color = CostColor(!upgrades || CanAfford(design.UpgradedRoomDesigns[0]));
    }

    private void OfferRefill(VWRoom room, RoomDesign design, string fullCaption)
    {
        // A room using 10 of 10 is full: its key is disabled, its icon half transparent and the
        // caption replaces the price. At 9 of 10 the price returns.
        var (menu, isFull, cost) = (SelectionMenu, room.CapacityUsed >= design.Capacity, RefillCostOf(room, design));
        var balance = UserManager.stationLogin ? UserManager.Supplies : PlayerShip?.TotalGas;
        menu.roomRefillButton.SetActive(true);
        menu.roomRefillButton.Interactable = !isFull;
        menu.roomRefillIcon.Color = Color.White.WithAlpha(isFull ? 0.5f : 1);
        menu.roomRefillCostIcon.SetActive(!isFull);
        menu.roomRefillCostIcon.SetImageSprite(
            SpriteManager.GetSpriteByKey(UserManager.stationLogin ? "Supply_Icon" : "iconFuel")
        );
        menu.roomRefillCostText.Text = isFull ? fullCaption.Translate() : $"{cost.quantity}";
        // The icon's colour has to be set before this line, since a full room's caption copies it
        // to fade equally.
        menu.roomRefillCostText.Color = isFull ? menu.roomRefillIcon.Color : CostColor(balance >= cost.quantity);
    }

    /// <summary>
    /// Cancel is offered in either case. A free or gauge rush then ends the method, so the glint
    /// and advertisement keys appear only when there is a price to avoid.
    /// </summary>
    private void OfferConstructionKeys(VWRoom room)
    {
        var (menu, price, byGauge) = (
            SelectionMenu,
            RushPrice(room.ConstructionTimeRemaining),
            BoostGaugeUI.CanUseBoostGauge()
        );
        if (room.RoomType == RoomType.Council && User.AllianceId != 0)
            TutorialManager.Instance.ShowTip(TutorialTip.DonateTroop);
        menu.roomCancelButton.SetActive(true);
        if (price.quantity < 1 || byGauge)
        {
            menu.roomRushFreeButton.SetActive(true);
            menu.roomRushFreeIcon.SetImageSprite(byGauge ? boostRushSprite : RushSprite);
            return;
        }
        OfferForGlint(menu.roomRushButton, menu.roomRushIcon, menu.roomRushText, price);
        menu.roomRushAdButton.SetActive(!adRushing && Configuration.ShouldShowAds && AdManager.Instance.AdReady);
        // The reduction is divided by 60 for the caption, so a setting of 900 shows 15 before the
        // minutes symbol.
        menu.roomRushAdText.Text =
            $"{SettingsManager.Instance.settings.RewardVideoTimeReduction / 60}{"minutesSymbol".Translate()}";
    }

    /// <summary>
    /// A price above the balance only turns red; the key itself can still be clicked.
    /// </summary>
    private void OfferForGlint(SceneObject key, Image icon, TextLabel text, VWResourceGroup price)
    {
        key.SetActive(true);
        icon.SetImageSprite(glintSprite);
        (text.Text, text.Color) = ($"{price.quantity}", CostColor(UserManager.Glint >= price.quantity));
    }

    /// <summary>Where the crew rush key's icon stands over a price.</summary>
    internal static readonly Vector2 RaisedRushIcon = new(0, 5);

    /// <summary>Shows the crew rush key with its price, which it returns.</summary>
    private int OfferCrewRush(double seconds, bool byGauge)
    {
        // The price is returned even when the gauge hides it. With a price of 12 the gauge still
        // gives its own icon and the caption Rush, and the caller receives 12.
        var (menu, price) = (SelectionMenu, RushPrice(seconds).quantity);
        menu.characterRushButton.SetActive(true);
        menu.characterRushIcon.SetImageSprite(
            byGauge ? boostRushSprite
            : price < 1 ? RushSprite
            : glintSprite
        );
        menu.characterRushText.Text = byGauge || price < 1 ? "Rush".Translate() : $"{price}";
        return price;
    }
}
