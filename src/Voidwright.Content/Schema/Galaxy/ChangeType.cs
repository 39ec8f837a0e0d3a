/*
 * Names the effects that a SituationRow can have; the row's ChangeArgumentString carries the
 * details as text.
 */
namespace Voidwright.Content;

/// <summary>What a situation changes.</summary>
public enum ChangeType
{
    None,
    AddCrew,
    AddLoot,
    AddEXP,
    AddLootBonusGas,
    AddLootBonusMineral,
    AddLeagueBonusGas,
    ResearchBoost,
    MiningBoost,
    Background,
    AddPassPoints,
}
