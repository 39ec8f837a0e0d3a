/*
 * Runs the skins page of the room profile, from the list of offered skins to the purchase of a set
 * and the rebuilding of the room. InitializeSkinsPanel makes the cells; a tap on one changes
 * selectedSkin, and UpdateSelectedSkin then redraws the fitting room and the buttons from that
 * field. A priced set goes through PurchaseSkinClicked, PurchaseSkin and SkinPurchaseConfirm,
 * while ConfirmSkinSelection takes free sets and activates owned ones. Both ways of buying end in
 * SkinPurchased, which settles the balances and redraws the page.
 */
using static Voidwright.Game.SkinSelectionBase;

namespace Voidwright.Game;

// The skins page: trying a skin on, buying its set, and having the room rebuilt in it.
public sealed partial class RoomMenuPanel
{
    [Wired]
    private SceneObject skinPanel = null!;

    [Wired]
    private SceneObject skinsButton = null!;

    [Wired]
    private Transform roomSkinSelectionsPanel = null!;

    [Wired]
    private Template<RoomSkinSelection> skinSelectionTemplate = null!;

    [Wired]
    private RoomStand roomSkinContainer = null!;

    [Wired]
    private TextLabel roomSkinNameText = null!;

    [Wired]
    private TextLabel roomSkinDescriptionText = null!;

    [Wired]
    private SkinSetInfoPanel skinSetInfoPanel = null!;

    [Wired]
    private SceneObject skinBuildTimePanel = null!;

    [Wired]
    private TextLabel skinBuildTimeText = null!;

    [Wired]
    private Button confirmSkinButton = null!;

    [Wired]
    private TextLabel confirmSkinButtonText = null!;

    [Wired]
    internal Button purchaseSkinButton = null!;

    [Wired]
    private Transform purchaseSkinCostPanel = null!;

    [Wired]
    private Template<CostButtonUI> costTemplate = null!;

    /// <summary>The skin being tried on; null for the room's own look.</summary>
    private Skin? selectedSkin;
    /// <summary>
    /// Kept in step with selectedSkin, so that RoomSkinSelected knows which cell to reset when
    /// another is tapped.
    /// </summary>
    private RoomSkinSelection? currentRoomSkinSelection;

    // How many entries the price of the set being bought has, and how many of them have been paid for.
    private int requiredCostChecks;
    private int completedCostChecks;

    /// <summary>
    /// Zero stands for the room's own look and also for having no room. IsOffered turns away set id
    /// 0, so no offered skin can be taken for it.
    /// </summary>
    private int WornSkinSetId => Room?.CurrentSkin?.SkinSetId ?? 0;

    public void OpenSkinsPanel()
    {
        skinPanel.SetActive(true);
        mainPanel.SetActive(false);
    }

    public void ShowSkinsPanel()
    {
        ShopMenus.PlayClick();
        OpenSkinsPanel();
    }

    public void CloseSkinsPanel()
    {
        ShopMenus.PlayClick();
        skinPanel.SetActive(false);
        mainPanel.SetActive(true);
    }

    /// <summary>
    /// The Skins button is hidden first and shown again on the last line, so a return on the way
    /// leaves the page without an entrance.
    /// </summary>
    public void InitializeSkinsPanel()
    {
        skinsButton.SetActive(false);
        if (Room is not VWMainRoom { RoomDesign: { } design })
            return;

        // SkinsOfLine lists the highest design's skins first and DistinctBy keeps the first of
        // each set. If a level 3 design and the level 2 design below it both have a skin of set 7,
        // the level 3 one is offered.
        var offered = SkinsOfLine(design).Where(IsOffered).DistinctBy(skin => skin.SkinSetId).ToList();
        if (offered.Count == 0)
            return;

        // Find gives null when the worn set is not among those offered, and the selection then
        // falls on the cell of the room's own look, which is put in front of the list.
        selectedSkin = offered.Find(skin => skin.SkinSetId == WornSkinSetId);
        ShopViews.Clear(roomSkinSelectionsPanel);
        foreach (var skin in offered.Prepend<Skin?>(null))
        {
            var cell = skinSelectionTemplate.Create(roomSkinSelectionsPanel);
            cell.InitializeSkinSelection(design, skin, () => RoomSkinSelected(cell, skin));
            cell.SetSelectionState(
                skin == selectedSkin ? SkinSelectionState.Selected
                : skin is null ? SkinSelectionState.Current
                : SkinSelectionState.Unselected
            );
            if (skin == selectedSkin)
                currentRoomSkinSelection = cell;
        }

        UpdateSelectedSkin();
        skinsButton.SetActive(true);
    }

    public void RoomSkinSelected(RoomSkinSelection cell, Skin? skin)
    {
        // Looks at the cell being left, so it has to be worked out before the fields change. With
        // set 5 worn, going from 5 to 8 marks 5 as Current, and going on from 8 marks 8 as
        // Unselected.
        var wasWorn = (currentRoomSkinSelection?.skin?.SkinSetId ?? 0) == WornSkinSetId;
        currentRoomSkinSelection?.SetSelectionState(
            wasWorn ? SkinSelectionState.Current : SkinSelectionState.Unselected
        );
        (selectedSkin, currentRoomSkinSelection) = (skin, cell);
        UpdateSelectedSkin();
    }

    public void UpdateSelectedSkin()
    {
        if (Room is not VWMainRoom { RoomDesign: { } design } room)
            return;

        roomSkinContainer.Show(design, selectedSkin);
        roomSkinNameText.Text = selectedSkin?.SkinName ?? room.RoomName;
        roomSkinDescriptionText.Text = selectedSkin?.SkinDescription ?? design.RoomDescription;
        skinSetInfoPanel.SetActive(selectedSkin?.SkinSet is not null);
        if (selectedSkin?.SkinSet is { } set)
            skinSetInfoPanel.InitializeSkinSetInfo(set);
        // The time is capped at ROOM_SWITCH_TIME: a design that takes longer to build shows the
        // cap, a quicker one its own construction time.
        skinBuildTimeText.Text = SharedManager.ConvertTimeToString(
            Math.Min(design.ConstructionTime, VWRoom.ROOM_SWITCH_TIME)
        );
        UpdateSkinButtons();
    }

    /// <summary>
    /// An unowned set without a price is bought first, with an empty cost list so that nothing is
    /// deducted. Once the set counts as owned, the same button activates the skin: the room is
    /// "upgraded" to the design it already has, at four costs of zero, with the selected skin.
    /// </summary>
    public void ConfirmSkinSelection()
    {
        ShopMenus.PlayClick();
        confirmSkinButton.Interactable = false;
        if (selectedSkin is { } skin && !Owns(skin) && string.IsNullOrWhiteSpace(skin.SkinSet?.CostString))
            UserManager.Instance.PurchaseSkin(skin.SkinSetId, error => SkinPurchased(error, []));
        else if (selectedRoomEntity is RoomMainEntity { Room.RoomDesign: { } design } view)
            MainSceneUIManager
                .Instance.OrNull()
                ?.StartRoomUpgrade(view, ShopMenus.ReturnToRoomSelection, design, 0, 0, 0, 0, null, selectedSkin);
    }

    public void PurchaseSkinClicked()
    {
        if (selectedSkin?.SkinSet is not { } set)
            return;
        ShopMenus.PlayClick();
        AlertController.ShowOptionPanel(
            set.SkinSetName,
            "Are you sure you want to purchase this Skin Set?".Translate(),
            PurchaseSkin,
            sprite: set.Sprite
        );
    }

    /// <summary>
    /// Reads the set again, so the purchase goes by what is selected when the player answers the
    /// question.
    /// </summary>
    public void PurchaseSkin()
    {
        if (selectedSkin?.SkinSet is not { } set)
            return;
        purchaseSkinButton.Interactable = false;
        // An empty price gives the loop nothing to do and sends no purchase. Sets without a price
        // string are bought through ConfirmSkinSelection instead.
        var costs = set.Cost ?? [];
        (requiredCostChecks, completedCostChecks) = (costs.Length, 0);
        // With two entries that can both be paid, the counter reaches 2 of 2 and the purchase is
        // sent. If the second is short, its top-up brings the counter from 1 to 2; if the first is
        // short, its top-up reaches just 1 of 2.
        foreach (var entry in costs)
        {
            if (ShopCosts.IsShort(entry))
            {
                // The key stays spent after a shortage or a declined top-up, until the menu is opened again.
                ShopCosts.MakeUp(entry, SceneObject, result => SkinPurchaseConfirm(set, costs, result), stopped: null);
                return;
            }
            SkinPurchaseConfirm(set, costs, null);
        }
    }

    /// <summary>The skins made for a design and for those below it in its line, the highest design's first.</summary>
    private static IEnumerable<Skin> SkinsOfLine(RoomDesign design)
    {
        List<Skin> skins = [];
        // The design's level bounds the walk: from level 3 it visits at most three designs, and it
        // would end even if the links ran in a circle. A level of 0 gives no skins.
        for (
            var (step, left) = ((RoomDesign?)design, design.Level);
            step is not null && left > 0;
            (step, left) = (step.UpgradeFromRoomDesign, left - 1)
        )
            skins.AddRange(UserManager.Instance.GetSkinsOfTypeAndRootId(SkinType.RoomSkin, step.RoomDesignId));
        return skins;
    }

    private static bool Owns(Skin skin) => UserManager.Instance.user.HasUnlockedSkin(skin.SkinSetId);

    /// <summary>
    /// A skin bound to a race needs a player ship of that race. A skin whose requirement fails is
    /// left out if it asks to be hidden; otherwise it is listed, and UpdateSkinButtons says why it
    /// cannot be used.
    /// </summary>
    private static bool IsOffered(Skin skin) =>
        skin is { SkinSetId: not 0, SpriteType: SpriteType.Interior }
        && (skin.RaceId is null || skin.RaceId == ShipManager.Instance.PlayerShip?.ShipDesign?.RaceId)
        && (
            !skin.HideIfRequirementNotMet
            || (
                (Owns(skin) || skin.SkinSet?.CanBePurchased == true)
                && DesignLookup.PlayerMeets(skin.RequirementString ?? "")
            )
        );

    /// <summary>
    /// The own look counts as owned and met. A priced set for sale shows the purchase button and
    /// its costs, and a free one shows the confirm button as "Free". Any other choice shows the
    /// confirm button unless it is worn already, and the key works only if the skin is owned and
    /// its requirements are met.
    /// </summary>
    private void UpdateSkinButtons()
    {
        var set = selectedSkin?.SkinSet;
        var isMet =
            selectedSkin is null
            || (
                DesignLookup.PlayerMeets(set?.RequirementString ?? "")
                && DesignLookup.PlayerMeets(selectedSkin.RequirementString ?? "")
            );
        var isOwned = selectedSkin is null || Owns(selectedSkin);
        var isWorn = (selectedSkin?.SkinSetId ?? 0) == WornSkinSetId;
        var isForSale = isMet && !isOwned && set is { CanBePurchased: true };
        var hasPrice = isForSale && !string.IsNullOrWhiteSpace(set?.CostString);

        purchaseSkinButton.SetActive(hasPrice);
        ShopViews.ShowCosts(purchaseSkinCostPanel, costTemplate, hasPrice ? set?.Cost ?? [] : []);
        skinBuildTimePanel.SetActive(!isForSale);
        confirmSkinButton.SetActive(isForSale ? !hasPrice : !isWorn);
        confirmSkinButton.Interactable = isForSale || (isOwned && isMet);
        // Ownership is tested before the requirements, so an unowned skin that also fails its
        // requirement reads "Skin Set Not Unlocked".
        confirmSkinButtonText.Text = ShopMenus.InCapitals(
            isForSale ? "Free"
            : !isOwned ? "Skin Set Not Unlocked"
            : isMet ? "Activate Skin"
            : "Requirements Not Met"
        );
    }

    /// <summary>
    /// Counts one entry of the price as paid for. The checking ends at the first entry that is short, so a top-up
    /// buys the set only when that entry was the last one left to check; otherwise nothing is bought yet.
    /// </summary>
    private void SkinPurchaseConfirm(SkinSet set, VWResourceGroup[] costs, ServerPurchase? topUp)
    {
        // An entry the player could already pay comes with a null topUp and is counted straight
        // away.
        if (topUp?.error is { } failure)
        {
            purchaseSkinButton.Interactable = true;
            ShopMenus.ShowError(failure.Message);
            return;
        }

        if (++completedCostChecks == requiredCostChecks)
            UserManager.Instance.PurchaseSkin(set.SkinSetId, error => SkinPurchased(error, costs));
    }

    private void SkinPurchased(VWServerMessage? error, VWResourceGroup[] costs)
    {
        if (error is not null)
        {
            purchaseSkinButton.Interactable = true;
            ShopMenus.ShowError(error.Message, () => GameController.ReloadGame(false));
        }
        else
        {
            // The balances shown here are lowered only after the purchase came back without an
            // error; a free set passes an empty list.
            Array.ForEach(costs, ShopCosts.Deduct);
            // The answer can arrive after the panel is gone, and its views must not be touched
            // then.
            if (this.Exists())
                UpdateSelectedSkin();
        }

        MainSceneUIManager
            .Instance.OrNull()
            ?.UpdateAllResourcePanels(
                error is null && Array.Exists(costs, cost => cost.resourceType == CurrencyType.Item)
            );
    }
}
