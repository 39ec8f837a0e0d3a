namespace Voidwright.Game;

/// <summary>How the menus offer an extra room image.</summary>
[Flags]
public enum RoomDesignSpriteFlag
{
    None = 0,
    HideIfRequirementNotMet = 1,
    DisablePurchase = 2,
}
