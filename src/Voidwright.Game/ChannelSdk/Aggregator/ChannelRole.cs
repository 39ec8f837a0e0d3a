/*
 * Carries the captain's details as text, numbers included. AggregatorChannelSDK fills the required
 * ones for a payment, and copies that record with the optional ones added for a role report.
 */
namespace Voidwright.Game;

/// <summary>The player's captain, in the terms that channels use for every game.</summary>
public sealed record ChannelRole
{
    public required string ServerName { get; init; }
    public required string ServerId { get; init; }
    public required string RoleName { get; init; }
    public required string RoleId { get; init; }
    /// <summary>
    /// The player's glint.
    /// </summary>
    public required string Balance { get; init; }
    public required string VipLevel { get; init; }
    public required string RoleLevel { get; init; }
    public required string PartyName { get; init; }
    public required string RoleCreateTime { get; init; }

    // A payment leaves these out.
    public string? Profession { get; init; }
    /// <summary>
    /// The id of the ship's design, whose ship name serves as the profession.
    /// </summary>
    public string? ProfessionId { get; init; }
    public string? Gender { get; init; }
    public string? RolePower { get; init; }
    public string? PartyId { get; init; }
    /// <summary>
    /// The captain's own role id again, not a rank.
    /// </summary>
    public string? PartyRoleId { get; init; }
    public string? PartyRoleName { get; init; }
    public string? FriendList { get; init; }
}
