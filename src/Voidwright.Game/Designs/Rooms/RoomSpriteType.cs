namespace Voidwright.Game;

/// <summary>Which state of a room an extra room image shows.</summary>
public enum RoomSpriteType
{
    Interior = 0,
    Exterior = 1,
    InteriorDestroyed = 2,
    ExteriorDestroyed = 3,
    InteriorActivate = 4,
    ExteriorActivate = 5,
    Loading = 6,
}
