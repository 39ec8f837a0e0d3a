/*
 * Runs the choice in two steps, the condition first and then the action. A pressed category
 * gathers its designs in validConditionTypes, and UpdateAISelectionButtons turns these, or
 * validActionTypes in the action step, into the buttons of currentSelectionButtons.
 * SelectAISelection records what was pressed, and ConfirmAISelection moves on to the next step.
 * RefreshSelectionButtonStates has to follow a change of choice or of list, because it brings the
 * order, highlight, description and confirm button back in line.
 */
namespace Voidwright.Game;

// The row of choices: category buttons that open into their conditions, or the actions that suit the condition.
public sealed partial class AiEditMenuPanel
{
    public void AIMenuSetupCategoryClicked(AIEditButtonBase button)
    {
        // A button whose drag ends over itself sends its press before it reports the drag as over,
        // so this check keeps a scroll from opening a category.
        if (dragging)
            return;
        SoundManager.Instance.PlaySound("Click.ogg");
        SelectAIConditionCategory(button);
    }

    public void AIMenuSetupSelectionClicked(AIEditButtonBase button)
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        SelectAISelection(button);
    }

    public void ConfirmAISelectionClicked()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        ConfirmAISelection();
    }

    /// <summary>
    /// Works as a toggle: pressing the open category closes it, pressing another opens that one in
    /// its place.
    /// </summary>
    public void SelectAIConditionCategory(AIEditButtonBase button)
    {
        if (button is not AIEditConditionCategoryButton category)
            return;
        aiMenuSetupSelectionDescriptionText.Text = "";
        if (
            aiMenuSetupCurrentConditionSelection is { } chosen
            && chosen.ConditionTypeCategory != category.conditionTypeCategory
            && chosen.ConditionTypeParameter != category.conditionTypeParameter
        )
        {
            aiMenuSetupCurrentConditionSelection = null;
            RefreshSelectionButtonStates(false);
            RefreshAITabs();
        }

        selectedSelectionButton.OrNull()?.Deselect();
        selectedSelectionButton = null;
        // Emptied ahead of the toggle check, so that closing a category leaves no conditions
        // behind either.
        validConditionTypes.Clear();
        SetConfirmButton(false);

        if (selectedCategoryButton == button)
        {
            CloseCategory();
            return;
        }

        SetOpenContainersShown(true);
        selectedCategoryButton = button;
        // Splits the row around the pressed button: of the ids 1 to 5 with 3 pressed, 1 and 2 go
        // left, 4 and 5 go right. Moving each to the end in list order keeps the list's order on
        // both sides.
        foreach (var other in categoryButtonsList)
        {
            if (other == button)
                continue;
            other.Punch.StopAnimation();
            other.Transform.SetParent(
                (other.id < button.id ? LeftContainer : RightContainer).Transform,
                keepWorldPosition: false
            );
            other.Transform.SetAsLastSibling();
        }
        button.Transform.SetParent(SelectedContainer.Transform, keepWorldPosition: false);
        button.Punch.StartAnimation(PunchSeconds);

        validConditionTypes = [.. ConditionsOf(category)];
        UpdateAISelectionButtons();
        (LeftGroup.Alpha, RightGroup.Alpha) = (0.75f, 0.75f);
        RunRoutine(SnapTo(aiSelectionsPanel, aiSelectionsPanelContent, button.Transform));
    }

    /// <summary>The conditions that a category button opens into, for the edited room or crew member.</summary>
    private IEnumerable<ConditionTypeDesign> ConditionsOf(AIEditConditionCategoryButton category)
    {
        var step = (int)Tutor.currentStep;
        // During these tutorial steps the friendly room HP category offers the lesson's condition
        // alone, or nothing if that design is not loaded.
        if (
            TutorialManager.tutorialing
            && step is >= 61 and <= 70
            && category
                is {
                    conditionTypeCategory: ConditionTypeCategory.YourRoom,
                    conditionTypeParameter: ConditionTypeParameter.Hp
                }
        )
            return AI.GetConditionTypeByID(TutorialConditionId) is { } lesson ? [lesson] : [];

        // The same bits as OfferedToRooms and OfferedToCrew in AIManager; a design with the value
        // 3 shows up for both.
        var bit = IsRoom ? 1 : 2;
        var roomType = EditedRoomDesign?.RoomType;
        // The room type is compared just for a room's DeployCount conditions; a crew member sees
        // those of every room type.
        return AI.GetConditionTypeList()
            .Where(design =>
                design.ConditionTypeCategory == category.conditionTypeCategory
                && design.ConditionTypeParameter == category.conditionTypeParameter
                && design.IsAvailable
                && (design.ConditionTypeAvailability & bit) != 0
                && (
                    !IsRoom
                    || category.conditionTypeParameter != ConditionTypeParameter.DeployCount
                    || design.RoomType == roomType
                )
            );
    }

    /// <summary>
    /// Undoes the split by putting all category buttons back on the left in list order. The
    /// condition buttons are hidden, not destroyed; the next build of conditions removes them.
    /// </summary>
    private void CloseCategory()
    {
        (LeftGroup.Alpha, RightGroup.Alpha) = (1, 1);
        selectedCategoryButton = null;
        foreach (var button in categoryButtonsList)
        {
            button.Transform.SetParent(LeftContainer.Transform, keepWorldPosition: false);
            button.Transform.SetAsLastSibling();
            button.Punch.StopAnimation();
        }
        SetOpenContainersShown(false);
    }

    /// <summary>
    /// LeftContainer is left out because it stays in use with no category open: it then holds all
    /// the categories, and in the action step the actions.
    /// </summary>
    private void SetOpenContainersShown(bool shown)
    {
        SelectedContainer.SetActive(shown);
        InnerContainer.SetActive(shown);
        RightContainer.SetActive(shown);
    }

    /// <summary>
    /// Builds the buttons of the current step and sorts them in currentSelectionButtons. The order
    /// on screen follows at the end, when RefreshSelectionButtonStates walks that list.
    /// </summary>
    public void UpdateAISelectionButtons()
    {
        currentSelectionButtons.Clear();
        if (currentStep == CurrentAIEditStep.Action)
        {
            var (others, targets) = (new List<AIEditSelectionButton>(), new List<AIEditSelectionButton>());
            var id = 0;
            foreach (var action in validActionTypes)
            {
                // Counted before the skip, so an action without a button leaves a gap in the ids.
                // Counting from 1 keeps 0 free for the None choice.
                id++;
                if (MakeActionButton(action, id) is not { } button)
                    continue;
                (action.ActionTypeCategory == ActionTypeCategory.Target ? targets : others).Add(button);
            }
            currentSelectionButtons.AddRange(
                others
                    .OrderBy(button => button.ActionTypeDesign!.ActionTypeCategory)
                    .ThenBy(button => button.ActionTypeDesign!.ConditionTypeCategory)
                    .ThenBy(button => button.ActionTypeDesign!.OrderIndex)
            );
            // Targets come after all other actions, grouped by button kind in the order of the
            // enum: Default, Other, YourShip, EnemyShip. The ordinal name comparison settles ties
            // the same way in every language.
            currentSelectionButtons.AddRange(
                targets
                    .OrderBy(button => button.buttonType)
                    .ThenBy(button => button.ActionTypeDesign!.ConditionTypeCategory)
                    .ThenBy(button => button.ActionTypeDesign!.OrderIndex)
                    .ThenBy(button => button.ActionTypeDesign!.ActionTypeName, StringComparer.Ordinal)
            );
        }
        else if (currentStep == CurrentAIEditStep.Condition)
        {
            // The container still holds the buttons of the category opened before, which would
            // otherwise stay beside the new ones.
            SharedManager.DestroyAllChildObjects(InnerContainer.Transform);
            // The selector creates scene objects, so ToList runs it here exactly once, before the
            // sorting.
            var made = validConditionTypes
                .Select(
                    (condition, index) =>
                    {
                        var button = MakeChoice(InnerContainer, index + 1);
                        button.ConditionTypeDesign = condition;
                        button.buttonText.Text = condition.ConditionTypeName;
                        button.SceneObject.Name = $"Condition{condition.ConditionTypeId}";
                        button.SetButtonState(AIEditButtonBase.KindOf(condition.ConditionTypeCategory));
                        if (condition.ConditionTypeId == TutorialConditionId)
                            button.SceneObject.AddComponent(AIEditorLessons.ConditionMarker());
                        return button;
                    }
                )
                .ToList();
            // Room types are sorted by the text of their names, not by their enum values.
            currentSelectionButtons.AddRange(
                made.OrderBy(button => button.buttonType)
                    .ThenByDescending(button => button.ConditionTypeDesign!.RoomCategory)
                    .ThenBy(button => button.ConditionTypeDesign!.RoomType.ToString(), StringComparer.Ordinal)
                    .ThenBy(button => button.ConditionTypeDesign!.OrderIndex)
            );
        }
        RefreshSelectionButtonStates(true);
    }

    private AIEditSelectionButton? MakeActionButton(ActionTypeDesign action, int id)
    {
        // The parameter value is a position counted from 0: with two matching items, the values 0
        // and 1 get a button and 2 gets none.
        if (IsRoom && action.IsOrderIndexAction && action.ActionTypeParameterValue >= MatchingItems().Count)
            return null;
        var button = MakeChoice(LeftContainer, id);
        button.ActionTypeDesign = action;
        button.buttonText.Text = GetActionTypeName(action);
        button.SceneObject.Name = $"Action{action.ActionTypeId}";
        button.SetButtonState(
            action.ActionTypeCategory == ActionTypeCategory.Target
                ? AIEditButtonBase.KindOf(action.ConditionTypeCategory)
                : AIEditButtonBase.AIButtonType.Default
        );
        if (action.ActionTypeId == TutorialActionId)
            button.SceneObject.AddComponent(AIEditorLessons.ActionMarker());
        return button;
    }

    private AIEditSelectionButton MakeChoice(SceneObject container, int id)
    {
        var button = aiMenuSetupSelectionsButtonTemplate.Create(container.Transform);
        (button.id, button.scrollView, button.clicked) = (id, aiSelectionsPanel, AIMenuSetupSelectionClicked);
        return button;
    }

    /// <summary>The ship's items that a room's order-number actions count through.</summary>
    private List<VWItem> MatchingItems() =>
        EditedRoomDesign is { } design && ShipManager.Instance.PlayerShip is { } ship
            ? ship.GetItemsByTypeAndRank(design.ManufactureType, design.ItemRank)
            : [];

    /// <summary>
    /// For a room's order-number action, swaps the numbered placeholder for an item's name: the
    /// value 1 replaces "{1}" with the name of the second matching item. A position outside the
    /// list leaves the name as it is.
    /// </summary>
    public string GetActionTypeName(ActionTypeDesign action)
    {
        if (!IsRoom || !action.IsOrderIndexAction)
            return action.ActionTypeName;
        var items = MatchingItems();
        var n = action.ActionTypeParameterValue;
        return n >= 0 && n < items.Count
            ? action.ActionTypeName.Replace($"{{{n}}}", items[n].ItemDesign?.ItemDesignName ?? "")
            : action.ActionTypeName;
    }

    public void RefreshSelectionButtonStates(bool init)
    {
        // Id 0 is the None choice, which may be confirmed in the condition step, or later as long
        // as no condition is chosen. Otherwise the loop below has to find the chosen design among
        // the buttons.
        var canConfirm =
            selectedSelectionButton is { id: 0 }
            && (currentStep == CurrentAIEditStep.Condition || aiMenuSetupCurrentConditionSelection is null);
        foreach (var button in currentSelectionButtons)
        {
            // Moving each button to the end in turn leaves them on screen in the order of the
            // list.
            button.Transform.SetAsLastSibling();
            // Designs are compared by id, and with nothing chosen the right side is null, which
            // equals no id.
            var chosen =
                currentStep == CurrentAIEditStep.Action
                    ? button.ActionTypeDesign is { } action
                        && action.ActionTypeId == aiMenuSetupCurrentActionSelection?.ActionTypeId
                    : button.ConditionTypeDesign is { } condition
                        && condition.ConditionTypeId == aiMenuSetupCurrentConditionSelection?.ConditionTypeId;
            if (chosen)
            {
                button.Select();
                selectedSelectionButton = button;
                canConfirm = true;
            }
            else
                button.Deselect();
            if (init)
                (button.clicked, button.scrollView) = (AIMenuSetupSelectionClicked, aiSelectionsPanel);
        }

        aiMenuSetupSelectionDescriptionText.Text = currentStep switch
        {
            CurrentAIEditStep.Condition => aiMenuSetupCurrentConditionSelection?.ConditionTypeDescription ?? "",
            CurrentAIEditStep.Action => aiMenuSetupCurrentActionSelection?.ActionTypeDescription ?? "",
            _ => aiMenuSetupSelectionDescriptionText.Text,
        };
        SetConfirmButton(canConfirm);
    }

    /// <summary>
    /// Records the pressed choice first, so that a second press on the same button can confirm it
    /// at once.
    /// </summary>
    public void SelectAISelection(AIEditButtonBase chosen)
    {
        if (chosen is not AIEditSelectionButton button)
            return;
        if (currentStep == CurrentAIEditStep.Action)
        {
            aiMenuSetupCurrentActionSelection = button.ActionTypeDesign;
            var tip = button.ActionTypeDesign?.ActionTypeCategory switch
            {
                ActionTypeCategory.UseSpecialPower => TutorialTip.AbilityAI,
                ActionTypeCategory.SetItem => TutorialTip.ItemAI,
                ActionTypeCategory.SetPower => TutorialTip.PowerAI,
                _ => (TutorialTip?)null,
            };
            if (tip is { } shown)
                Tutor.ShowTip(shown);
        }
        else
        {
            aiMenuSetupCurrentConditionSelection = button.ConditionTypeDesign;
            if (button.id == 0)
                PutAwayConditions();
        }

        // The held button may have been destroyed when the row was rebuilt, hence the Exists
        // check. In the tutorial beyond EndPhase a second press does not confirm; it just selects
        // again.
        if (selectedSelectionButton is { } held && held.Exists() && held.id == button.id && held == button)
        {
            if (!(TutorialManager.tutorialing && Tutor.currentStep > TutorialStep.EndPhase))
            {
                ConfirmAISelection();
                return;
            }
        }

        // Set before the refresh, which reads it to decide whether a None choice can be confirmed.
        selectedSelectionButton = button;
        button.Select();
        RefreshSelectionButtonStates(false);
        // The refresh holds None back in the action step while a condition is chosen; pressing it
        // switches the confirm button on all the same.
        if (button.id == 0)
            SetConfirmButton(true);
        // A choice other than the last confirmed one is not ready, and a first condition opens the action tab.
        DrawTabs(updated: false);
        if (TutorialAt(TutorialStep.TapAICondition) || TutorialAt(TutorialStep.TapAIAction))
            Tutor.StepComplete((int)Tutor.currentStep);
    }

    /// <summary>The None condition needs no list: the open category's conditions go, and the categories close up.</summary>
    private void PutAwayConditions()
    {
        // ToList takes a snapshot, because giving a child a new parent changes the very collection
        // being walked.
        foreach (var container in new[] { SelectedContainer, RightContainer })
        foreach (var child in container.Transform.Children.ToList())
            child.SetParent(LeftContainer.Transform, keepWorldPosition: false);
        SharedManager.DestroyAllChildObjects(InnerContainer.Transform);
        // These buttons were just destroyed, and SelectAISelection goes on to a refresh that walks
        // this list.
        currentSelectionButtons.Clear();
        SetOpenContainersShown(false);
        (LeftGroup.Alpha, RightGroup.Alpha) = (1, 1);
        selectedCategoryButton.OrNull()?.Deselect();
    }

    /// <summary>
    /// From the condition step this leads to the actions and stops there. From the action step it
    /// notes the action as the last confirmed one and shows the confirm panel.
    /// </summary>
    public void ConfirmAISelection()
    {
        if (currentStep == CurrentAIEditStep.Condition)
        {
            ShowAISetupMenu(CurrentAIEditStep.Action, updated: true);
            return;
        }
        aiMenuSetupPreviousActionSelection = aiMenuSetupCurrentActionSelection;
        currentStep = CurrentAIEditStep.Confirm;
        ShowConfirmPanel();
    }

    /// <summary>Scrolls the row of choices so that a button comes into sight, once the layout has settled.</summary>
    public IEnumerator SnapTo(ScrollView scrollView, Transform content, Transform target)
    {
        yield return null;
        // The row may have been rebuilt or closed during the frame's wait, taking the button with
        // it.
        if (!target.Exists() || !content.Exists())
            yield break;
        Layout.RebuildNow(content);
        var view = scrollView.Transform;
        var contentX = view.InverseTransformPoint(content.Position).X;
        var targetX = view.InverseTransformPoint(target.Position).X;
        // Both positions are measured in the view's space, so the present scroll cancels out: 0 -
        // 300 + 80 and, scrolled by 100, -100 - 200 + 80 both give -220. Adding the width leaves
        // one button's breadth in front of the target.
        content.AnchoredPosition = content.AnchoredPosition with { X = contentX - targetX + target.Width };
    }
}
