/*
 * Names the effects that a ResearchRow can have, numbered by position from Normal at 0, the value
 * of an unset row, to StorageIncrease at 13.
 */
namespace Voidwright.Content;

/// <summary>What a research improves.</summary>
public enum ResearchDesignType
{
    Normal,
    CrewLevelUpCost,
    ConcurrentConstruction,
    Paint,
    TradeCapacity,
    ModuleCapacity,
    StickerCapacity,
    AmmoSalvageCapacity,
    CollectAll,
    Blender,
    ItemRecycling,
    BoostGauge,
    StorageModifier,
    StorageIncrease,
}
