/*
 * Names the changes that SituationDesign writes as text, so renaming a member alters the written
 * record.
 */
namespace Voidwright.Game;

/// <summary>What a situation changes.</summary>
public enum ChangeType
{
    None = 0,
    AddCrew = 1,
    AddLoot = 2,
    AddEXP = 3,
    AddLootBonusGas = 4,
    AddLootBonusMineral = 5,
    AddLeagueBonusGas = 6,
    ResearchBoost = 7,
    MiningBoost = 8,
    Background = 9,
    AddPassPoints = 10,
}
