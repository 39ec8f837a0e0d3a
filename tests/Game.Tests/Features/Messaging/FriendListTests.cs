namespace Voidwright.Game.Tests;

public sealed class FriendListTests : GameTest
{
    private static VWFriend Friend(int id, string name) =>
        new()
        {
            FriendUserId = id,
            Name = name,
            FriendType = FriendType.Friend,
        };

    private static FriendScrollPanelController List(params VWFriend[] friends)
    {
        var holder = new SceneObject("Friends");
        var list = holder.AddComponent<FriendScrollPanelController>();
        list.content = new SceneObject("Content", holder.Transform).Transform;
        list.UpdateData([.. friends]);
        return list;
    }

    private static List<string?> Shown(FriendScrollPanelController list) =>
        [.. list.Cells.Select(cell => cell.VwFriendModel?.Name)];

    [Fact]
    public void OnlyTheNewestNameSearchIsShownAndLeavingTheSearchDropsALateOne()
    {
        var list = List(Friend(1, "Abel"), Friend(2, "Mabel"), Friend(3, "Cora"), Friend(4, "Abbot"));
        list.EnableSearchingFriend(true);

        list.FilterFriendOnStringChanged("a");
        list.FilterFriendOnStringChanged("AB");
        StepUntil(() => Shown(list).Count == 3);
        Step(0.2f);
        Assert.Equal(["Abbot", "Abel", "Mabel"], Shown(list));

        list.FilterFriendOnStringChanged("cor");
        list.EnableSearchingFriend(false);
        Step(0.5f);
        Assert.Equal(["Abbot", "Abel", "Mabel"], Shown(list));
    }

    [Fact]
    public void ASingleFriendIsReplacedInPlaceRemovedOrAddedAtTheEnd()
    {
        var list = List(Friend(1, "Abel"), Friend(2, "Cora"));

        list.UpdateSingleData(Friend(2, "Cora Vane"), shouldRemoveSingleFriend: false);
        Assert.Equal(["Abel", "Cora Vane"], Shown(list));
        list.UpdateSingleData(Friend(1, "Abel"), shouldRemoveSingleFriend: true);
        Step();
        Assert.Equal(["Cora Vane"], Shown(list));
        list.UpdateSingleData(Friend(9, "Dov"), shouldRemoveSingleFriend: true);
        Step();
        Assert.Equal(["Cora Vane", "Dov"], Shown(list));
    }

    [Fact]
    public void ATapSelectsTheFriendAndReportsItsIndex()
    {
        var list = List(Friend(1, "Abel"), Friend(2, "Cora"));
        var heard = new List<(string?, int)>();
        list.FriendCellClickDelegate += (_, friend, index) => heard.Add((friend.Name, index));

        list.GetCellAtIndex(1)!.CellClicked();
        list.GetCellAtIndex(0)!.CellClicked();

        Assert.Equal([("Cora", 1), ("Abel", 0)], heard);
        Assert.Equal(0, FriendCell.CurrentSelectedCellIndex);
        list.SceneObject.DestroyNow();
        Assert.Equal(-1, FriendCell.CurrentSelectedCellIndex);
    }
}
