namespace Voidwright.Game;

public partial class UserManager : DesignManager<UserManager>
{
    public VWUser? user;
}
