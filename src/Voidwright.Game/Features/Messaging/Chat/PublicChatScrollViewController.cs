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
    }

    protected override SceneObject? ShownPart(SceneObject row, VWMessage message) => row;
}

/// <summary>Gives a line of the public chat its message, as a cell of the list.</summary>
public sealed class PublicChatCellController : BaseScrollCellController<VWMessage>
{
    public override void UpdateCell(VWMessage element, int index)
    {
        var line = SceneObject.RequireComponent<PublicChatCell>();
        line.shouldShowAllianceDetails = element.AllianceId != 0;
        line.UpdateUIWithVWMessageModel(element);
    }
}
