namespace Voidwright.Game.Tests;

/// <summary>The friends tab's lists: finding captains by name, and answering a request from its cell.</summary>
public sealed class FriendListTests : LocalServerTest
{
    private int Searches => Controls.Requests.Count(path => path.Contains("SearchUsers"));

    private FriendsChatTab OpenTab()
    {
        var stage = Stage.Load();
        var tab = Templates.Of<FriendsChatTab>().Create<FriendsChatTab>(stage.GetUICanvas().Transform);
        Step();
        return tab;
    }

    [Fact]
    public void KeystrokesLessThanASecondApartSendOneSearchAndThePlayerCannotBefriendThemself()
    {
        SignInNew();
        var own = UserManager.Instance.user;
        own.Name = Controls.Transact(world =>
        {
            var captain = world.All<LocalServer.Captain>().Single(captain => captain.Id == own.Id);
            captain.Name = "Quillon Test";
            return captain.Name;
        });
        var search = OpenTab().addFriendScrollViewController;

        search.searchField.Text = "Qu";
        Step(0.6f);
        search.searchField.Text = "Quillon";
        Step(0.6f);
        Assert.Equal(0, Searches);
        StepUntil(() => search.GetData().Count > 0);

        Assert.Equal(1, Searches);
        var cell = Scenes.FindAll<AddFriendScrollCellController>().Single(cell => cell.user?.Id == own.Id);
        Assert.False(cell.addButton.Interactable);
    }

    [Fact]
    public void AnAnswerFromTheRequestCellRebuildsTheListsAndARefusalBringsTheRequestBack()
    {
        SignInNew();
        var other = Controls.Transact(world => world.AddCaptain().Id);
        UserManager.Instance.userFriends.Add(
            new()
            {
                FriendUserId = other,
                FriendType = FriendType.Approval,
                Name = "Asker",
            }
        );
        OpenTab();
        var updates = 0;
        InviteFriendScrollCellController.OnInviteFriendUpdateDelegate += () => updates++;
        var request = Assert.Single(Scenes.FindAll<InviteFriendScrollCellController>());

        request.AcceptButtonClicked();
        Step();
        Assert.Empty(Scenes.FindAll<InviteFriendScrollCellController>());
        Assert.Contains(Scenes.FindAll<FriendCell>(), cell => cell.VwFriendModel?.FriendUserId == other);

        // The server holds no such request, so it refuses, and the request is shown again.
        StepUntil(() => AlertController.IsAnyAlertOpen);
        Step();
        Assert.Equal(2, updates);
        Assert.Single(Scenes.FindAll<InviteFriendScrollCellController>());
        Assert.Equal([FriendType.Approval], UserManager.Instance.userFriends.Select(friend => friend.FriendType));
        TakeErrors();
    }
}
