/*
 * Drives the chat settings tab against the local server, with a newly signed-in captain in each
 * test. Blocked captains are put into the client's friend list before the tab is opened, since it
 * draws its cells from there. Mutes go through the server, so the tests wait for its answer before
 * they look at the switch.
 */
namespace Voidwright.Game.Tests;

/// <summary>The chat settings tab: the blocked captains with their search, and the mutes kept by the server.</summary>
public sealed class ChatSettingsTests : LocalServerTest
{
    private static List<string?> ShownBlocked() =>
        [.. Scenes.FindAll<FriendBlockedChatCell>().Select(cell => cell.GetComponentInChildren<TextLabel>()?.Text)];

    private SettingChatTab OpenTab()
    {
        var tab = Templates.Of<SettingChatTab>().Create<SettingChatTab>(Stage.Load().GetUICanvas().Transform);
        Step();
        return tab;
    }

    [Fact]
    public void ASearchInCapitalsFindsABlockedCaptainAndUnblockingRemovesTheCell()
    {
        SignInNew();
        // This captain really exists on the server, because unblocking is carried out there; the
        // other two are entries in the client's list only.
        var blocked = Controls.Transact(world => world.AddCaptain().Id);
        UserManager.Instance.userFriends.AddRange([
            new()
            {
                FriendUserId = blocked,
                FriendType = FriendType.Ignore,
                Name = "Grim Bartholomew",
            },
            new()
            {
                FriendUserId = blocked + 1000,
                FriendType = FriendType.Ignore,
                Name = "Ada",
                FriendTrophy = 1250,
            },
            new()
            {
                FriendUserId = blocked + 2000,
                FriendType = FriendType.Friend,
                Name = "Bart Friend",
            },
        ]);
        var tab = OpenTab();
        // The third entry is a plain friend and must not appear. The names are sorted because the
        // order of the cells is not under test.
        Assert.Equal(["Ada", "Grim Bartholomew"], ShownBlocked().Order());
        // A blocked captain is drawn as a friend is, trophies and all.
        var ada = Scenes.FindAll<FriendBlockedChatCell>().Single(cell => cell.VwFriendModel?.Name == "Ada");
        Assert.Equal("1250", ada.trophyCountText.Text);
        Assert.True(ada.trophyIcon.SceneObject.IsActiveInHierarchy);
        Assert.False(ada.glow.IsActiveSelf);

        // The match ignores case and may lie inside the name: BART is found in the second word of
        // Grim Bartholomew.
        tab.OnSearchBlockedUserInputUpdate("BART");
        StepUntil(() => ShownBlocked().Count == 1);
        Assert.Equal(["Grim Bartholomew"], ShownBlocked());

        Scenes.FindAll<FriendBlockedChatCell>().Single().UnBlockButtonPressed();
        Step();
        // Ada does not match the search, so her return shows that the list is drawn without the
        // filter after an unblock.
        Assert.Equal(["Ada"], ShownBlocked());
        Assert.DoesNotContain(UserManager.Instance.userFriends, friend => friend.FriendUserId == blocked);
        TakeErrors();
    }

    [Fact]
    public void AMuteIsKeptByTheServerAndARefusedOneLeavesTheSwitchAsItWas()
    {
        SignInNew();
        var tab = OpenTab();
        bool Labelled(string text) => Scenes.FindAll<TextLabel>().Any(label => label.Text == text);
        Assert.True(Labelled("Chat: Unmuted"));

        tab.ToggleChatMute();
        StepUntil(() => tab.chatMuted);
        Assert.True(Labelled("Chat: Muted"));
        Assert.True(UserManager.Instance.user.UserHasStatus(UserStatus.MutePublicChat));

        // The captain is muted by now, so the next toggle asks the server to remove the status,
        // and that is the call to refuse.
        Controls.Refuse("RemoveStatus", "Not now.");
        tab.ToggleChatMute();
        StepUntil(() => ShownTexts.Any(text => text.Contains("Not now.")));
        // The switch follows the server's answer and not the press, so after the refusal both the
        // flag and the label still say muted.
        Assert.True(tab.chatMuted);
        Assert.True(Labelled("Chat: Muted"));
        Assert.Contains("Error", ShownTexts);
        TakeErrors();
    }
}
