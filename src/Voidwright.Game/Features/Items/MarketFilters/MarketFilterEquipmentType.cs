namespace Voidwright.Game;

/// <summary>How the market's filter divides equipment.</summary>
public enum MarketFilterEquipmentType
{
    All,
    Head,
    Body,
    Legs,
    Weapon,
    Accessory,
    Pet,
}
