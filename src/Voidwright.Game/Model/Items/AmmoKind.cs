namespace Voidwright.Game;

/// <summary>An item type at one rank: what a factory builds and stores, and what matches an item to its factories.</summary>
internal readonly record struct AmmoKind(ItemType Type, int Rank)
{
    public static AmmoKind? Of(ItemDesign? design) => design == null ? null : new(design.ItemType, design.Rank);

    public static AmmoKind? Of(RoomDesign? design) =>
        design == null ? null : new(design.ManufactureType, design.ItemRank);
}
