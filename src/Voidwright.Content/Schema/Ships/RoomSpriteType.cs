namespace Voidwright.Content;

/// <summary>Which of a room's looks a picture is.</summary>
public enum RoomSpriteType
{
    Interior,
    Exterior,
    InteriorDestroyed,
    ExteriorDestroyed,
    InteriorActivate,
    ExteriorActivate,
    Loading,
}
