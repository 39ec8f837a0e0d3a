/*
 * Links the panel to its friends tab, which must be assigned before use.
 */
namespace Voidwright.Game;

public partial class ShareReplayFriendPanel : MenuPanel
{
    public ShareReplayFriendsTab friendsTab = null!;
}
