/*
 * Base for rooms, holding the room model, its sprites and animations, and the friendly characters
 * in it. Crew placement works through numbered grid positions.
 */
namespace Voidwright.Game;

public partial class RoomEntity : GameEntity
{
    public VWRoom? Room { get; set; }

    /// <summary>
    /// Follows Room on each read, and is null when Room or its design is null.
    /// </summary>
    public RoomDesign? RoomDesign => Room?.RoomDesign;

    public SpriteDesign? exteriorSprite;

    public SpriteDesign? interiorDestroyedSprite;

    public SpriteDesign? exteriorDestroyedSprite;

    public VWAnimation? interiorActivateAnim;

    public VWAnimation? exteriorActivateAnim;

    public Light2D? roomLight;

    /// <summary>
    /// RoomBattleEntity hides this with its own list.
    /// </summary>
    public List<CharacterEntity> friendlyCharactersInRoom = [];

    /// <summary>
    /// Does nothing here; derived rooms override it to react to a death.
    /// </summary>
    public virtual void CharacterDeath(CharacterEntity deadCharacterEntity) { }

    public int GetOrderedGridPositionOfCrew(int characterId) => Unbuilt.Reached<int>();

    public List<int> GetAvailableGridPositionNums() => [];

    public Grid? GetGridByPositionNum(int positionNum) => Unbuilt.Reached<Grid?>();

    public bool CheckGridPositionOccupied(CharacterEntity occupyingCharacter) => Unbuilt.Reached<bool>();

    public void ReorderCrewPositions() => Unbuilt.Reached();

    public void ResetCrewPositions() => Unbuilt.Reached();
}
