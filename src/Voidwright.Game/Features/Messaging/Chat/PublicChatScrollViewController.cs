using QuillEngine;

namespace Voidwright.Game;

/// <summary>The public chat's list: lines in the order of their dates, without time rows.</summary>
public sealed class PublicChatScrollViewController : FriendChatScrollViewController
{
    protected override Template RowTemplate => Templates.Of<PublicChatCell>();

    public override void UpdateData(VWMessage message)
    {
        if (!_hasStarted || _listMessages.Contains(message))
            return;
        _listMessages.Add(message);
        _listMessages.StableSort((a, b) => a.MessageDate.CompareTo(b.MessageDate));
        Refresh();
        WriteListing();
    }

    /// <summary>The lines the list holds, in their order, for the debug log.</summary>
    private void WriteListing() =>
        VWRDebug.Log(
            $"Public chat list, {_listMessages.Count} lines: "
                + string.Join(", ", _listMessages.Select(line => $"{line.MessageId} {line.MessageDate:s}"))
        );

    protected override SceneObject? ShownPart(SceneObject row, VWMessage message) => row;
}

/// <summary>Gives a line of the public chat its message, as a cell of the list.</summary>
public sealed class PublicChatCellController : BaseScrollCellController<VWMessage>
{
    public PublicChatCell? chatCellUI;
    public VWMessage? message;

    /// <summary>A drag of the list is under way: the tap that ends it only ends it.</summary>
    public bool scrolling;
    public Action? clickAction;

    public override void UpdateCell(VWMessage element, int index)
    {
        base.UpdateCell(element, index);
        message = element;
        chatCellUI ??= SceneObject.RequireComponent<PublicChatCell>();
        chatCellUI.shouldShowAllianceDetails = element.AllianceId != 0;
        chatCellUI.UpdateUIWithVWMessageModel(element);
    }

    public override void CellClicked()
    {
        if (!scrolling)
            clickAction?.Invoke();
    }

    /// <summary>The tab hooks the line itself when the list builds it, so the cell has nothing to hook.</summary>
    public void UpdateEventTrigger(ScrollView scrollView) { }
}
