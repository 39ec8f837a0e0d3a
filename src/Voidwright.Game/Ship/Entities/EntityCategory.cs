namespace Voidwright.Game;

/// <summary>Which form of a crew member's view to build.</summary>
public enum EntityCategory
{
    Light,
    Main,
    Battle,
    UI,
}
