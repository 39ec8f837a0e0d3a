/*
 * Runs the profile window for the crew member in selectedCrew. OnCreated claims the static
 * singletonObject, then ShowMenu sets up what is fixed for the visit, such as the figures,
 * portrait and tabs, and UpdateProfile fills in what can change. UpdateProfile also runs on Redraw
 * and after a level is bought. Level-ups and lock changes are requests whose callbacks later
 * redraw or close the window, so the state may have moved on between the press and the answer.
 * SelectTab switches pages without reloading any data.
 */
namespace Voidwright.Game;

/// <summary>A crew member's profile: who they are, their stats and gear, their next level and their enhancement.</summary>
public sealed partial class CharacterMenuPanel : CrewEquipmentMenuPanel
{
    private static readonly Color LockedAbilityColor = new(0.5f, 0.5f, 0.5f);
    private static readonly Color UnaffordableColor = new(1, 0, 0);

    /// <summary>
    /// Claimed by the first panel created and read by StatsUpdated. A panel created while another
    /// still exists does not claim it, and ShowMenu destroys that newcomer.
    /// </summary>
    public static SceneObject? singletonObject;

    /// <summary>The crew member's view, which the opener sets before the window is shown.</summary>
    public SceneObject? selectedCrew;

    /// <summary>
    /// Set by PopulateAbilities and null while the perk card is hidden; ShowPerkInfo explains this
    /// one.
    /// </summary>
    private ProcessedCharacterCollection? collection;

    /// <summary>
    /// The header switch in SelectTab treats every value but the first three as Merge, so a new tab
    /// needs its own arm there.
    /// </summary>
    private enum Tab
    {
        Details,
        Inventory,
        Illustrate,
        Merge,
    }

    /// <summary>
    /// Looked up afresh on each read, and null when no crew view is set or it has no
    /// CharacterEntity, so callers match on it first.
    /// </summary>
    protected override CharacterEntity? CrewView => selectedCrew.OrNull()?.GetComponent<CharacterEntity>();

    /// <summary>Has an open profile's stats and figure catch up with gear that was changed in another window.</summary>
    public static void StatsUpdated() => singletonObject.OrNull()?.GetComponent<CharacterMenuPanel>()?.ShowNewGear();

    /// <summary>
    /// Destroys the window instead of showing it if this panel is not the singleton, or if the
    /// member or its design is missing. Everything below relies on both being present.
    /// </summary>
    public override void ShowMenu()
    {
        if (singletonObject != SceneObject || CrewView?.Character is not { CharacterDesign: { } design } crew)
        {
            SceneObject.Destroy();
            return;
        }

        // When the running guide is about this member's design, the level-up button is marked so
        // that pressing it counts as the guide's event.
        if (
            GuideController.Instance.GetCurrentGuideAchievementDesign(out var guide)
            && guide.GuideArgument == crew.CharacterDesignId
        )
            characterMenuUpgradeCharacterButton.SceneObject.AddComponent(
                new GuideObject { GuideEvent = GuideEvent.ProfileUpgradeButtonClicked }
            );

        duplicatedCharacter = CrewMenus.ShowStillFigure(characterMenuCharacterSpritePanel, crew);
        // This figure comes from a new character given only the design and the name, so it is
        // separate from the member's own object.
        mergeCharacter = CrewMenus.ShowStillFigure(
            crewMergeTierSpriteContainer,
            new VWMainCharacter { CharacterDesignId = crew.CharacterDesignId, CharacterName = crew.CharacterName }
        );
        characterMenuCharacterProfileImage.SetImageSprite(crew.ProfileSprite, nativeSize: true);
        RarityBadges.Show(characterMenuCharacterBadgePanel, design.Rarity);
        characterMenuStatsPanel.AssignCharacter(crew);
        mergeHeaderTab.SetActive(
            crew.CanBeEnhanced && ResearchManager.Instance.HasCompletedResearch(CrewMenus.EnhancementResearchId)
        );
        _lastBoostLevel = crew.BoostLevel;
        // Has to follow the merge tab's SetActive above, because PlaceTabs counts only the active
        // tabs.
        PlaceTabs();
        // Calls SelectTab and not TabClicked, so opening the window plays no click.
        SelectTab(Tab.Details);
        UpdateProfile();
        UpdateMergePanel();
        base.ShowMenu();
    }

    /// <summary>
    /// Ends the guide on every close, whether or not it pointed at this window.
    /// </summary>
    public override void CloseMenu()
    {
        base.CloseMenu();
        GuideController.Instance.EndGuide();
    }

    public void ShowDetailsPanel() => TabClicked(Tab.Details);

    public void ShowInventoryPanel() => TabClicked(Tab.Inventory);

    public void ShowIllustratePanel() => TabClicked(Tab.Illustrate);

    public void ShowMergePanel() => TabClicked(Tab.Merge);

    /// <summary>
    /// Leaves the window as it was if the member or design is gone. vwCharacter is set first
    /// because the info buttons and CheckPostUpgrade read it.
    /// </summary>
    public void UpdateProfile()
    {
        if (CrewView?.Character is not { CharacterDesign: { } design } crew)
            return;

        vwCharacter = crew;
        ShowLock(crew);
        characterMenuFavouriteButton.SetActive(crew.IsOwnedByPlayer);
        characterMenuCharacterNameText.Text = crew.CharacterName ?? "";
        characterMenuCharacterDescriptionText.Text = design.CharacterDesignDescription;
        characterMenuCharacterLevelText.Text = CrewMenus.LevelText(crew);
        CrewMenus.ShowExperience(crew, characterMenuCharacterXPBar, characterMenuCharacterXPText);
        CrewMenus.ShowTraining(crew, characterMenuCharacterTrainingBar, characterMenuCharacterTrainingText);
        PopulateAbilities(crew);
        ShowCollection(design.CollectionDesign);

        // Experience equal to the maximum is enough: 500 of 500 qualifies and 499 does not. The
        // member must also not be borrowed and must have levels left.
        var canUpgrade = !crew.IsBorrowedCrew && crew.Xp >= crew.MaxXP && CrewMenus.HasLevelsLeft(crew);
        ShowUpgradeButton(crew, canUpgrade);
        // Both flags are set before UpdateStats so that the sheet is redrawn with them already in
        // force.
        characterMenuStatsPanel.canToggleStats = characterMenuStatsPanel.displayUpgradeStats = canUpgrade;
        characterMenuStatsPanel.UpdateStats();
        UpdateCrewEquipSlots();
        InitializeInventoryPanel();
    }

    public void PopulateAbilities(VWCharacter crew)
    {
        if (crew.CharacterDesign is not { } design)
            return;

        CrewMenus.ShowAbility(design, characterMenuCharacterAbilityIcon, characterMenuCharacterAbilityText);
        characterMenuCharacterAbilityText.Color =
            crew.Level < CharacterEntity.FirstAbilityLevel ? LockedAbilityColor : Color.White;
        // With no active collection the perk card is hidden and its old icon and name stay behind
        // it, unseen.
        collection = CrewMenus.ActiveCollection(design);
        perksPanel.SetActive(collection is not null);
        if (collection is null)
            return;
        // Prepares the bonus that ShowPerkInfo later passes to ExplainPerk.
        crew.collectionBonus.InitializeCollection(collection);
        perksNameIcon.SetImageSprite(collection.collectionDesign.AbilityIconSprite);
        perksNameText.Text = collection.collectionDesign.GetPassiveAbilityName();
    }

    /// <summary>
    /// The button is switched off before the request so that a second press cannot send another. It
    /// comes back through the last callback, or through UpdateProfile when CheckPostUpgrade keeps
    /// the window open.
    /// </summary>
    public void UpgradeCharacter()
    {
        if (CrewView is not { } view || MainSceneUIManager.Instance.OrNull() is not { } hud)
            return;
        characterMenuUpgradeCharacterButton.Interactable = false;
        hud.UpgradeCharacter(view, CheckPostUpgrade, () => characterMenuUpgradeCharacterButton.Interactable = true);
    }

    /// <summary>Stays open while there is experience for another level.</summary>
    public void CheckPostUpgrade()
    {
        // The answer can arrive after the window was closed or destroyed, so that is checked
        // before anything is touched.
        if (!this.Exists() || !isShown || vwCharacter is not { } crew)
            return;
        // With 120 of 500 experience left the window closes; with 500 of 500 it redraws for
        // another purchase, unless the top level is reached.
        if (crew.Xp < crew.MaxXP || crew.Level == CharacterManager.MAX_CHARACTER_LEVEL)
            HandleClose();
        else
            UpdateProfile();
    }

    /// <summary>
    /// The view is captured here, so the answer is applied to this member even if selectedCrew
    /// changes meanwhile. The wait panel stays up until CharacterLockChanged hides it.
    /// </summary>
    public void ToggleCharacterLock()
    {
        if (CrewView is not { } view)
            return;
        AlertController.ShowWaitPanel("Please wait...".Translate());
        CharacterManager.Instance.SetCharacterFlags(
            view.Character,
            (error, updated) => CharacterLockChanged(error, view, updated)
        );
    }

    /// <summary>
    /// Uses the same level test that greys the ability's name in PopulateAbilities, so the two
    /// should change together.
    /// </summary>
    public void CharacterAbilityInfoButtonClicked()
    {
        if (vwCharacter is { CharacterDesign: { } design } crew)
            CrewMenus.ExplainAbility(
                design,
                crew.currentStats,
                namesUnlockLevel: crew.Level < CharacterEntity.FirstAbilityLevel
            );
    }

    public void CharacterCollectionsInfoButtonClicked()
    {
        CrewMenus.PlayClick();
        CollectionDetailPanel.Open(vwCharacter?.CharacterDesign?.CollectionDesign, includeUnlockedCount: false);
    }

    /// <summary>The banner's press: the collection window opens as its template stands, with no collection chosen.</summary>
    public static void ShowCollectionDetailPanel() =>
        GameController.CurrentUIManager?.OpenMenuPanel(CollectionDetailPanel.TemplateName);

    public void ShowPerkInfo()
    {
        CrewMenus.PlayClick();
        if (collection is not null && vwCharacter is not null)
            CrewMenus.ExplainPerk(collection.collectionDesign, vwCharacter.collectionBonus);
    }

    public static void ShowHelpPanel()
    {
        CrewMenus.PlayClick();
        HelpMenuPanel.Open(HelpMenuType.CharacterMenu);
    }

    public void ShowEquipMenu()
    {
        CrewMenus.PlayClick();
        // The window is opened by name and takes no argument, so the member is passed through this
        // static field, which must be set first.
        CharacterInventoryMenuPanel.selectedCrew = selectedCrew;
        GameController.CurrentUIManager?.OpenMenuPanel(nameof(CharacterInventoryMenuPanel));
    }

    protected override void Redraw() => UpdateProfile();

    public void ItemUpgradeButtonClicked() => OpenItemUpgrade();

    protected override void UpgradeKeyPressed() => ItemUpgradeButtonClicked();

    protected override void OnCreated()
    {
        // A second panel stops before any set-up and is left for ShowMenu to destroy.
        if (singletonObject.Exists())
            return;
        singletonObject = SceneObject;
        base.OnCreated();
        characterMenuUpgradeCharacterIcon.SetImageSprite(
            SpriteManager.GetSpriteByKey(UserManager.stationLogin ? "Supply_Icon" : "iconFuel"),
            nativeSize: true
        );
        SharedManager.SetSpriteKey(
            characterMenuUpgradeCharacterButton.SceneObject,
            "buttonGreen",
            imageType: ImageMode.Sliced
        );
        var darker = SpriteManager.GetSpriteByKey("buttonGreenDisabled")?.NativeSprite;
        SharedManager.SetImageSpriteStates(characterMenuUpgradeCharacterButton, darker, darker);
        SharedManager.SetSpriteKey(
            characterMenuCharacterXPBarFrame,
            "shipUpgradingBarFrame",
            imageType: ImageMode.Sliced
        );
        SharedManager.SetSpriteKey(characterMenuCharacterXPBar.SceneObject, "shipUpgradingBar", isBar: true);
    }

    private void TabClicked(Tab tab)
    {
        CrewMenus.PlayClick();
        SelectTab(tab);
    }

    /// <summary>Shares the strip out among the tabs that are shown, in their order, two units apart.</summary>
    private void PlaceTabs()
    {
        const float Gap = 2;
        Button[] shown =
        [
            .. new[] { detailsHeaderTab, inventoryHeaderTab, illustrateHeaderTab, mergeHeaderTab }.Where(tab =>
                tab.SceneObject.IsActiveSelf
            ),
        ];
        for (var i = 0; i < shown.Length; i++)
        {
            var tab = shown[i].Transform;
            // The cast to float matters, since whole-number division would give 0 for every start.
            // With three tabs the second runs from 1/3 to 2/3 of the strip.
            var (from, to) = ((float)i / shown.Length, (float)(i + 1) / shown.Length);
            tab.SetRectangle(new(from, 0), new(to, 1), Vector2.Half, Vector2.Zero, Vector2.Zero);
            // Each inner edge moves in by half the gap, so neighbours stand 1 + 1 = 2 apart, while
            // the outermost edges stay flush with the strip.
            tab.SetOffsets(new(i == 0 ? 0 : Gap / 2, 0), new(i == shown.Length - 1 ? 0 : -Gap / 2, 0));
        }
    }

    /// <summary>
    /// The open tab's own button is made non-interactable, so it cannot be chosen again.
    /// </summary>
    private void SelectTab(Tab tab)
    {
        // The chosen tab is drawn over the others.
        (
            tab switch
            {
                Tab.Details => detailsHeaderTab,
                Tab.Inventory => inventoryHeaderTab,
                Tab.Illustrate => illustrateHeaderTab,
                _ => mergeHeaderTab,
            }
        ).Transform.SetAsLastSibling();
        detailsHeaderTab.Interactable = tab != Tab.Details;
        inventoryHeaderTab.Interactable = tab != Tab.Inventory;
        illustrateHeaderTab.Interactable = tab != Tab.Illustrate;
        mergeHeaderTab.Interactable = tab != Tab.Merge;
        paperDoll.SetActive(tab != Tab.Merge);
        detailsPanel.SetActive(tab is Tab.Details or Tab.Illustrate);
        inventoryPanel.SetActive(tab == Tab.Inventory);
        mergePanel.SetActive(tab == Tab.Merge);
        // The merge tab leaves the bottom bar as the previous tab had it: coming from the story,
        // the story stays.
        if (tab == Tab.Merge)
            return;
        characterMenuInfoBottomPanel.SetActive(tab != Tab.Illustrate);
        characterIllustrateBottomPanel.SetActive(tab == Tab.Illustrate);
    }

    /// <summary>
    /// Redraws less than UpdateProfile does: only the figures and the worn gear, not the level,
    /// price or slots.
    /// </summary>
    private void ShowNewGear()
    {
        characterMenuStatsPanel.UpdateStats();
        ShowFigureGear();
    }

    private void ShowLock(VWCharacter crew) =>
        favouriteIcon.SetImageSprite(
            SpriteManager.GetSpriteByKey(crew.IsFavourite ? "FavouriteLock_On" : "FavouriteLock_OFF")
        );

    private void ShowCollection(CollectionDesign? design)
    {
        characterMenuCharacterCollectionPanel.SetActive(design is not null);
        characterMenuCharacterCollectionBanner.SetActive(design is not null);
        if (design is null)
            return;
        characterMenuCharacterCollectionBanner.SetImageSprite(design.BannerSprite);
        characterMenuCharacterCollectionIcon.SetImageSprite(design.IconSprite, nativeSize: true);
        characterMenuCharacterCollectionText.Text = $"{"Collection".Translate()}: {design.CollectionName}";
    }

    private void ShowUpgradeButton(VWCharacter crew, bool canUpgrade)
    {
        // A cost of 0 when no level can be bought also hides the currency icon below.
        var cost = canUpgrade ? CharacterManager.GetLevelUpPrice(crew) : 0;
        characterMenuUpgradeCharacterButton.SetActive(!UserManager.stationLogin && !crew.IsBorrowedCrew);
        characterMenuUpgradeCharacterButton.Interactable = canUpgrade;
        upgradeCaption.SetActive(canUpgrade);
        characterMenuUpgradeCharacterIcon.SetActive(cost >= 1);
        // With 300 gas and a price of 500 the text turns red, but the button stays pressable. With
        // no ship the comparison is false and the text stays white.
        characterMenuUpgradeCharacterText.Color = CrewMenus.Ship?.TotalGas < cost ? UnaffordableColor : Color.White;
        characterMenuUpgradeCharacterText.Text =
            !canUpgrade ? UpgradeObstacle(crew).ToUpperInvariant()
            : cost < 1 ? "FREE".Translate()
            : cost.ToFormattedString(roundUp: true);
    }

    /// <summary>
    /// The order decides the message: the top level comes first, then missing experience, then the
    /// ship. At 380 of 500 experience it reads "Need 120 XP".
    /// </summary>
    private static string UpgradeObstacle(VWCharacter crew) =>
        crew.Level >= CharacterManager.MAX_CHARACTER_LEVEL ? "Max Level".Translate()
        : CrewMenus.HasLevelsLeft(crew) ? string.Format("Need {0} XP".Translate(), crew.MaxXP - crew.Xp)
        : "Upgrade Ship".Translate();

    /// <summary>
    /// The wait panel goes first, so it is lifted on failure too. An answer without a character
    /// counts as a failure even when no error came with it.
    /// </summary>
    private void CharacterLockChanged(VWServerMessage? error, CharacterEntity view, VWCharacter? updated)
    {
        AlertController.HideWaitPanel();
        if (error is not null || updated is null)
        {
            CrewMenus.ShowError(error?.Message ?? "An error has occurred.".Translate());
            return;
        }

        // Must come before ShowLock, which reads the flag from the view's character.
        CharacterManager.Instance.UpdateCharacter(view, updated);
        ShowLock(view.Character);
    }
}
