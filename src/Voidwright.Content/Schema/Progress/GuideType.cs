namespace Voidwright.Content;

/// <summary>The guide that leads a player towards an achievement.</summary>
public enum GuideType
{
    None,
    BuyRoom,
    BuyCharacter,
    UpgradeRoom,
    UpgradeCharacter,
    BuyShip,
    PVP,
    StartGuide,
}
