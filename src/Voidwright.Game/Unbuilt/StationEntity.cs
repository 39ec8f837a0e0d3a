/*
 * Represents a station in battle with its ship design and room designs. Frame updates log once,
 * however many frames run.
 */
namespace Voidwright.Game;

public partial class StationEntity : BattleEntity
{
    public override void RunNextFrame() => Unbuilt.Reached();

    public ShipDesign? stationShipDesign;

    public List<RoomDesign> stationRoomDesigns = [];

    public void InitializeRooms() => Unbuilt.Reached();

    public void ShowShipNew(bool animateScale, float scaleTime) => Unbuilt.Reached();
}
