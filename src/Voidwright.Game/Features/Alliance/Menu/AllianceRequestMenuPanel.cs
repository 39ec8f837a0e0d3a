/*
 * Fetches the crew lent to the fleet, shows them as sortable buttons and sends the request to
 * borrow the selected one. ShowMenu leads to RefreshMenu, which requests the list;
 * AllianceCharactersDownloaded then gathers the pictures to download, and FilesReady swaps the
 * waiting panel for the main one and builds the buttons. Selecting a button sets what
 * BorrowCharacter will send, and a successful borrow starts the cycle again through RefreshMenu.
 * Answers can arrive after the window has gone, so the callbacks check that it still exists before
 * touching it. RefreshMenu also holds a grey screen over the scene, which each way out of the
 * download must release.
 */
namespace Voidwright.Game;

/// <summary>
/// The crew lent to the player's fleet, sortable, with the chosen one's details and loan time; borrows one into the
/// fleet room chosen on the home ship, or deploys one while signed in as the starbase.
/// </summary>
public sealed partial class AllianceRequestMenuPanel : MenuPanel
{
    /// <summary>
    /// The window that currently counts as the open one. The first window takes it in OnCreated,
    /// and only that window gives it back in OnDestroyed.
    /// </summary>
    public static SceneObject? singletonObject;

    /// <summary>The fleet room that receives the borrowed crew member, set by the opener.</summary>
    public RoomEntity? allianceRoomEntity;

    /// <summary>
    /// The last list received, kept because the buttons are built only later, when the asset
    /// download has finished.
    /// </summary>
    private readonly List<VWMainCharacter> allianceCharacters = [];
    /// <summary>
    /// One button per entry of allianceCharacters, in the order received. Sorting moves the buttons
    /// on screen but not the entries here, so choosing SortType.ID brings the received order back.
    /// </summary>
    private readonly List<AllianceRequestMenuCharacterButton> donatedCharacterButtons = [];
    private AllianceRequestMenuCharacterButton? selectedButton;
    private SortType _currentSort = SortType.LVL;

    /// <summary>
    /// A static field outlives the windows, so it is cleared on a runtime reset; otherwise it could
    /// go on pointing at an object from before.
    /// </summary>
    static AllianceRequestMenuPanel() => Runtime.Resetting += () => singletonObject = null;

    /// <summary>
    /// Values outside ID to RST fall back to LVL. The check matters because
    /// CrewSortFilterButtonPressed casts a plain int, and a cast to an enum accepts any number.
    /// </summary>
    public SortType CurrentSort
    {
        get => _currentSort;
        set => _currentSort = value is >= SortType.ID and <= SortType.RST ? value : SortType.LVL;
    }

    private static bool AtStation => UserManager.stationLogin;

    public override void ShowMenu()
    {
        base.ShowMenu();
        // A second window did not get singletonObject in OnCreated, so it removes itself here
        // before it requests any data.
        if (singletonObject != SceneObject)
        {
            SceneObject.Destroy();
            return;
        }
        RefreshMenu();
    }

    /// <summary>
    /// Runs on opening and again after a borrow. It goes back to the waiting panel first, so the
    /// old buttons cannot be used while a new list is on its way.
    /// </summary>
    public void RefreshMenu()
    {
        mainPanel.SetActive(false);
        waitPanel.SetActive(true);
        // A candidate gets no list, so no request is sent. The close button is shown because no
        // answer will come to replace this panel.
        if (FleetMenus.User.AllianceMembership == AllianceMembership.Candidate)
        {
            waitText.Text = "Pending Membership Approval...".Translate();
            waitCloseButton.SetActive(true);
            return;
        }
        waitText.Text = "Retrieving Data...".Translate();
        waitCloseButton.SetActive(false);
        // Every path that ends the download has to undo this: the error callback, both early
        // returns in AllianceCharactersDownloaded, and FilesReady. A new exit that forgets it
        // leaves the scene greyed.
        MainSceneUIManager.Instance.OrNull()?.HoldGreyScreen(true);
        AllianceManager.Instance.DownloadAllianceDonatedCharacters(
            AllianceCharactersDownloaded,
            AllianceManager.Instance.PlayerVwAlliance?.AllianceId ?? 0,
            0,
            0,
            AllianceCharactersLost
        );
    }

    /// <summary>The list never came: the player is told why, and the window goes with the alert.</summary>
    private void AllianceCharactersLost(VWServerMessage error)
    {
        // Released before the check on the window, because the grey screen belongs to the scene's
        // UI and would stay on after the window had gone.
        MainSceneUIManager.Instance.OrNull()?.HoldGreyScreen(false);
        if (!this.Exists())
            return;
        FleetMenus.ShowOops(
            error.Message,
            () =>
            {
                if (this.Exists())
                    HandleClose();
            }
        );
    }

    private void AllianceCharactersDownloaded(List<VWMainCharacter> list)
    {
        if (!this.Exists())
        {
            MainSceneUIManager.Instance.OrNull()?.HoldGreyScreen(false);
            return;
        }
        // With nothing to show, the main panel stays hidden and the window closes along with the
        // alert.
        if (list.Count == 0)
        {
            MainSceneUIManager.Instance.OrNull()?.HoldGreyScreen(false);
            AlertController.ShowAlert(
                "Fleet".Translate(),
                "There are no donated crews currently available in this Fleet.".Translate(),
                isError: true,
                HandleClose
            );
            return;
        }
        allianceCharacters.Clear();
        allianceCharacters.AddRange(list);
        // A set, so a picture shared by several crew members or items is listed only once.
        var files = new HashSet<int>();
        var ship = ShipManager.Instance.PlayerShip;
        foreach (var crew in list)
        {
            AssetDownloadHelper.ExtractFileIds(files, crew.CharacterDesign, includeActionSprites: true);
            // Runs before EquippedItems is read below, so the pictures gathered match the items
            // after this step. Without a player ship it is skipped and the items are read as they
            // came.
            ship?.InitializeItemsForCharacter(crew);
            foreach (var item in crew.EquippedItems)
                AssetDownloadHelper.ExtractFileIds(files, item.ItemDesign, includeContent: true);
        }
        // The callback's argument is discarded, so the list is shown in the same way whatever the
        // download reports.
        AlertController.StartAssetDownload(files, 20, null, _ => FilesReady(), showBlackOverlay: true);
    }

    private void FilesReady()
    {
        MainSceneUIManager.Instance.OrNull()?.HoldGreyScreen(false);
        // The window may have been closed during the download, and its panels must not be touched
        // then.
        if (!singletonObject.Exists() || !this.Exists())
            return;
        waitPanel.SetActive(false);
        mainPanel.SetActive(true);
        UpdateCharactersList();
    }

    /// <summary>
    /// Rebuilds the grid from allianceCharacters. The selection and the borrow button are reset
    /// first, because the selected button is destroyed with the other children.
    /// </summary>
    private void UpdateCharactersList()
    {
        characterDisplayGroup.Alpha = 0;
        charactersList.DestroyChildren();
        donatedCharacterButtons.Clear();
        selectedButton = null;
        borrowButton.Interactable = false;
        foreach (var crew in allianceCharacters)
        {
            var button = Templates.Of<AllianceRequestMenuCharacterButton>().Create(charactersList);
            // The variable is declared inside the loop, so each action keeps its own button and
            // not the last one created.
            button.selectAction = () => SelectCharacter(button);
            button.Show(crew);
            donatedCharacterButtons.Add(button);
        }
        SortCharactersList();
        if (donatedCharacterButtons is [var first, ..])
            SelectCharacter(first);
    }

    /// <summary>
    /// Puts the buttons in the order of CurrentSort and has each show the value it is sorted by.
    /// Buttons without a characterEntity are logged and left out, since the sort key reads their
    /// character's data.
    /// </summary>
    private void SortCharactersList()
    {
        var sorted = donatedCharacterButtons.Where(button => button.characterEntity.Exists()).ToList();
        foreach (var missing in donatedCharacterButtons.Except(sorted))
            VWRDebug.Log("CharacterEntity is null!");
        if (sorted.Count > 1)
            sorted = [.. Sorted(sorted)];
        // Handing out positions from 0 upwards settles the order: if the sort gives C, A, B, they
        // get 0, 1 and 2, whatever their places were before.
        foreach (var (index, button) in sorted.Index())
        {
            button.Transform.SiblingIndex = index;
            button.ShowSort(CurrentSort);
        }
    }

    private IEnumerable<AllianceRequestMenuCharacterButton> Sorted(List<AllianceRequestMenuCharacterButton> buttons)
    {
        // The highest key comes first. SET is negated so that lower collection ids lead: ids 3 and
        // 7 become -3 and -7, and 3 is placed first. A crew member without a collection gets 0 and
        // so stands ahead of both. LVL has no case of its own and falls to the default.
        double Key(AllianceRequestMenuCharacterButton button)
        {
            var crew = button.Character!;
            var stats = crew.currentStats;
            return CurrentSort switch
            {
                SortType.RAR => (int)(crew.CharacterDesign?.Rarity ?? Rarity.None),
                SortType.SET => -(crew.CharacterDesign?.CollectionDesignId ?? 0),
                SortType.HP => stats.HP,
                SortType.ATK => stats.ATK,
                SortType.RPR => stats.RPR,
                SortType.ABL => stats.ABL,
                SortType.STA => (int)stats.STA,
                SortType.PLT => stats.PLT,
                SortType.SCI => stats.SCI,
                SortType.ENG => stats.ENG,
                SortType.WPN => stats.WPN,
                SortType.RST => stats.RST,
                _ => crew.Level,
            };
        }
        // OrderByDescending is stable, so crew with equal keys keep the order in which they were
        // received.
        return CurrentSort == SortType.ID ? buttons : buttons.OrderByDescending(Key);
    }

    public void ShowSortFilterPanel()
    {
        FleetMenus.PlayClick();
        var button = sortButton.Transform;
        sortDropdown.OpenPanel(button.WorldRect.Center, button.Rect, (int)CurrentSort, verticalModifier: 5);
    }

    /// <summary>
    /// Takes the dropdown's index as a SortType value. The caption is made after CurrentSort is
    /// set, so it names the sort in force even when the index was out of range and became LVL.
    /// </summary>
    public void CrewSortFilterButtonPressed(int index)
    {
        FleetMenus.PlayClick();
        CurrentSort = (SortType)index;
        sortButtonText.Text = SortCaption;
        SortCharactersList();
        sortDropdown.HideControlPanel();
    }

    private string SortCaption => $"{"Sort".Translate()}: {CurrentSort.ToString().Translate()}";

    /// <summary>
    /// Moves the highlight and the details to another button. The old button is restored before the
    /// new one is marked, so selecting the same button twice still leaves it highlighted.
    /// </summary>
    public void SelectCharacter(AllianceRequestMenuCharacterButton button)
    {
        if (selectedButton.Exists())
        {
            selectedButton.button.Interactable = true;
            selectedButton.highlight.Color = Color.White;
        }
        selectedButton = button;
        button.highlight.Color = new(0.5f, 1, 0.6f, 1);
        // The selected button takes no clicks until another one is chosen.
        button.button.Interactable = false;
        // Crew already on the player's ship cannot be borrowed again. If both ids are missing, the
        // two nulls compare as equal and the button stays off as well.
        borrowButton.Interactable = button.Character?.ShipId != ShipManager.Instance.PlayerShip?.ShipId;
        UpdateDisplayedCharacter();
        if (!timerRunning)
            RunRoutine(DonationTimer());
    }

    /// <summary>
    /// Keeps the window to a single DonationTimer, however many times the selection changes.
    /// </summary>
    private bool timerRunning;

    /// <summary>
    /// Rewrites the remaining loan time once a second until the window is gone. It looks up
    /// selectedButton on each pass, so a new selection is picked up by the running routine within a
    /// second.
    /// </summary>
    private IEnumerator DonationTimer()
    {
        timerRunning = true;
        while (this.Exists())
        {
            crewDonationTimerText.Text = selectedButton.OrNull()?.Character is { } crew
                ? SharedManager.ConvertTimeToString((int)crew.DeploymentTimeRemaining, TimeFormat.Suffix, true)
                : "";
            yield return Waits.Seconds(1);
        }
    }

    public void BorrowCharacter()
    {
        FleetMenus.PlayClick();
        // The permission is asked for only when signed in as the starbase. Comparing with true
        // also refuses when there is no original user to read it from.
        if (AtStation && UserManager.OriginalVwUser?.AlliancePermissions.canDeployCrew != true)
        {
            AlertController.ShowAlert(
                "Access Denied".Translate(),
                "You don't have permission to perform this action!".Translate(),
                isError: true
            );
            return;
        }
        if (selectedButton.OrNull() is not { characterEntity: not null, Character: { } crew })
            return;
        AllianceManager.Instance.BorrowCharacter(crew.CharacterId, CharacterBorrowComplete);
        waitText.Text = "Sending request...".Translate();
        mainPanel.SetActive(false);
        waitPanel.SetActive(true);
    }

    private void CharacterBorrowComplete(VWServerMessage? error, VWCharacter? record)
    {
        // A reply without an error still counts as a failure if its record is not a
        // VWMainCharacter, because the steps below need that type.
        if (error is not null || record is not VWMainCharacter crew)
        {
            FleetMenus.ShowOops(
                error?.Message,
                () =>
                {
                    if (this.Exists())
                        HandleClose();
                }
            );
            return;
        }
        // The loan has gone through by now, so the ship and the scene are updated even if the
        // window was closed meanwhile. Only the refresh at the end depends on the window.
        if (ShipManager.Instance.PlayerShip is VWMainShip ship)
        {
            ship.AddCharacterToShip(crew);
            ship.InitializeItemsForCharacter(crew);
        }
        var home = MainSceneController.Instance.OrNull();
        // The crew member is placed in the scene only if the home ship's view and the chosen room
        // both still exist. Otherwise only the ship's data gains the new member.
        if (home?.playerShipEntity.OrNull() is { } shipView && allianceRoomEntity.Exists())
        {
            var view = CharacterManager
                .Instance.CreateCrew(
                    EntityCategory.Main,
                    shipView,
                    allianceRoomEntity,
                    crew,
                    MainSceneUIManager.Instance.OrNull() is { } hud ? hud.CrewInputEvent : null,
                    false
                )
                .GetComponent<CharacterEntity>();
            view?.StartDonationTimer();
            view?.InitializeAlliance();
            home.CheckCharacterCollections();
        }
        AlertController.ShowAlert(
            "Request Successful".Translate(),
            "Your requested Fleet crew has arrived on your ship!".Translate()
        );
        if (this.Exists())
            RefreshMenu();
    }

    /// <summary>
    /// Shows the selected crew member's ability in an alert, or says that there is none. It does
    /// nothing without a selection or a character design.
    /// </summary>
    public void CharacterAbilityInfoButtonClicked()
    {
        FleetMenus.PlayClick();
        if (selectedButton.OrNull()?.Character is not { CharacterDesign: { } design } crew)
            return;
        if (design.SpecialAbilityType == 0)
        {
            AlertController.ShowAlert("Ability".Translate(), "This crew has no special abilities.".Translate());
            return;
        }
        var message = design.GetAbilityDescriptionString(stats: crew.currentStats);
        // The description is shown at any level, and crew below level 10 get a note added: level 9
        // has it, level 10 does not.
        if (crew.Level < 10)
            message += $" (<color=red> {"Unlocked at crew Lv.10".Translate()}</color> )";
        var key = CharacterManager.AbilitySpriteKeyFromEnum(design.SpecialAbilityType);
        AlertController.ShowAlertWithTitleIcon(
            CharacterManager.specialAbilityNames[(int)design.SpecialAbilityType].Translate(),
            key.Length == 0 ? null : SpriteManager.GetSpriteByKey(key),
            message
        );
    }

    /// <summary>
    /// A second window returns before any setup and leaves singletonObject alone, which is how
    /// ShowMenu recognises it and destroys it.
    /// </summary>
    protected override void OnCreated()
    {
        if (singletonObject.Exists())
            return;
        singletonObject = SceneObject;
        base.OnCreated();
        sortButtonText.Text = SortCaption;
        borrowButtonText.Text = (AtStation ? "Deploy" : "Borrow").Translate();
        sortDropdown.cellClickedDelegate += CrewSortFilterButtonPressed;
    }

    /// <summary>
    /// The comparison keeps a destroyed second window from clearing the entry of the one still
    /// open.
    /// </summary>
    protected override void OnDestroyed()
    {
        if (singletonObject == SceneObject)
            singletonObject = null;
        base.OnDestroyed();
    }
}
