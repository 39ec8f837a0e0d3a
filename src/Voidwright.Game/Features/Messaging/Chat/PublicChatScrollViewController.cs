namespace Voidwright.Game;

/// <summary>The public chat's list: lines in the order of their dates, without time rows.</summary>
public sealed class PublicChatScrollViewController : FriendChatScrollViewController
{
    public override void UpdateData(VWMessage message)
    {
        if (!_hasStarted || _listMessages.Contains(message))
            return;
        _listMessages.Add(message);
        _listMessages.StableSort((a, b) => a.MessageDate.CompareTo(b.MessageDate));
        Refresh();
    }

    protected override void MakeRow(VWMessage message)
    {
        var cell = Templates.Of<PublicChatCell>().Create<PublicChatCell>(content);
        cell.shouldShowAllianceDetails = message.AllianceId != 0;
        cell.UpdateUIWithVWMessageModel(message);
        OnChatCellCreated?.Invoke(cell.SceneObject, message);
    }
}
