/*
 * Holds the replay picked for sharing, null while there is none.
 */
namespace Voidwright.Game;

public partial class ShareReplayFriendsTab : Component
{
    public VWBattle? selectedReplay;
}
