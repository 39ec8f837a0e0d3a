/*
 * Tells what a research step improves; ResearchDesign writes the member's name to XML, and Normal
 * applies when the attribute is absent.
 */
namespace Voidwright.Game;

/// <summary>What a research improves.</summary>
public enum ResearchDesignType
{
    Normal = 0,
    CrewLevelUpCost = 1,
    ConcurrentConstruction = 2,
    Paint = 3,
    TradeCapacity = 4,
    ModuleCapacity = 5,
    StickerCapacity = 6,
    AmmoSalvageCapacity = 7,
    CollectAll = 8,
    Blender = 9,
    ItemRecycling = 10,
    BoostGauge = 11,
    StorageModifier = 12,
    StorageIncrease = 13,
}
