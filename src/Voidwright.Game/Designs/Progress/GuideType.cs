namespace Voidwright.Game;

/// <summary>The guide that leads the player towards an achievement.</summary>
public enum GuideType
{
    None = 0,
    BuyRoom = 1,
    BuyCharacter = 2,
    UpgradeRoom = 3,
    UpgradeCharacter = 4,
    BuyShip = 5,
    PVP = 6,
    StartGuide = 7,
}
