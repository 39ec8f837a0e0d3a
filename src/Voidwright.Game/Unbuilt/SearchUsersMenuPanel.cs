/*
 * Holds the button text and nullable user callback for a user search panel.
 */
namespace Voidwright.Game;

public partial class SearchUsersMenuPanel : MenuPanel
{
    public string actionButtonText = "";

    public Action<VWUser>? actionDelegate;
}
