/*
 * Holds the user whose profile is shown, null until set.
 */
namespace Voidwright.Game;

public partial class UserProfileMenuPanel : MenuPanel
{
    public VWUser? viewedUser;
}
