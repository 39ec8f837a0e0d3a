namespace Voidwright.Game;

/// <summary>The kind of object on which a verified battle differed from the server's.</summary>
public enum BattleSyncEntity
{
    None,
    Ship,
    Room,
    Character,
    Lift,
    Missile,
    Craft,
}
