namespace Voidwright.Content;

/// <summary>Which picture a skin replaces.</summary>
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
