namespace Voidwright.Game;

/// <summary>Which of an object's sprites a skin replaces.</summary>
public enum SpriteType
{
    None,
    Interior,
    Exterior,
    InteriorDestroyed,
    ExteriorDestroyed,
    InteriorActivate,
    ExteriorActivate,
    Loading,
}
