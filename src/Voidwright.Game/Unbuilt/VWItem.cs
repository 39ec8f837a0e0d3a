/*
 * Holds an item's ids and quantity. MapFrom copies nothing, and ItemDesign reads as null.
 */
namespace Voidwright.Game;

public partial class VWItem : VWObject
{
    public int ItemId,
        ItemDesignId,
        ShipId,
        Quantity,
        SkinId;

    public ItemDesign? ItemDesign => Unbuilt.Reached<ItemDesign?>();

    public void MapFrom(VWItem source) => Unbuilt.Reached();
}
