namespace Voidwright.Game;

/// <summary>Which material a ship's skin is drawn with.</summary>
public enum ExteriorSkinMaterialType
{
    ShareWithShip,
    UberRainbow,
}
