namespace Voidwright.Content;

/// <summary>
/// A whole ship, for the server to turn into records. Rooms that come earlier get power first in battle, so their ids
/// must ascend in this order. The captain, if there is one, is the first of the crew; minerals and gas are items.
/// </summary>
public sealed record ShipBlueprint(
    ShipRow Design,
    IReadOnlyList<RoomBlueprint> Rooms,
    IReadOnlyList<CrewBlueprint> Crew,
    IReadOnlyList<ItemStack> Items
);
