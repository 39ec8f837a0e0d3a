namespace Voidwright.Game;

// Reordering by dragging a row by its grip. The row moves among the others as the pointer passes them, and the list
// scrolls by itself while the pointer is held beyond its top or bottom.
public sealed partial class AIMenuPanel
{
    private const float ScrollStepSeconds = 0.05f;
    private const float GlideSeconds = 0.15f;

    public AIMenuSelection? _currentMoveCellController;
    public AIMenuSelection? _fakeDragObject;
    public int _lastHitIndex;
    public bool outsideFromTop;
    public bool outsideFromBottom;

    /// <summary>
    /// Set from the release of the grip until the copy has glided into place. The drop is then settled: the row stays
    /// where it was let go, whatever the pointer passes, and no other grip can be taken up before the glide ends.
    /// </summary>
    private bool _released;

    /// <summary>The horizontal scale of the scene's canvas.</summary>
    public float _uiScale = 1;

    private float uiScale
    {
        set => _uiScale = value;
    }

    /// <summary>Where the pointer is, on the screen.</summary>
    private static Vector2 PointerOnScreen => Input.MousePosition;

    public void DragMoveAICommandEx(AIMenuSelection row)
    {
        if (_released)
            return;
        if (!_currentMoveCellController.Exists())
        {
            _lastHitIndex = row.Transform.SiblingIndex;
            _currentMoveCellController = row;
            row.SetHighlightColor(true);
            if (!_fakeDragObject.Exists())
            {
                scrollRect.Ends = ScrollEnds.Clamped;
                scrollRect.StopMovement();
                _fakeDragObject = MakeDragCopy(row);
            }
        }
        PlaceDragCopy();
    }

    /// <summary>The older paged list is not shown; its calls go to the scrolling list's.</summary>
    public void DragMoveAICommand(int index)
    {
        if (Rows.ElementAtOrDefault(index) is { } row)
            DragMoveAICommandEx(row);
    }

    public void EndDragMoveAICommand(int index) => EndDragMoveAICommandEx(index);

    public void EndDragMoveAICommandEx(int index)
    {
        // Every release clicks, and ends the drag in progress. A grip taken up while the last drop was settling
        // started none: its letting go moves nothing, as the place under the pointer was last taken for another row.
        SoundManager.Instance.PlaySound("Click.ogg");
        if (_released || _currentMoveCellController is not { } moved || !moved.Exists() || !_fakeDragObject.Exists())
            return;
        var copy = _fakeDragObject;
        _released = true;
        var corner = moved.Transform.TransformPoint(
            new Vector3(moved.Transform.Rect.Max.X, moved.Transform.Rect.Center.Y, 0)
        );
        Tweens
            .Position(copy.Transform, corner, GlideSeconds, Ease.In)
            .Then(() =>
            {
                if (!this.Exists())
                    return;
                scrollRect.Ends = ScrollEnds.Elastic;
                moved.OrNull()?.SetHighlightColor(false);
                copy.OrNull()?.SceneObject.Destroy();
                (_currentMoveCellController, _fakeDragObject, _released) = (null, null, false);
            });
        MoveAICommand(index, _lastHitIndex);
    }

    public void MoveAICommand(int origin, int target)
    {
        if (origin == target || Commands.ElementAtOrDefault(origin) is not { } command)
            return;
        AlertController.ShowWaitPanel("Please wait...".Translate());
        if (command is VWRoomAction roomCommand)
            RoomManager.Instance.MoveRoomAction(
                roomCommand.RoomActionId,
                target,
                error => Moved(error, origin, target)
            );
        else if (command is VWCharacterAction crewCommand)
            CharacterManager.Instance.MoveCharacterAction(
                crewCommand.CharacterActionId,
                target,
                error => Moved(error, origin, target)
            );
    }

    private void Moved(VWServerMessage? error, int origin, int target)
    {
        AlertController.HideWaitPanel();
        if (!this.Exists())
            return;
        if (Refused(error))
        {
            // The dragged row already stands where it was dropped; the list is drawn again from the records.
            InitializeAIMenu();
            return;
        }

        if (aiEntityType == AIEntityType.Room && SelectedRoom is { } room)
        {
            Renumber(
                room.RoomActions,
                origin,
                target,
                command => command.RoomActionIndex,
                (command, i) => command.RoomActionIndex = i
            );
            room.ArrangeActions();
        }
        else if (SelectedCharacter is { } crew)
        {
            Renumber(
                crew.CharacterActions,
                origin,
                target,
                command => command.CharacterActionIndex,
                (command, i) => command.CharacterActionIndex = i
            );
            crew.ArrangeActions();
        }
        RefreshRows();
        ForgetCopy();
        ResetCopyPasteButtons();
        UpdateAIMenu();
    }

    /// <summary>Gives the commands between the two places the indices that the move leaves them with.</summary>
    internal static void Renumber<T>(
        List<T> commands,
        int origin,
        int target,
        Func<T, int> indexOf,
        Action<T, int> setIndex
    )
    {
        var moved = commands[origin];
        if (origin < target)
            for (var i = origin + 1; i <= target && i < commands.Count; i++)
                setIndex(commands[i], indexOf(commands[i]) - 1);
        else
            for (var i = target; i < origin; i++)
                setIndex(commands[i], indexOf(commands[i]) + 1);
        setIndex(moved, target);
    }

    private AIMenuSelection MakeDragCopy(AIMenuSelection row)
    {
        var copy = selectionTemplateEx.Create(scrollRect.Transform);
        copy.SceneObject.Name = "DragCopy";
        copy.conditionText.Text = row.conditionText.Text;
        copy.actionText.Text = row.actionText.Text;
        copy.SceneObject.GetComponent<LayoutElement>()?.Enabled = false;
        copy.SceneObject.GetOrAddComponent<CanvasGroup>().BlocksRaycasts = false;
        copy.Transform.SetRectangle(Vector2.Half, Vector2.Half, new(1, 0.5f), Vector2.Zero, row.Transform.Size);
        copy.Transform.LocalScale = Vector3.One;
        // Lit as the row that it stands for, and then cut off from the list, so that its keys call nothing.
        copy.aiMenu = this;
        copy.SetHighlightColor(true);
        copy.aiMenu = null;
        return copy;
    }

    /// <summary>Puts the copy at the pointer, which holds it by the middle of its right end, where the grip is.</summary>
    private void PlaceDragCopy()
    {
        if (_fakeDragObject is not { } copy || !copy.Exists())
            return;
        var pointer = SharedManager.ConvertScreenToCanvasPosition(
            new(PointerOnScreen.X, PointerOnScreen.Y, 0),
            Canvas.Above(scrollRect.Transform)?.Root.SceneObject ?? scrollRect.SceneObject
        );
        copy.Transform.Position = pointer with { Z = copy.Transform.Position.Z };
    }

    /// <summary>Follows a dragged row through the list, and scrolls the list while the pointer is beyond it.</summary>
    private IEnumerator ScrollRoutine()
    {
        while (true)
        {
            yield return Yielders.Get(ScrollStepSeconds);
            if (_released || _currentMoveCellController is not { } moved || !moved.Exists())
                continue;
            PlaceDragCopy();
            FollowPointer(moved);
            ScrollAtEdges();
        }
    }

    private void FollowPointer(AIMenuSelection moved)
    {
        var pointer = ScreenSpace.ToLocal(content, PointerOnScreen);
        foreach (var row in Rows)
        {
            var middle = row.Transform.LocalPosition.Y + row.Transform.Rect.Center.Y;
            if (Math.Abs(middle - pointer.Y) >= AIMenuSelection.RowHeight / 2)
                continue;
            _lastHitIndex = row.Transform.SiblingIndex;
            moved.Transform.SiblingIndex = _lastHitIndex;
            return;
        }
    }

    private void ScrollAtEdges()
    {
        var view = scrollRect.Transform;
        var a = ScreenSpace.ToLocal(view, PointerOnScreen).Y - view.Rect.Center.Y;
        var h = view.Rect.Height / 2;
        outsideFromBottom = a < 0 && Math.Abs(a) > h;
        outsideFromTop = a > h;
        if (outsideFromBottom)
            content.AnchoredPosition += new Vector2(0, (Math.Abs(a) - h) / 10);
        else if (outsideFromTop)
            content.AnchoredPosition -= new Vector2(0, (a - h) / 10);
        else
            scrollRect.StopMovement();
    }
}
