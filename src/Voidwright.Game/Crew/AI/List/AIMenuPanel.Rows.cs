namespace Voidwright.Game;

// The rows of the list, and the controls around them that depend on what the list holds.
public sealed partial class AIMenuPanel
{
    /// <summary>The commands of the selected room or crew member, in their order.</summary>
    public IReadOnlyList<VWAIAction> Commands =>
        aiEntityType == AIEntityType.Character
            ? SelectedCharacter?.CharacterActions ?? []
            : SelectedRoom?.RoomActions ?? [];

    public IEnumerable<AIMenuSelection> Rows =>
        content.Children.Select(row => row.SceneObject.GetComponent<AIMenuSelection>()).OfType<AIMenuSelection>();

    public void InitializeAIMenu()
    {
        CrewMenus.Clear(content);
        aiMenuSelections.Clear();
        var disabled = !MayEditAI;
        if (aiEntityType == AIEntityType.Character && SelectedCharacter is { } crew)
        {
            foreach (var command in crew.CharacterActions)
                CreateNewActionSelection(
                    command.CharacterActionIndex,
                    command.ConditionTypeDesign?.ConditionTypeName ?? "",
                    command.ActionTypeDesign?.ActionTypeName ?? "",
                    command,
                    null,
                    disabled
                );
        }
        else if (SelectedRoom is { } room)
        {
            foreach (var command in room.RoomActions)
                CreateNewActionSelection(
                    command.RoomActionIndex,
                    command.ConditionTypeDesign?.ConditionTypeName ?? "",
                    RoomActionName(room, command.ActionTypeDesign),
                    null,
                    command,
                    disabled
                );
        }
        UpdateAIMenu();
    }

    /// <summary>An action's name for a room, with the name of the ship's item that an order number stands for.</summary>
    public static string RoomActionName(VWRoom room, ActionTypeDesign? action)
    {
        if (action is null)
            return "";
        if (!action.IsOrderIndexAction || room.RoomDesign is not { } design || Ship is not { } ship)
            return action.ActionTypeName;
        var items = ship.GetItemsByTypeAndRank(design.ManufactureType, design.ItemRank);
        var n = action.ActionTypeParameterValue;
        return n >= 0 && n < items.Count
            ? action.ActionTypeName.Replace($"{{{n}}}", items[n].ItemDesign?.ItemDesignName ?? "")
            : action.ActionTypeName;
    }

    public void CreateNewActionSelection(
        int index,
        string conditionName,
        string actionName,
        VWCharacterAction? characterAction,
        VWRoomAction? roomAction,
        bool disabled
    ) => CreateNewActionSelectionEx(index, conditionName, actionName, characterAction, roomAction, disabled);

    public AIMenuSelection CreateNewActionSelectionEx(
        int index,
        string conditionName,
        string actionName,
        VWCharacterAction? characterAction,
        VWRoomAction? roomAction,
        bool disabled
    )
    {
        var row = selectionTemplateEx.Create(content);
        row.Transform.LocalScale = Vector3.One;
        (row.aiMenu, row.index, row.conditionTypeName) = (this, index, conditionName);
        (row.VWCharacterAction, row.VWRoomAction) = (characterAction, roomAction);
        row.conditionText.Text = $"{index + 1}. {conditionName}";
        row.actionText.Text = actionName;
        row.SetDisabled(disabled);
        return row;
    }

    /// <summary>Serves only the paged list, which this window does not show.</summary>
    public void ResetSelectionFadeState() { }

    /// <summary>The width of the rows' delete key and grip, with their gaps and the row's padding.</summary>
    private const float HeaderEndWidth = 45;

    /// <summary>How far the rows stop short of the list's right edge, without the scroll bar and with it.</summary>
    private const float RightInset = 50;

    private const float RightInsetWithBar = 75;

    public void UpdateAIMenu()
    {
        // Rows that were cleared away are put out at once and go at the frame's end: they are no longer counted.
        var rows = content.Children.Count(row => row.SceneObject.IsActiveSelf && !row.SceneObject.IsDestroyed);
        // Clearing every command changes the AI as much as editing one does, so it asks for the same right.
        aiMenuDeleteAllButton.SceneObject.SetActive(rows > 0 && MayEditAI);
        aiMenuCopyButton.SceneObject.SetActive(rows >= 1 && MayEditAI);
        aiMenuNewCommandButton.SceneObject.SetActive(MayEditAI);
        aiMenuPasteButton.SceneObject.SetActive(IsPasteValid());
        UpdateWarnings();
        var inset = scrollBar.IsActiveSelf ? RightInsetWithBar : RightInset;
        var viewport = scrollRect.Viewport;
        viewport.OffsetMax = viewport.OffsetMax with { X = -inset };
        AIMenuScrollBar.StandBeside(scrollBar.Transform, inset);
        headerEnd.PreferredWidth = headerEnd.MinWidth = HeaderEndWidth + inset;
    }

    public bool IsPasteValid()
    {
        if (!MayEditAI)
            return false;
        if (aiEntityType == AIEntityType.Room && SelectedRoom is { } room)
            return AI.CopiedItem is { } item
                ? item.ItemDesign?.HasFlag(ItemDesignFlagType.UseOnRoom) == true
                : AI.CopiedVWRoom is { } copied && copied.RoomId != room.RoomId && copied.RoomType == room.RoomType;
        if (aiEntityType == AIEntityType.Character && SelectedCharacter is { } crew)
            return AI.CopiedItem is { } item
                ? item.ItemDesign?.HasFlag(ItemDesignFlagType.UseOnCrew) == true
                : AI.CopiedVWCharacter is { } copied && copied.CharacterId != crew.CharacterId;
        return false;
    }

    public void UpdateWarnings()
    {
        var commands = Commands;
        var line = warningMessageText.SceneObject;
        if (commands.Count == 0)
        {
            ShowWarning("WARNING: No AI commands assigned. Press New Command to assign AI commands.".Translate());
            return;
        }

        line.SetActive(false);
        if (aiEntityType != AIEntityType.Room || SelectedRoom?.RoomDesign is not { } design)
            return;
        var kinds = commands.Select(command => command.ActionTypeDesign?.ActionTypeCategory).ToHashSet();
        var missing = new List<string>();
        if (design.HasFlag(RoomFlags.RequireItem) && !kinds.Contains(ActionTypeCategory.SetItem))
            missing.Add("set item".Translate());
        if (design.HasFlag(RoomFlags.RequirePower) && !kinds.Contains(ActionTypeCategory.SetPower))
            missing.Add("set power".Translate());
        if (design.HasFlag(RoomFlags.RequireTarget) && !kinds.Contains(ActionTypeCategory.Target))
            missing.Add("set target".Translate());
        if (missing.Count > 0)
            ShowWarning(string.Format("WARNING: {0} command is missing".Translate(), string.Join(", ", missing)));
    }

    private void ShowWarning(string text)
    {
        warningMessageText.Text = text;
        warningMessageText.Color = WarningYellow;
        warningMessageText.SceneObject.SetActive(true);
        warningMessageText.GetComponent<Animator>()?.SetBool("ShouldFlash", true);
    }

    public void ResetCopyPasteButtons()
    {
        (aiMenuCopyButton.Interactable, aiMenuPasteButton.Interactable) = (true, true);
        aiMenuCopyButtonText.Text = "Copy AI".Translate();
        aiMenuPasteButtonText.Text = "Paste AI".Translate();
    }

    /// <summary>Renumbers the rows by where they stand, after one was taken out or moved.</summary>
    private void RefreshRows()
    {
        foreach (var row in Rows)
            row.Refresh();
    }
}
