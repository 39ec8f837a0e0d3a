/*
 * Carries a captain's details to the channel: SDKInterfaceAndroid serializes it to indented JSON
 * for submitExtraData, so the member names become the JSON keys.
 */
using Newtonsoft.Json;

namespace Voidwright.Game;

/// <summary>A report about the captain as the older bridge takes it.</summary>
public sealed record ExtraGameData
{
    public const int TYPE_CREATE_ROLE = 1;
    public const int TYPE_ENTER_GAME = 2;
    public const int TYPE_LEVEL_UP = 3;
    public const int TYPE_EXIT_GAME = 4;

    public int dataType { get; init; }
    public string? roleID { get; init; }
    public string? roleName { get; init; }
    public string? roleLevel { get; init; }
    public int serverID { get; init; }
    public string? serverName { get; init; }
    public int moneyNum { get; init; }

    /// <summary>
    /// Left out of the JSON, so a value set here does not reach the channel.
    /// </summary>
    [JsonIgnore]
    public int vip { get; init; }
}
