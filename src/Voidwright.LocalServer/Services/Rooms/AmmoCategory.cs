namespace Voidwright.LocalServer;

/// <summary>What a rearm restores; None is all of them.</summary>
internal enum AmmoCategory
{
    None,
    Ammo,
    Android,
    Craft,
    Module,
    Charge,
}
