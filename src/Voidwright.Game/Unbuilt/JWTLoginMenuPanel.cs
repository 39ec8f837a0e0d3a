/*
 * Login panel that lets its caller supply the email address as a string.
 */
namespace Voidwright.Game;

public partial class JWTLoginMenuPanel : MenuPanel
{
    public void SetEmailAddress(string email) => Unbuilt.Reached();
}
