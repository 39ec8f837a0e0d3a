/*
 * Keeps the AI window's choice of room or crew member and fills the window around it. A caller
 * sets selectedObject before ShowMenu, which resolves the entity from it and then builds the
 * preview, the command list, the switch and the list of AI books. After that the arrow keys and
 * the switch both go through OptionChosen, which swaps the entity and redraws what depends on it.
 * The shared state is aiEntityType, which decides whether currentCharacterOption indexes
 * characters or rooms. OnCreated must have claimed singletonObject first, since ShowMenu destroys
 * a panel that does not hold it.
 */
namespace Voidwright.Game;

/// <summary>The window in which the player sees, orders and changes the AI commands of one room or crew member.</summary>
public sealed partial class AIMenuPanel : MenuPanel
{
    /// <summary>
    /// Scene object of the panel in charge: OnCreated claims it, ShowMenu checks it and OnDestroyed
    /// releases it.
    /// </summary>
    public static SceneObject? singletonObject;

    private static readonly Color WarningYellow = Color.FromBytes(255, 235, 4);

    private const float CrewPreviewScale = 3;

    /// <summary>
    /// A static field outlives the scene objects it points to, so the reference is dropped when the
    /// runtime resets.
    /// </summary>
    static AIMenuPanel() => Runtime.Resetting += () => singletonObject = null;

    /// <summary>
    /// The wired view fields hold null until BuildView assigns them, so nothing may use them before
    /// the view is built.
    /// </summary>
    [Wired]
    public SceneObject aiMenuMainPanel = null!;

    [Wired]
    public Transform aiMenuInfoPanelContainer = null!;

    [Wired]
    public TextLabel aiMenuInfoPanelNameText = null!;

    [Wired]
    public Button aiMenuCopyButton = null!;

    [Wired]
    public TextLabel aiMenuCopyButtonText = null!;

    [Wired]
    public Button aiMenuPasteButton = null!;

    [Wired]
    public TextLabel aiMenuPasteButtonText = null!;

    [Wired]
    public Button aiMenuAiBookButton = null!;

    [Wired]
    public TextLabel aiMenuAiBookButtonText = null!;

    [Wired]
    public Button aiMenuDeleteAllButton = null!;

    [Wired]
    public Button aiMenuNewCommandButton = null!;

    [Wired]
    public TextLabel warningMessageText = null!;

    [Wired]
    public DropdownMenu aiBookDropdownMenu = null!;

    [Wired]
    public Dropdown aiDropdownCharacterSwitch = null!;

    [Wired]
    public Transform content = null!;

    [Wired]
    public ScrollView scrollRect = null!;

    [Wired]
    public SceneObject scrollBar = null!;

    /// <summary>
    /// Shared by the rows: a highlighted AIMenuSelection puts this material on its border and takes
    /// it off again afterwards.
    /// </summary>
    public Material aiHighlightMat = new Material("AIRowHighlight")
        .With(MaterialEffect.Brightness, 0.6f)
        .With(MaterialEffect.Hue, 0.05f);

    public Template<AIMenuSelection> selectionTemplateEx = null!;

    /// <summary>
    /// FindBooks refills this list, and the book menu's delegates index it directly, so its order
    /// is the order of the menu's cells.
    /// </summary>
    public List<VWItem> aiBookItems = [];
    /// <summary>
    /// Chooses between the crew and room branches throughout the panel. It follows selectedEntity,
    /// but keeps its last value when that becomes null.
    /// </summary>
    public AIEntityType aiEntityType;
    public CharacterUIEntity? selectedEntityUI;
    /// <summary>
    /// Runs parallel to the switch's options while rooms are shown: option 2 is rooms[2]. The
    /// characters list does the same for crew, and UpdateDropdown empties both before filling one.
    /// </summary>
    public List<VWRoom> rooms = [];
    public List<VWCharacter> characters = [];
    /// <summary>
    /// Index into characters or rooms, whichever aiEntityType selects, or -1 when the selected
    /// entity is not in that list.
    /// </summary>
    public int currentCharacterOption = -1;

    /// <summary>Rows of the paged list; the scrolling list reads its rows from <see cref="content"/>.</summary>
    public List<AIMenuSelection> aiMenuSelections = [];

    private GameEntity? selectedEntityValue;
    private SceneObject? selectedObjectValue;

    /// <summary>
    /// Setting the object also sets selectedEntity, and through it aiEntityType. The link runs one
    /// way: OptionChosen changes selectedEntity and leaves this object as it was.
    /// </summary>
    public SceneObject? selectedObject
    {
        get => selectedObjectValue;
        set
        {
            selectedObjectValue = value;
            selectedEntity = value.OrNull()?.GetComponent<GameEntity>();
        }
    }

    public GameEntity? selectedEntity
    {
        get => selectedEntityValue;
        set
        {
            selectedEntityValue = value;
            // A null or any other kind of entity leaves the type alone, so the window still knows
            // whether to list crew or rooms when nothing is selected.
            aiEntityType = value switch
            {
                RoomEntity => AIEntityType.Room,
                CharacterEntity => AIEntityType.Character,
                _ => aiEntityType,
            };
        }
    }

    public VWRoom? SelectedRoom => (selectedEntity as RoomEntity)?.Room;

    public VWCharacter? SelectedCharacter => (selectedEntity as CharacterEntity)?.Character;

    private static VWMainShip? Ship => ShipManager.Instance.PlayerShip;

    private static AIManager AI => AIManager.Instance;

    /// <summary>Whether the player may change AI: anyone but a fleet station's guest without that right.</summary>
    public static bool MayEditAI =>
        !UserManager.stationLogin || UserManager.OriginalVwUser?.AlliancePermissions.canEditAI == true;

    public override void ShowMenu()
    {
        // A second panel returns early from OnCreated and never gets its row template or book
        // delegates, so it is removed here instead of being shown.
        if (singletonObject != SceneObject)
        {
            SceneObject.Destroy();
            return;
        }

        // The sub-background holds this window's body, so only its own picture is hidden.
        subBackground.GetComponent<Image>()?.Enabled = false;
        aiMenuMainPanel.SetActive(true);
        aiMenuInfoPanelContainer.DestroyChildren();
        // The type is read before the setter runs and picks which component to look for. If the
        // object is gone or lacks that component, the entity becomes null and the type stays.
        selectedEntity =
            aiEntityType == AIEntityType.Character
                ? selectedObject.OrNull()?.GetComponent<CharacterMainEntity>()
                : selectedObject.OrNull()?.GetComponent<RoomMainEntity>();
        titleText.Text = $"{(aiEntityType == AIEntityType.Character ? "Crew" : "Room").Translate()} {"AI".Translate()}";
        UpdateSelectedCharacter();
        ResetCopyPasteButtons();
        InitializeAIMenu();
        UpdateDropdown();
        TutorialManager.Instance.ShowTip(TutorialTip.AI);
        FindBooks();
        // Depends on FindBooks having just run; with no usable book the key is hidden.
        aiMenuAiBookButton.SceneObject.SetActive(aiBookItems.Count > 0);
        base.ShowMenu();
    }

    public override void MenuReturnedCallback()
    {
        if (TutorialManager.tutorialing && TutorialManager.Instance.currentStep == TutorialStep.ConfirmAICommand)
            TutorialManager.Instance.StepComplete((int)TutorialStep.ConfirmAICommand);
        UpdateAIMenu();
    }

    public override void CloseMenu()
    {
        // The switch's open list is hidden before the window itself closes.
        aiDropdownCharacterSwitch.GetComponent<DropdownExitListener>()?.Hide();
        base.CloseMenu();
    }

    public override void HandleClose() => CloseButtonClicked();

    /// <summary>
    /// The callback handed to CloseMenu ends the AI tutorial only when a tutorial is running, the
    /// player is not on a station login, and the step has already passed ConfirmAICommand.
    /// </summary>
    public void CloseButtonClicked() =>
        CloseMenu(() =>
        {
            if (
                UserManager.stationLogin
                || !TutorialManager.tutorialing
                || TutorialManager.Instance.currentStep <= TutorialStep.ConfirmAICommand
            )
                return;
            TutorialManager.BroadcastDoTutorial();
            TutorialManager.Instance.FinishAITutorial();
        });

    public void NextEntitySelect(int step)
    {
        var count = aiEntityType == AIEntityType.Character ? characters.Count : rooms.Count;
        if (count == 0)
            return;
        // Wraps at both ends. With 5 entries, option 4 and step 1 give 5, which becomes 0; option
        // 0 and step -1 give -1, which becomes 4. From -1, a step of 1 lands on 0.
        var option = currentCharacterOption + step;
        OptionChosen(
            option < 0 ? count - 1
            : option >= count ? 0
            : option
        );
    }

    /// <summary>Shows the selected room or crew member beside the list.</summary>
    public void UpdateSelectedCharacter()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        if (selectedEntity is CharacterEntity { Character: { } crew })
        {
            selectedEntityUI.OrNull()?.SceneObject.Destroy();
            aiMenuInfoPanelContainer.DestroyChildren();
            // A crew member, a small figure beside a room, is drawn larger in the preview, as a profile shows them.
            aiMenuInfoPanelContainer.LocalScale = new(CrewPreviewScale, CrewPreviewScale, 1);
            selectedEntityUI = ShowStillFigure(crew);
            aiMenuInfoPanelNameText.Text = RichText.MakeSafe(crew.CharacterName ?? "");
            return;
        }

        aiMenuInfoPanelContainer.DestroyChildren();
        // Undoes the enlargement a crew preview leaves on the shared container; without it a room
        // picture would be drawn three times too large.
        aiMenuInfoPanelContainer.LocalScale = Vector3.One;
        // With no room or no design the preview stays empty and the name text keeps its previous
        // value.
        if (SelectedRoom is not { RoomDesign: { } design } room)
            return;
        var picture = RoomManager.Instance.CreateRoomTemplate(design, Ship, false, room.CurrentSkin).container;
        if (picture.Exists())
        {
            picture.Transform.SetParent(aiMenuInfoPanelContainer, keepWorldPosition: false);
            picture.Transform.LocalScale = Vector3.One;
            picture.Transform.LocalPosition = Vector3.Zero;
        }
        aiMenuInfoPanelNameText.Text = design.RoomName;
        if (aiDropdownCharacterSwitch.Caption is { } caption)
            caption.Text = design.RoomName;
    }

    /// <summary>
    /// The crew member as they stand on the ship at this moment, held still: the head in its action frame and the
    /// rest in their standing frames, without the bar above them.
    /// </summary>
    private CharacterUIEntity ShowStillFigure(VWCharacter crew)
    {
        var figure = CharacterManager.Instance.CreateNonStandardCrew(
            null,
            aiMenuInfoPanelContainer.SceneObject,
            crew,
            null,
            showsStats: true
        );
        figure.Transform.LocalScale = figure.Scale = Vector3.One;
        figure.Transform.LocalPosition = Vector3.Zero;
        figure.SwitchFacing(false);
        // The figure is a live crew entity, so its animations and wandering have to be stopped for
        // it to stand still in the preview.
        figure.StopAllPartAnimations();
        figure.StopWander();
        figure.SetLevelUpIconState(false);
        figure.DestroySuperPowerIcon();
        foreach (var piece in new[] { figure.bar, figure.barFrame, figure.barBackground, figure.barText })
            piece.SetActive(false);
        figure.showStatsViaProfile = true;
        var onShip = MainView?.GetCharacterEntityByCharacterId(crew.CharacterId);
        // Part records come from the crew member's entity on the ship when there is one, otherwise
        // from the new figure itself.
        var source = onShip.Exists() ? onShip.parts : figure.parts;
        foreach (var (i, part) in figure.parts.Index())
        {
            // Parts are matched by position. If the source has no part or no record at this index,
            // the figure's own record is used. Index 0 takes the action sprite, the others the
            // standard one.
            var record = source.ElementAtOrDefault(i)?.VWCharacterPart ?? part.VWCharacterPart;
            CrewPieces.SetSprite(part.SceneObject, i == 0 ? record?.ActionSprite : record?.StandardSprite);
        }
        return figure;
    }

    /// <summary>Lists the rooms or crew members of the ship whose AI can be set, and marks the one selected.</summary>
    public void UpdateDropdown()
    {
        var options = new List<string>();
        // Both lists are emptied before the ship is checked, so without a ship NextEntitySelect
        // finds a count of zero and does nothing.
        characters.Clear();
        rooms.Clear();
        if (Ship is not { } ship)
            return;
        if (aiEntityType == AIEntityType.Character)
        {
            foreach (var crew in ship.Characters.Where(crew => crew.RoomId != 0 && crew.ShipId == ship.ShipId))
            {
                characters.Add(crew);
                var roomName = MainView?.GetRoomEntityOnShipByID(crew.RoomId)?.Room?.RoomName ?? "";
                options.Add($"{crew.CharacterName} Lvl. {crew.Level} Room: {roomName}");
            }
            currentCharacterOption = characters.FindIndex(crew => crew.CharacterId == selectedEntity?.Id);
        }
        else
        {
            foreach (var room in ship.Rooms.Where(room => TakesCommands(room, ship)))
            {
                rooms.Add(room);
                options.Add(room.RoomName);
            }
            currentCharacterOption = rooms.FindIndex(room => room.RoomId == selectedEntity?.Id);
        }

        // The handler is detached while the options are rebuilt, so that no change made here can
        // reach OptionChosen and switch the entity.
        aiDropdownCharacterSwitch.ValueChanged = null;
        aiDropdownCharacterSwitch.ClearOptions();
        aiDropdownCharacterSwitch.AddOptions(options);
        // The switch cannot show -1, so an unlisted selection displays the first option while
        // currentCharacterOption stays -1.
        aiDropdownCharacterSwitch.SetWithoutNotify(Math.Max(0, currentCharacterOption));
        aiDropdownCharacterSwitch.ValueChanged = OptionChosen;
    }

    private static ShipMainEntity? MainView => MainSceneController.Instance.OrNull()?.playerShipEntity;

    /// <summary>
    /// A shield needs a manufacture capacity of at least 1 as well as passing the power test. A
    /// room that generates 0 but has a system power of 2 passes that test; one with 0 for both
    /// fails.
    /// </summary>
    private static bool TakesCommands(VWRoom room, VWShip ship) =>
        room is { RoomStatus: not (RoomStatus.Building or RoomStatus.Inventory), RoomDesign: { } design }
        && room.RoomType != RoomType.Reactor
        && (room.RoomType != RoomType.Shield || design.ManufactureCapacity >= 1)
        && (design.MaxPowerGenerated >= 1 || design.MaxSystemPower > 0)
        && room.RoomId != 0
        && room.ShipId == ship.ShipId;

    private void OptionChosen(int option)
    {
        GameEntity? entity =
            aiEntityType == AIEntityType.Character
                ? characters.ElementAtOrDefault(option) is { } crew
                    ? MainView?.GetCharacterEntityByCharacterId(crew.CharacterId)
                    : null
                : rooms.ElementAtOrDefault(option) is { } room
                    ? MainView?.GetRoomEntityOnShipByID(room.RoomId)
                    : null;
        // The option may have no entity in the ship's view, or the index may be outside the list.
        // The current selection is then kept whole, as nothing has been assigned yet.
        if (!entity.Exists())
            return;
        // Comes before the refresh calls below, which read the selected entity rather than take it
        // as an argument.
        selectedEntity = entity;
        currentCharacterOption = option;
        // The arrow keys also arrive here, so the switch is moved silently; a notification would
        // call this method again.
        aiDropdownCharacterSwitch.SetWithoutNotify(option);
        warningMessageText.SceneObject.SetActive(false);
        UpdateSelectedCharacter();
        InitializeAIMenu();
        ResetCopyPasteButtons();
        ResetSelectionFadeState();
    }

    private void FindBooks()
    {
        aiBookItems.Clear();
        if (Ship is not { } ship)
            return;
        var flag = aiEntityType == AIEntityType.Room ? ItemDesignFlagType.UseOnRoom : ItemDesignFlagType.UseOnCrew;
        // A book needs at least one available and the flag for the current type. For rooms, a book
        // without a room design fits any room, while one with a design fits only rooms of the same
        // RoomType.
        aiBookItems.AddRange(
            ship.GetAllItemsBySubType(ItemSubType.AIBook)
                .Where(item =>
                    item is { QuantityAvailable: >= 1, ItemDesign: { } design }
                    && design.HasFlag(flag)
                    && (
                        aiEntityType != AIEntityType.Room
                        || design.RoomDesign is not { } fits
                        || fits.RoomType == SelectedRoom?.RoomType
                    )
                )
        );
    }

    protected override void OnCreated()
    {
        if (singletonObject.Exists() && singletonObject != SceneObject)
            return;
        singletonObject = SceneObject;
        base.OnCreated();
        selectionTemplateEx = Templates.Of<AIMenuSelection>();
        // The delegates read aiBookItems at each call, so FindBooks can refill the list without
        // wiring the menu again.
        aiBookDropdownMenu.numberOfCellsDelegate = () => aiBookItems.Count;
        aiBookDropdownMenu.titleAtIndexDelegate = index => aiBookItems[index].ItemDesign?.ItemDesignName;
        aiBookDropdownMenu.spriteAtIndexDelegate = index => aiBookItems[index].ItemDesign?.LogoSprite;
        aiBookDropdownMenu.cellClickedDelegate = CellClickedAtIndex;
    }

    protected override void OnStarted()
    {
        // Falls back to 1 when there is no scene controller or canvas to take the scale from.
        uiScale = (GameController.CurrentSceneController?.GetUICanvas()?.Transform.LocalScale.X) ?? 1;
        scrollRect.SceneObject.SetActive(FeatureManager.enableScrollViewAI);
        if (FeatureManager.enableScrollViewAI)
            RunRoutine(ScrollRoutine());
    }

    protected override void OnDestroyed()
    {
        // Only the owner clears the reference; otherwise destroying a duplicate in ShowMenu would
        // unregister the panel still in use.
        if (singletonObject == SceneObject)
            singletonObject = null;
    }
}
