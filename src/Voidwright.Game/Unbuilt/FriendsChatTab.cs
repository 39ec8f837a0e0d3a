/*
 * Offers a static friends callback that listeners can share across tabs.
 */
namespace Voidwright.Game;

public partial class FriendsChatTab : Component
{
    public static Action? OnFriendsUpdated;
}
