namespace Voidwright.Game;

/// <summary>The moments at which the channel is told about the player's captain.</summary>
public enum ReportRoleType
{
    None,
    CreateRole,
    EnterGame,
    UpdateRole,
    LogoutRole,
    Max,
}
