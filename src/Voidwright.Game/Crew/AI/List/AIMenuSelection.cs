using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>One AI command in the list: its number and condition, its action, a handle to drag it by and a delete key.</summary>
public sealed class AIMenuSelection : Component
{
    /// <summary>Every row is this tall; the list finds the row under a dragged one by it.</summary>
    public const float RowHeight = 25;

    public int index;
    public VWCharacterAction? VWCharacterAction;
    public VWRoomAction? VWRoomAction;
    public string conditionTypeName = "";
    public AIMenuPanel? aiMenu;
    public bool isHighlighted;

    [Wired]
    public Image border = null!;

    [Wired]
    public SceneObject conditionButton = null!;

    [Wired]
    public SceneObject actionButton = null!;

    [Wired]
    public SceneObject deleteButton = null!;

    [Wired]
    public SceneObject moveButton = null!;

    [Wired]
    public TextLabel conditionText = null!;

    [Wired]
    public TextLabel actionText = null!;

    public void SelectCondition() => aiMenu?.AIConditionSelectionClicked(index);

    public void SelectAction() => aiMenu?.AIActionSelectionClicked(index);

    public void DeleteAction() => aiMenu?.DeleteAICommand(index);

    public void DragMoveAction()
    {
        if (FeatureManager.enableScrollViewAI)
            aiMenu?.DragMoveAICommandEx(this);
        else
            aiMenu?.DragMoveAICommand(index);
    }

    public void EndDragMoveAction()
    {
        if (FeatureManager.enableScrollViewAI)
            aiMenu?.EndDragMoveAICommandEx(index);
        else
            aiMenu?.EndDragMoveAICommand(index);
    }

    public void SetHighlightColor(bool on)
    {
        if (on == isHighlighted)
            return;
        isHighlighted = on;
        border.Material = on ? aiMenu?.aiHighlightMat : null;
    }

    /// <summary>Numbers the row by where it now stands among its siblings.</summary>
    public void Refresh()
    {
        index = Transform.SiblingIndex;
        conditionText.Text = $"{index + 1}. {conditionTypeName}";
    }

    /// <summary>Makes the row look and act as read-only, as for a fleet member without the right to edit AI.</summary>
    public void SetDisabled(bool disabled)
    {
        var group = SceneObject.GetOrAddComponent<CanvasGroup>();
        (group.Interactable, group.BlocksRaycasts) = (!disabled, !disabled);
    }

    [Template("AIMenuSelectionContainerEx")]
    private void BuildView() =>
        Root(this)
            .Height(RowHeight)
            .Skin("CardSteel")
            .As(out border)
            .Row(
                Half(Tone.Teal, SelectCondition, out conditionText).Named("ConditionButton").As(out conditionButton),
                Figure(Resources.Sprite("Icons/Chevron")).Size(7, 9).Tint(Theme.Muted),
                Half(Tone.Steel, SelectAction, out actionText).Named("ActionButton").As(out actionButton),
                IconButton(Glyph.Trash, DeleteAction, Tone.Red).Named("DeleteButton").As(out deleteButton),
                Figure(Resources.Sprite("Icons/Grip"))
                    .Size(18, 20)
                    .Named("MoveHandle")
                    .Set<Image>(grip => grip.IsRaycastTarget = true)
                    .Add(new RowHandle(this))
                    .As(out moveButton)
            )
            .Gap(3)
            .Pad(2, 2);

    /// <summary>A key that fills half the row; its text shrinks a little rather than run over the edge.</summary>
    internal static View Half(Tone tone, Action clicked, out TextLabel text) =>
        Row(Label("", TextStyle.Strong).Align(TextAlignment.Left).Grow().As(out text).Set<TextLabel>(Fitting))
            .Key(tone, clicked)
            .Pad(new Padding(6, 4, 1, 3))
            .Height(21)
            .Width(40)
            .Grow();

    internal static void Fitting(TextLabel label) =>
        (label.BestFit, label.MinFontSize, label.MaxFontSize, label.Truncate) = (true, 6, 10, true);

    /// <summary>The grip, which hands every step of a drag to its row.</summary>
    private sealed class RowHandle(AIMenuSelection row) : Component, IDragHandler
    {
        public bool DragsAtOnce => true;

        public void OnBeginDrag(PointerEvent pointer) => row.DragMoveAction();

        public void OnDrag(PointerEvent pointer) => row.DragMoveAction();

        public void OnEndDrag(PointerEvent pointer) => row.EndDragMoveAction();
    }
}
