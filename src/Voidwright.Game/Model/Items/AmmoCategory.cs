namespace Voidwright.Game;

/// <summary>The groups in which a rearm is priced.</summary>
public enum AmmoCategory
{
    None,
    Ammo,
    Android,
    Craft,
    Module,
    Charge,
}
