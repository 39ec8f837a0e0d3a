using System.Text.Json.Serialization;

namespace Voidwright.LocalServer;

/// <summary>What the server reads of the client's statistics of a battle. Every key on the wire is one letter.</summary>
public sealed record BattleReport(
    [property: JsonPropertyName("a")] BattleReport.Side? Attacker,
    [property: JsonPropertyName("b")] BattleReport.Side? Defender
)
{
    /// <summary>One ship's share. Its hull is in hundredths.</summary>
    public sealed record Side(
        [property: JsonPropertyName("a")] Dictionary<int, RoomEntry>? Rooms,
        [property: JsonPropertyName("b")] Dictionary<int, CrewEntry>? Crew,
        [property: JsonPropertyName("c")] Dictionary<string, ModuleEntry>? Modules,
        [property: JsonPropertyName("e")] Dictionary<int, ItemEntry>? Items,
        [property: JsonPropertyName("j")] double Hull,
        [property: JsonPropertyName("k")] double MaxHull
    );

    public readonly record struct RoomEntry([property: JsonPropertyName("m")] int ChargesUsed);

    public readonly record struct CrewEntry([property: JsonPropertyName("c")] bool IsDead);

    public readonly record struct ModuleEntry(
        [property: JsonPropertyName("a")] bool IsDestroyed,
        [property: JsonPropertyName("c")] int ItemId,
        [property: JsonPropertyName("e")] int RoomId
    );

    public readonly record struct ItemEntry([property: JsonPropertyName("c")] int QuantityUsed);
}
