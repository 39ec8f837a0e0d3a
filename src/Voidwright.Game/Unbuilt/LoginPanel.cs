/*
 * Component with one parameterless call through which callers show the login.
 */
namespace Voidwright.Game;

public partial class LoginPanel : Component
{
    public void ShowLogin() => Unbuilt.Reached();
}
