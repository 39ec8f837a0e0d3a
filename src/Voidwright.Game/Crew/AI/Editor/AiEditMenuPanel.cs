/*
 * Holds the state of one command being written and builds the choices for its condition and action
 * steps. ShowAISetupMenu is the way into both: it empties the row, notes what the edited room or
 * crew member can do, builds the step and redraws the tabs. The condition step offers categories
 * that AIManager reports as available, and the action step filters the actions through IsOffered.
 * The flags set along the way, the current and previous selections and the button lists are shared
 * by the whole class. OnCreated must have prepared sprites and materials before anything is drawn.
 */
using Vector4 = System.Numerics.Vector4;

namespace Voidwright.Game;

/// <summary>
/// The window in which one AI command is written: a condition, chosen through its category, then an action, then a
/// last look before it is saved. Every number of a command comes with the condition or action chosen.
/// </summary>
public sealed partial class AiEditMenuPanel : MenuPanel
{
    /// <summary>The steps of writing a command.</summary>
    public enum CurrentAIEditStep
    {
        Condition,
        Action,
        Confirm,
    }

    /// <summary>The order of the category buttons. The two that name every room of a side are not offered.</summary>
    public static readonly ConditionTypeCategory[] ConditionTypeCategoryArray =
    [
        ConditionTypeCategory.None,
        ConditionTypeCategory.YourShip,
        ConditionTypeCategory.YourRoom,
        ConditionTypeCategory.YourCharacter,
        ConditionTypeCategory.YourCraft,
        ConditionTypeCategory.EnemyShip,
        ConditionTypeCategory.EnemyRoom,
        ConditionTypeCategory.EnemyCharacter,
        ConditionTypeCategory.EnemyCraft,
        ConditionTypeCategory.Current,
        ConditionTypeCategory.TargetRoom,
        ConditionTypeCategory.CurrentRoom,
        ConditionTypeCategory.OriginRoom,
    ];

    private const int NoneConditionId = 1;
    private const int TutorialConditionId = 33;
    private const int TutorialActionId = 29;
    private const float PunchSeconds = 0.5f;

    public SpriteDesign? tickSprite;
    public SpriteDesign? crossSprite;
    public bool dragging;

    public GameEntity? selectedEntity;
    public RoomMainEntity? selectedRoom;
    public CharacterMainEntity? selectedCharacter;
    /// <summary>
    /// When one of these two is set, ConfirmAICommand edits that command; when both are null it
    /// creates a new one for selectedEntity.
    /// </summary>
    public VWCharacterAction? CurrentVWCharacterAction;
    public VWRoomAction? CurrentVWRoomAction;

    public ConditionTypeDesign? aiMenuSetupCurrentConditionSelection;
    public ActionTypeDesign? aiMenuSetupCurrentActionSelection;
    /// <summary>
    /// The pair last confirmed. DrawTabs copies the current selections here when told to, and
    /// IsReady compares against them.
    /// </summary>
    public ConditionTypeDesign? aiMenuSetupPreviousConditionSelection;
    public ActionTypeDesign? aiMenuSetupPreviousActionSelection;

    public List<ConditionTypeDesign> validConditionTypes = [];
    public List<ActionTypeDesign> validActionTypes = [];
    public AIEditButtonBase? selectedCategoryButton;
    public AIEditButtonBase? selectedSelectionButton;

    public Material conditionMaterial = null!;
    public Material actionMaterial = null!;
    public Material readyMaterial = null!;
    public Material confirmMaterial = null!;

    /// <summary>
    /// What the edited entity can do. NoteWhatIsOffered and BuildActionStep raise these flags and
    /// IsOffered reads them, so they must be set before the actions are filtered.
    /// </summary>
    public bool targetActionAvailable;
    public bool powerActionAvaliable;
    public bool usePowerAvaliable;
    public bool itemActionAvaliable;
    public bool targetConditionAvaliable;

    public List<AIEditSelectionButton> currentSelectionButtons = [];
    public List<AIEditButtonBase> categoryButtonsList = [];
    public AIMenuPanel? AIMenuPanel;
    public CurrentAIEditStep currentStep;

    private static AIManager AI => AIManager.Instance;

    private static TutorialManager Tutor => TutorialManager.Instance;

    /// <summary>
    /// With no AIMenuPanel the left side is null, which differs from Character, so the edited
    /// entity then counts as a room.
    /// </summary>
    private bool IsRoom => AIMenuPanel?.aiEntityType != AIEntityType.Character;

    /// <summary>
    /// Null for a crew member, and also when the selected entity is no room. Comparisons on it must
    /// allow for that: null is not AntiCraft, and null is not greater than 0.
    /// </summary>
    private RoomDesign? EditedRoomDesign => IsRoom ? (selectedEntity as RoomEntity)?.RoomDesign : null;

    private static bool TutorialAt(TutorialStep step) => TutorialManager.tutorialing && Tutor.currentStep == step;

    /// <summary>
    /// Rebuilds the whole row on every call, so no button from an earlier step survives. With
    /// updated set, the current pair is recorded as confirmed at the very end.
    /// </summary>
    public void ShowAISetupMenu(CurrentAIEditStep step, bool updated)
    {
        Tutor.ShowTip(step == CurrentAIEditStep.Condition ? TutorialTip.Condition : TutorialTip.Action);
        aiSelectionsDescriptionPanel.SetActive(true);
        aiSelectionsPanel.SceneObject.SetActive(true);
        aiConfirmPanel.SetActive(false);
        currentStep = step;
        RefreshAITabs();
        // Must come before the step is built, as the action filter depends on these flags.
        NoteWhatIsOffered();

        // The lists are cleared along with the buttons they hold, so that no later search such as
        // CategoryButton meets a destroyed one.
        categoryButtonsList.Clear();
        currentSelectionButtons.Clear();
        foreach (var container in Containers)
            SharedManager.DestroyAllChildObjects(container.Transform);

        // The groups of an open category are empty now, and an empty recess would still show.
        SetOpenContainersShown(false);
        selectedCategoryButton = null;
        (LeftGroup.Alpha, RightGroup.Alpha) = (1, 1);
        aiSelectionsPanel.HorizontalPosition = 0;

        // Without a condition the action step leaves the row empty, since IsOffered has nothing to
        // judge an action against.
        if (step == CurrentAIEditStep.Condition)
            BuildConditionStep();
        else if (step == CurrentAIEditStep.Action && aiMenuSetupCurrentConditionSelection is { } condition)
            BuildActionStep(condition);
        DrawTabs(updated);
    }

    /// <summary>
    /// A crew member only has its entity noted here; its abilities are settled in BuildActionStep.
    /// For a room, the type decides on targets and items, and any MaxSystemPower above 0 allows
    /// power actions. A room without a design matches no case and raises nothing.
    /// </summary>
    private void NoteWhatIsOffered()
    {
        if (!IsRoom)
        {
            selectedCharacter = selectedEntity as CharacterMainEntity;
            return;
        }
        selectedRoom = selectedEntity as RoomMainEntity;
        switch (EditedRoomDesign?.RoomType)
        {
            case RoomType.Laser or RoomType.SuperWeapon or RoomType.StationMissile:
                targetActionAvailable = true;
                break;
            case RoomType.Missile or RoomType.Carrier or RoomType.Cannon:
                targetActionAvailable = itemActionAvaliable = true;
                break;
            case RoomType.Android:
                itemActionAvaliable = true;
                break;
        }
        if (EditedRoomDesign?.MaxSystemPower > 0)
            powerActionAvaliable = true;
    }

    private void BuildConditionStep()
    {
        // The choice for no condition gets id 0 and comes first; the category buttons count on
        // from 1.
        var none = MakeChoice(LeftContainer, 0);
        none.ConditionTypeDesign = AI.GetConditionTypeByID(NoneConditionId);
        none.buttonText.Text = none.ConditionTypeDesign?.ConditionTypeName ?? "";
        none.SceneObject.Name = "NoneCondition";
        none.SetButtonState(AIEditButtonBase.AIButtonType.Default);

        var roomType = EditedRoomDesign?.RoomType ?? RoomType.None;
        var kind = IsRoom ? AIEntityType.Room : AIEntityType.Character;
        var id = 1;
        foreach (var category in ConditionTypeCategoryArray.Skip(1))
        {
            // Sorting by enum value keeps the buttons of one category in a steady order. An
            // unavailable pair uses up no id: if the first category has two available parameters
            // they get 1 and 2, and the next available pair gets 3.
            foreach (var parameter in Enum.GetValues<ConditionTypeParameter>().Order())
            {
                if (!AI.AreConditionsAvailable(roomType, kind, category, parameter))
                    continue;
                var button = aiMenuSetupCategoryButtonTemplate.Create(LeftContainer.Transform);
                (button.id, button.scrollView, button.clicked) = (id++, aiSelectionsPanel, AIMenuSetupCategoryClicked);
                button.SetCategory(category, parameter);
                button.dragged = held => dragging = held;
                button.SceneObject.Name = $"{category}{parameter}Category";
                categoryButtonsList.Add(button);
            }
        }

        var current = aiMenuSetupCurrentConditionSelection;
        // Decides which category is open at the start. In the tutorial step it is the hit points
        // of your own room, whatever was chosen before; otherwise it is the category of the
        // current condition. With no condition, or no matching button, it is null.
        var open =
            TutorialAt(TutorialStep.TapNewCommand)
                ? CategoryButton(ConditionTypeCategory.YourRoom, ConditionTypeParameter.Hp)
            : current is null ? null
            : CategoryButton(current.ConditionTypeCategory, current.ConditionTypeParameter);
        // A current condition of category None never has a category button, as that category was
        // skipped above, so its own button is selected instead. With nothing chosen, no button is
        // selected here.
        if (open is not null)
            SelectAIConditionCategory(open);
        else if (current?.ConditionTypeCategory == ConditionTypeCategory.None)
            SelectAISelection(none);
    }

    private AIEditConditionCategoryButton? CategoryButton(
        ConditionTypeCategory category,
        ConditionTypeParameter parameter
    ) =>
        categoryButtonsList
            .OfType<AIEditConditionCategoryButton>()
            .FirstOrDefault(button =>
                button.conditionTypeCategory == category && button.conditionTypeParameter == parameter
            );

    private void BuildActionStep(ConditionTypeDesign condition)
    {
        if (!IsRoom)
            targetActionAvailable = true;
        // Decides whether the room named by the condition may be the target. An enemy room
        // qualifies unless the edited room is AntiCraft, and a crew member passes that test
        // because its room design is null. A room of your own qualifies for crew only.
        if (
            (
                condition.ConditionTypeCategory == ConditionTypeCategory.EnemyRoom
                && EditedRoomDesign?.RoomType != RoomType.AntiCraft
            ) || (condition.ConditionTypeCategory == ConditionTypeCategory.YourRoom && !IsRoom)
        )
            targetConditionAvaliable = true;
        // A missing character design counts like an ability of None, so neither offers the special
        // power.
        if (
            !IsRoom
            && (selectedEntity as CharacterEntity)?.Character.CharacterDesign?.SpecialAbilityType
                is not (null or SpecialAbilityType.None)
        )
            usePowerAvaliable = true;

        // Filtered only now, because IsOffered reads the flags raised just above.
        validActionTypes =
        [
            .. AI.GetActionTypeList().Where(action => action.IsAvailable && IsOffered(action, condition)),
        ];
        UpdateAISelectionButtons();
        // Scrolls to the selected button only when an action has been chosen and that button still
        // exists.
        if (selectedSelectionButton.Exists() && aiMenuSetupCurrentActionSelection is not null)
            RunRoutine(SnapTo(aiSelectionsPanel, aiSelectionsPanelContent, selectedSelectionButton.Transform));
    }

    /// <summary>Whether an action may follow this condition on the edited room or crew member.</summary>
    public bool IsOffered(ActionTypeDesign action, ConditionTypeDesign condition)
    {
        var design = EditedRoomDesign;
        // The arms are tried in order. TargetConditionRoom is settled by the first arm and does
        // not fall through to the general Target arm, even when the answer is no. A room is not
        // offered targets on YourShip, CurrentRoom or OriginRoom, and crew are not offered
        // SetNoTarget. An absolute power value is checked against the room: with a MaxSystemPower
        // of 200 a value of 2 passes and 3, needing 300, does not, while values above 100 skip the
        // check. Items need an empty or missing RefillCost.
        return action.ActionTypeCategory switch
        {
            ActionTypeCategory.Target when action.ActionTypeKey == "TargetConditionRoom" => targetConditionAvaliable
                && condition.ConditionTypeCategory
                    is ConditionTypeCategory.YourRoom
                        or ConditionTypeCategory.EnemyRoom
                        or ConditionTypeCategory.TargetRoom,
            ActionTypeCategory.Target => targetActionAvailable
                && (action.ActionTypeKey != "SetNoTarget" || IsRoom)
                && (
                    IsRoom is false
                    || action.ConditionTypeCategory
                        is not (
                            ConditionTypeCategory.YourShip
                            or ConditionTypeCategory.CurrentRoom
                            or ConditionTypeCategory.OriginRoom
                        )
                ),
            ActionTypeCategory.SetPower => powerActionAvaliable
                && (
                    action.ActionTypeParameterRelativity != ActionTypeParameterRelativity.Absolute
                    || action.ActionTypeParameterValue > 100
                    || (design?.MaxSystemPower ?? 0) >= action.ActionTypeParameterValue * 100
                ),
            ActionTypeCategory.SetItem => itemActionAvaliable && (design?.RefillCost ?? []).Length == 0,
            ActionTypeCategory.UseSpecialPower => usePowerAvaliable,
            _ => false,
        };
    }

    protected override void OnCreated()
    {
        // From here on the fields filled by BuildView are used, so the view has to be built by the
        // time the lines below run.
        base.OnCreated();
        tickSprite = SpriteManager.GetSpriteByKey("AISettingButtonTick");
        crossSprite = SpriteManager.GetSpriteByKey("AISettingButtonCross");
        aiMenuSetupConfirmButtonIcon.SetImageSprite(crossSprite);

        var loaded = Materials.Create(Materials.HsbUnlit);
        // Copied before loaded is graded below, so the condition tab starts in the look of the
        // active step and all the others start dimmed.
        conditionMaterial = Graded(loaded.Copy(), new(1, 1, 0, 0));
        aiMenuSetupConditionTabButtonBorder.Material = conditionMaterial;
        aiMenuSetupConditionTabButtonText.Color = Cyan;
        // The result is dropped, so this counts on Graded changing the material itself. The copies
        // taken afterwards all begin with this look.
        Graded(loaded, new(0.5f, 1, -1, 1));
        aiMenuSetupActionTabButtonBorder.Material = actionMaterial = loaded.Copy();
        aiMenuSetupActionTabButtonText.Color = Red;
        // A key's rim and its tick or cross share one grade, so that the mark takes the colour of the key's state.
        readyMaterial = loaded.Copy();
        aiMenuSetupReadyTabButtonBorder.Material = aiMenuSetupReadyTabIcon.Material = readyMaterial;
        confirmMaterial = loaded.Copy();
        aiMenuSetupConfirmButtonBorder.Material = aiMenuSetupConfirmButtonIcon.Material = confirmMaterial;
        // Each arrowhead gets its own copy, so that its colour can change without changing the
        // others.
        foreach (var arrow in aiMenuSetupConditionTabLineArrows.Concat(aiMenuSetupActionTabLineArrows))
            arrow.Material = loaded.Copy();
    }

    /// <summary>Sets a material's hue, saturation, brightness and contrast.</summary>
    internal static Material Graded(Material material, Vector4 look) =>
        material
            .With(MaterialEffect.Hue, look.X)
            .With(MaterialEffect.Saturation, look.Y)
            .With(MaterialEffect.Brightness, look.Z)
            .With(MaterialEffect.Contrast, look.W);
}
