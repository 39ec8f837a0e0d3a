using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The window in which a replay from the battle log is shared with one friend after another.</summary>
public sealed class ShareReplayFriendPanel : MenuPanel
{
    [Wired]
    public ShareReplayFriendsTab friendsTab = null!;

    public ShareReplayFriendPanel() => shouldHideInventory = true;

    [Template("MenuTemplates/shareReplayFriendPanel")]
    private void BuildView() => MenuWindow(this, "Share Replay", new(340, 260), Embed(out friendsTab).Grow()).Clicks();
}
