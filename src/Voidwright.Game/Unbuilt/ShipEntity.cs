/*
 * Ties a ship record to its scene objects, grid, rooms and crew, and serves as the base for more
 * specific ships.
 */
namespace Voidwright.Game;

public partial class ShipEntity : GameEntity
{
    public VWShip? VWShip;

    public GridMap? gridMap;

    public List<RoomEntity> roomEntities = [];

    public delegate void ShipDelegate(ShipEntity shipEntity);

    public void CreateGridsNew(ShipDelegate? del, bool flip, bool createGridObjects) => Unbuilt.Reached();

    public SceneObject shipExterior = null!;

    public SceneObject characterLayer = null!;

    public List<CharacterEntity> characterEntities = [];

    /// <summary>
    /// Does nothing here; derived ships override it to react to a death.
    /// </summary>
    public virtual void CharacterDie(CharacterEntity crew) { }
}
