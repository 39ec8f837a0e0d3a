/*
 * Shows the profile of the room in selectedRoomEntity, which has to be set before ShowMenu.
 * ShowMenu fills the main page, then downloads the skins' pictures, and the download's handler
 * prepares the skins page and reveals the window. CloseMenu invalidates waiting handlers so that a
 * late download does not bring the closed menu back. UpgradeRoom opens the shop on top and turns
 * its own button off until the focus returns. ChargesOf and ObstacleToUpgrade hold the rules for
 * the fill and the upgrade, and need no panel.
 */
namespace Voidwright.Game;

/// <summary>The profile of one of the ship's rooms: what it is and does, the way to upgrade it, and its skins.</summary>
public sealed partial class RoomMenuPanel : MenuPanel
{
    /// <summary>
    /// When this is null, or its room has no design, ShowMenu opens the window without filling it
    /// or starting a download.
    /// </summary>
    public RoomEntity? selectedRoomEntity;

    /// <summary>
    /// Handlers of downloads started since the menu was last closed, kept so that CloseMenu can
    /// invalidate them.
    /// </summary>
    private readonly List<VWRTypedActionCompletionHandler<bool>> downloadHandlers = [];

    [Wired]
    private SceneObject mainPanel = null!;

    [Wired]
    private RoomStand roomMenuSelectedRoomContainer = null!;

    [Wired]
    private TextLabel roomMenuSelectedRoomNameText = null!;

    [Wired]
    private TextLabel roomMenuSelectedRoomCategoryText = null!;

    [Wired]
    private TextLabel roomMenuSelectedRoomDescriptionText = null!;

    [Wired]
    private TextLabel roomMenuSelectedRoomArmorBonusText = null!;

    [Wired]
    private TextLabel roomMenuSelectedRoomSupportBonusText = null!;

    [Wired]
    private SceneObject supportBonusLine = null!;

    [Wired]
    private Button roomMenuUpgradeRoomButton = null!;

    [Wired]
    private TextLabel roomMenuUpgradeRoomText = null!;

    [Wired]
    private SceneObject roomMenuChargesPanel = null!;

    [Wired]
    private Image roomMenuChargesBar = null!;

    [Wired]
    private TextLabel roomMenuChargesText = null!;

    [Wired]
    private Button roomStatsHeaderTab = null!;

    [Wired]
    private Button ammoStatsHeaderTab = null!;

    [Wired]
    private Transform statsContentList = null!;

    [Wired]
    private Template<RoomProfileStat> roomStatsTemplate = null!;

    private bool showWeaponStats;

    /// <summary>The room shop was opened from here, and the upgrade button waits for it to close.</summary>
    private bool upgrading;

    private VWRoom? Room => selectedRoomEntity?.Room;

    /// <summary>How full a room is and can be; null for a room that holds nothing.</summary>
    public static (int Held, int Most)? ChargesOf(VWRoom room, VWShip ship)
    {
        if (room.RoomDesign is not { } design)
            return null;

        // Output since the start date, cut down to whole units: a rate of 0.5 over 61 seconds
        // gives 30.5, which counts as 30.
        var made = (int)(
            design.ManufactureRate * (SharedManager.CurrentTime() - room.ManufactureStartDate).TotalSeconds
        );
        // The first arm that fits wins, so the order matters. Storage and recycling come before
        // the null arm because they show a fill even without a manufacture rate. A Capacity room
        // that holds 4 and has made 3 of 10 gives (7, 10). The amount held can exceed the limit,
        // as when 120 minerals were made with room for 100, so callers have to clamp it.
        return design switch
        {
            { RoomType: RoomType.Storage, ManufactureType: ItemType.Equipment } => (
                ship.TotalItemSpaceUsed,
                design.Capacity
            ),
            { RoomType: RoomType.Storage } => (
                ship.GetAllItemsByType(design.ManufactureType).Sum(item => item.Quantity),
                design.Capacity
            ),
            { RoomType: RoomType.Recycling } => (room.CapacityUsed, design.Capacity),
            { ManufactureRate: <= 0, RefillCost: [] } => null,
            { ManufactureType: ItemType.Capacity } => (room.CapacityUsed + made, design.Capacity),
            { ManufactureCapacity: < 1 } or { RoomType: RoomType.Printer } => (room.CapacityUsed, design.Capacity),
            { ManufactureType: ItemType.Mineral or ItemType.Gas } => (made, design.ManufactureCapacity),
            _ => (room.CapacityUsed, design.ManufactureCapacity),
        };
    }

    /// <summary>Fills the profile, and shows it once the pictures of the room's skins are there.</summary>
    public override void ShowMenu()
    {
        if (selectedRoomEntity is not { Room: { RoomDesign: { } design } room } view)
        {
            base.ShowMenu();
            return;
        }

        roomMenuSelectedRoomNameText.Text = design.RoomName;
        roomMenuSelectedRoomCategoryText.Text = CategoryName(design.CategoryType).Translate();
        roomMenuSelectedRoomDescriptionText.Text = design.RoomDescription;
        roomMenuSelectedRoomContainer.Show(design, room.CurrentSkin);
        ShowBonuses(view, room, design);
        UpdateRoomStatsList();
        ShowUpgradeButton(design);
        ShowCharges(room);
        if (
            GuideController.Instance.GetCurrentGuideAchievementDesign(out var guide)
            && guide.GuideArgument == design.RoomDesignId
        )
            ShopMenus.MarkForGuide(roomMenuUpgradeRoomButton.SceneObject, GuideEvent.ProfileUpgradeButtonClicked);

        // A set, so that a file shared by several skins is asked for once. It covers the skins of
        // the whole line, before IsOffered has sorted any out.
        HashSet<int> fileIds = [];
        foreach (var skin in SkinsOfLine(design))
            AssetDownloadHelper.ExtractFileIds(fileIds, skin);
        // The handler ignores the value it is given, so the menu opens whether the download
        // reports true or false.
        DownloadAssetFiles(fileIds, new(SceneObject, _ => Reveal()));

        // The skins page is prepared before the window appears, so the Skins button is already
        // shown or hidden correctly.
        void Reveal()
        {
            InitializeSkinsPanel();
            base.ShowMenu();
        }
    }

    public override void CloseMenu()
    {
        // Done before the menu closes, so that no waiting handler can call Reveal afterwards.
        InvalidateDownloadHandlers();
        base.CloseMenu();
        GuideController.Instance.EndGuide();
    }

    /// <summary>
    /// The upgrading flag is needed because focus can also come back from elsewhere, such as the
    /// help page, and must not switch on a button that ShowUpgradeButton turned off.
    /// </summary>
    public override void OnMenuPanelFocus(bool isFocused)
    {
        if (isFocused && upgrading)
            (roomMenuUpgradeRoomButton.Interactable, upgrading) = (true, false);
    }

    public void UpgradeRoom()
    {
        // If the shop does not open, the method leaves before the button is turned off, as nothing
        // would turn it on again.
        if (
            Room is not { } room
            || ShopMenus.OpenSubMenu<RoomShopMenuPanel>(RoomShopMenuPanel.TemplateName) is not { } shop
        )
            return;
        (roomMenuUpgradeRoomButton.Interactable, upgrading) = (false, true);
        shop.UpdateUpgradeList(room);
    }

    public void UpdateRoomStatsList()
    {
        // Cleared before the design is checked, so a missing room leaves an empty list and not the
        // last room's rows.
        ShopViews.Clear(statsContentList);
        if (Room?.RoomDesign is not { } design)
            return;

        // The tab for the page being shown is the one that cannot be pressed, and a design without
        // a weapon has no weapon tab.
        ammoStatsHeaderTab.SetActive(RoomStats.HasWeapon(design));
        (roomStatsHeaderTab.Interactable, ammoStatsHeaderTab.Interactable) = (showWeaponStats, !showWeaponStats);
        // The tab being shown is moved to the end of the pair.
        (showWeaponStats ? ammoStatsHeaderTab : roomStatsHeaderTab).Transform.SetAsLastSibling();
        foreach (
            var line in showWeaponStats
                ? RoomStats.OfWeapon(design, RoomStatForm.Menu)
                : RoomStats.OfRoom(design, RoomStatForm.Menu)
        )
            CreateRoomStat(line.Title, line.Text, line.Bar is not null, line.Bar ?? 0);
    }

    /// <summary>
    /// showBar tells a stat without a bar from one whose bar stands at 0, since both arrive with a
    /// barValue of 0.
    /// </summary>
    public void CreateRoomStat(string title, string value, bool showBar, float barValue) =>
        roomStatsTemplate.Create(statsContentList).SetStats(title, value, showBar, barValue);

    public void ToggleRoomStatsClicked(bool showAmmoStats)
    {
        ShopMenus.PlayClick();
        showWeaponStats = showAmmoStats;
        UpdateRoomStatsList();
    }

    private static void SupportBonusInfoClicked()
    {
        ShopMenus.PlayClick();
        AlertController.ShowAlert(
            "Support Bonus".Translate(),
            "Crews inside the room will provide a specific bonus to the room based on the room's Support Stat.".Translate()
        );
    }

    private static void ShowHelpPanel()
    {
        ShopMenus.PlayClick();
        HelpMenuPanel.Open(HelpMenuType.RoomMenu);
    }

    /// <summary>
    /// Gives the English text; ShowMenu translates it.
    /// </summary>
    private static string CategoryName(CategoryType category) =>
        category switch
        {
            CategoryType.Weapon => "Weapon Room",
            CategoryType.Defence => "Defense Room",
            CategoryType.Support => "Support Room",
            CategoryType.Resources => "Resource Room",
            CategoryType.Superweapon => "Superweapon Room",
            _ => "Unknown Room",
        };

    /// <summary>What the upgrade button says when it leads nowhere; null when there is something to upgrade to.</summary>
    internal static string? ObstacleToUpgrade(RoomDesign design)
    {
        // For a Mission user only the maximum level counts; ship level and requirements are not
        // looked at.
        if (UserManager.Instance.user.UserType == UserType.Mission)
            return RoomManager.Instance.IsRoomDesignMaxLevel(design) ? "Max Level" : null;

        // The cast to int? makes Min return null for an empty sequence, where a plain int would
        // throw. With successors that need ship levels 5 and 7, a ship of level 4 gets "Upgrade
        // Ship" and one of level 5 gets null, since the lowest need decides. Switches to designs
        // of the same level count as successors too.
        return RoomOffers
            .Successors(design)
            .Where(next => next.RequirementsMet)
            .Min(next => (int?)next.MinShipLevel) switch
        {
            null => "Max Level",
            var level when level > RoomOffers.ShipLevel => "Upgrade Ship",
            _ => null,
        };
    }

    private void ShowUpgradeButton(RoomDesign design)
    {
        var obstacle = ObstacleToUpgrade(design);
        roomMenuUpgradeRoomButton.Interactable = obstacle is null;
        roomMenuUpgradeRoomText.Text = ShopMenus.InCapitals(obstacle ?? "Upgrade");
    }

    private void ShowBonuses(RoomEntity view, VWRoom room, RoomDesign design)
    {
        // The armor line needs a room at least two rows high as well as some damage reduction.
        var isArmored = design.Rows >= 2 && view.DamageReduction > 0;
        roomMenuSelectedRoomArmorBonusText.SetActive(isArmored);
        roomMenuSelectedRoomArmorBonusText.Text = !isArmored
            ? ""
            : string.Format(
                CultureInfo.InvariantCulture,
                "<color=yellow>{0}:</color> {1} + <color=lime>{2}</color> (<color=orange>{3:0.##}</color>%)",
                "Total Defense".Translate(),
                room.TotalDefenceBonus,
                view.CountTotalArmorBuff(),
                view.DamageReduction
            );

        // The bonus line shows only while friendly crew are in the room, though its text is set
        // either way.
        supportBonusLine.SetActive(view.friendlyCharactersInRoom.Count > 0);
        roomMenuSelectedRoomSupportBonusText.Text = string.Format(
            CultureInfo.InvariantCulture,
            "<color=yellow>{0}:</color> {1:0.#}%",
            "Support Bonus".Translate(),
            view.CharacterBonus
        );
    }

    private void ShowCharges(VWRoom room)
    {
        // Without a player ship there is nothing to measure against, and the panel is hidden as it
        // is for a room that holds nothing.
        var charges = ShipManager.Instance.PlayerShip is { } ship ? ChargesOf(room, ship) : null;
        roomMenuChargesPanel.SetActive(charges is not null);
        // The pattern fails only for null; past this line held and most are set.
        if (charges is not var (held, most))
            return;
        roomMenuChargesBar.FillAmount = RoomStat.Share(held, most);
        // Keeps the count between 0 and the limit: 120 of 100 reads "100/100".
        roomMenuChargesText.Text = $"{Math.Max(0, Math.Min(held, most))}/{most}";
    }

    private void DownloadAssetFiles(HashSet<int> fileIds, VWRTypedActionCompletionHandler<bool> handler)
    {
        // Recorded before the download starts, so the handler can be invalidated from the first
        // moment.
        downloadHandlers.Add(handler);
        AlertController.StartAssetDownload(fileIds, ShopMenus.ParallelDownloads, null, handler);
    }

    private void InvalidateDownloadHandlers()
    {
        // Clearing the list alone would not stop the handlers, which the downloads still hold.
        downloadHandlers.ForEach(handler => handler.Invalidate());
        downloadHandlers.Clear();
    }
}
