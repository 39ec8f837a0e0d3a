/*
 * Gives the JSON statistics of a fight a typed shape, from which ReportExpression works out the
 * conditions and scores of task designs. The root holds the two sides, and each side holds
 * dictionaries of entries that are summed, counted or filtered there. A side or dictionary that is
 * null reads as empty, so its figures come to 0. The one-letter keys are the contract with the
 * client and mean different things in different records, so a property may be renamed but its
 * letter may not change.
 */
using System.Text.Json.Serialization;

namespace Voidwright.LocalServer;

/// <summary>
/// What the server reads of the client's statistics of a battle. Every key on the wire is one letter. Hit points are in
/// hundredths and durations in frames.
/// </summary>
public sealed record BattleReport(
    [property: JsonPropertyName("a")] BattleReport.Side? Attacker,
    [property: JsonPropertyName("b")] BattleReport.Side? Defender,
    [property: JsonPropertyName("c")] Dictionary<string, long>? WonItems = null,
    [property: JsonPropertyName("d")] Dictionary<string, long>? LostItems = null,
    [property: JsonPropertyName("e")] int Outcome = 0,
    [property: JsonPropertyName("f")] int LastFrame = 0
)
{
    /// <summary>One ship's share.</summary>
    public sealed record Side(
        [property: JsonPropertyName("a")] Dictionary<int, RoomEntry>? Rooms,
        [property: JsonPropertyName("b")] Dictionary<int, CrewEntry>? Crew,
        [property: JsonPropertyName("c")] Dictionary<string, ModuleEntry>? Modules,
        [property: JsonPropertyName("e")] Dictionary<int, ItemEntry>? Items,
        [property: JsonPropertyName("j")] double Hull,
        [property: JsonPropertyName("k")] double MaxHull,
        [property: JsonPropertyName("d")] Dictionary<int, CraftEntry>? Crafts = null,
        [property: JsonPropertyName("h")] double ShieldDamage = 0,
        [property: JsonPropertyName("i")] double HullDamage = 0,
        [property: JsonPropertyName("l")] int StartingCrew = 0,
        [property: JsonPropertyName("m")] int MissileDodges = 0,
        [property: JsonPropertyName("n")] int ManualCommands = 0,
        [property: JsonPropertyName("o")] int Cloaks = 0
    );

    /// <summary>
    /// Amounts are summed over the rooms before rounding up: two rooms with a Damage of 150 give
    /// 300 hundredths, so 3 points and not 4. An EmpFrames total of 100 is 2.5 seconds at 40 frames
    /// each, and reads as 3.
    /// </summary>
    public readonly record struct RoomEntry(
        [property: JsonPropertyName("m")] int ChargesUsed,
        [property: JsonPropertyName("c")] int RoomType = 0,
        [property: JsonPropertyName("d")] int Category = 0,
        [property: JsonPropertyName("e")] double Damage = 0,
        [property: JsonPropertyName("f")] double Repaired = 0,
        [property: JsonPropertyName("g")] bool IsDestroyed = false,
        [property: JsonPropertyName("h")] int EmpFrames = 0,
        [property: JsonPropertyName("i")] int MissilesUsed = 0,
        [property: JsonPropertyName("j")] int CraftsUsed = 0,
        [property: JsonPropertyName("k")] int AndroidsUsed = 0,
        [property: JsonPropertyName("l")] int Activations = 0
    );

    /// <summary>
    /// IsAndroid decides whether a member feeds the crew figures or the android ones. Active
    /// collections are counted by distinct CollectionDesignId, so members with 4, 4 and 7 make two.
    /// AbilityTriggered is a flag, so a member adds at most one activation.
    /// </summary>
    public readonly record struct CrewEntry(
        [property: JsonPropertyName("c")] bool IsDead,
        [property: JsonPropertyName("d")] int Teleports = 0,
        [property: JsonPropertyName("e")] double Damage = 0,
        [property: JsonPropertyName("f")] double Healed = 0,
        [property: JsonPropertyName("g")] int CollectionDesignId = 0,
        [property: JsonPropertyName("h")] bool IsInActiveCollection = false,
        [property: JsonPropertyName("i")] bool IsAndroid = false,
        [property: JsonPropertyName("j")] bool AbilityTriggered = false,
        [property: JsonPropertyName("k")] int AbilityType = 0
    );

    public readonly record struct ModuleEntry(
        [property: JsonPropertyName("a")] bool IsDestroyed,
        [property: JsonPropertyName("c")] int ItemId,
        [property: JsonPropertyName("e")] int RoomId,
        [property: JsonPropertyName("b")] double Damage = 0
    );

    /// <summary>
    /// A destroyed craft still adds its Damage and Attacks to the side's totals, since only the
    /// count of destroyed crafts looks at IsDestroyed.
    /// </summary>
    public readonly record struct CraftEntry(
        [property: JsonPropertyName("a")] double Damage,
        [property: JsonPropertyName("b")] bool IsDestroyed,
        [property: JsonPropertyName("c")] int Attacks
    );

    /// <summary>
    /// The figures for missiles, crafts and androids used come from the room entries, not from this
    /// quantity.
    /// </summary>
    public readonly record struct ItemEntry([property: JsonPropertyName("c")] int QuantityUsed);
}
